namespace ClearToBoard.Game;

/// <summary>
/// The rules and tuning of one shift. A setting that the file leaves out comes from the day before, or from the day
/// named as its template. A null array means that the day has no such list, which isn't the same as an empty one.
/// </summary>
public sealed partial class MissionDay
{
    /// <summary>Values of <see cref="m_iItemRule"/>.</summary>
    public const int NoItemRule = 0, RequiredItemsRule = 1, ProhibitedCombinationRule = 2;

    private const int AllItems = 1000;

    private static readonly string[] PerkWeightKeys =
        ["fNoPerkWeight", "fFlightCrewPerkWeight", "fFirstClassPerkWeight", "fColorBadgePerkWeight"];

    private static readonly MissionDay Defaults = new();

    public readonly int m_nSecurityStars = 4;
    public readonly float m_fGameSpeed = 1;

    /// <summary>Seconds on the flight timer for each passenger of an aircraft.</summary>
    public readonly float m_fPassengerTime = 10;

    /// <summary>The number of passengers of each aircraft.</summary>
    public readonly int[] m_aAirCrafts = [12];

    public readonly float[] m_afPassengerDifficultyWeights = [1, 1, 1, 1];

    /// <summary>Normalised: no perk, flight crew, first class, colour badge.</summary>
    public readonly float[] m_afPerkWeights = [1, 0, 0, 0];

    /// <summary>For each item difficulty, how many from the head of the catalogue's list the day may use.</summary>
    public readonly int[] m_anAvailableAllowedItems = [AllItems, AllItems, AllItems, AllItems];

    public readonly int[] m_anAvailableProhibitedItems = [AllItems, AllItems, AllItems, AllItems];
    public readonly float m_fAirMarshalProbability;
    public readonly float m_fSmugglerProbability;
    public readonly float m_fItemRulePassengerProbability;
    public readonly int m_iScannerCharges = 3;
    public readonly float m_fScannerRechargeTime = 90;
    public readonly int m_iItemRule;

    /// <summary>Rule copies of catalogue items, legal on this day.</summary>
    public readonly Item[]? m_aAllowedItems;

    /// <summary>Rule copies of catalogue items, prohibited on this day.</summary>
    public readonly Item[]? m_aProhibitedItems;

    public readonly Item[]? m_aForcedItems;

    /// <summary>All the rule copies, the legal ones first.</summary>
    public readonly Item[] m_aSpecialItems = [];

    public readonly float m_fForcedItemProbability;
    public readonly int[]? m_aIncludedBundleIds;
    public readonly int[]? m_aExcludedBundleIds;
    public readonly bool m_b3DEnabled = true;
    public readonly bool m_bXRayShopEnabled = true;
    public readonly bool m_bColorGameEnabled = true;
    public readonly bool m_bToggleViewEnabled = true;
    public readonly eScannerPowerUp[]? m_aIncludedPowerUpIds;
    public readonly eScannerPowerUp[]? m_aExcludedPowerUpIds;

    /// <summary>Equipped by the shop free of charge.</summary>
    public readonly eScannerPowerUp[]? m_aRequiredPowerUpIds;

    public readonly XRayShopBundle? m_RecommendedBundle;
    public readonly XRayShopBundle? m_PremiumBundle;

    /// <summary>Scripted passengers, in the order that they arrive.</summary>
    public readonly PassengerPerks[]? m_aPassengerList;

    public readonly eScannerPowerUp[] m_aeColorGamePowerUps = [eScannerPowerUp.SUPER_SCANNER, eScannerPowerUp.BATTERY_PACK];
    public readonly string m_sMusic = "zr7_medley";
    public readonly float m_fTrickyProbability;

    /// <summary>When 0 or more, it replaces the chance given by the passenger's difficulty.</summary>
    public readonly float m_fProhibitedItemProbability = -1;

    public readonly int m_iBucksAward;

    internal MissionDay(Json json, MissionDay? prevDay, Mission mission)
    {
        var baseDay = Template(json["template"]) ?? prevDay;
        var from = baseDay ?? Defaults;

        m_nSecurityStars = json["nSecurityStars"]
            .AsInt(baseDay?.m_nSecurityStars + mission.m_iSecurityStarsModifier ?? m_nSecurityStars);
        m_fGameSpeed = json["fGameSpeed"].AsFloat(baseDay?.m_fGameSpeed + mission.m_fGameSpeedModifier ?? m_fGameSpeed);
        m_fPassengerTime = json["fPassengerTime"]
            .AsFloat(baseDay?.m_fPassengerTime + mission.m_fPassengerTimeModifier ?? m_fPassengerTime);
        m_aAirCrafts = Read("aAircrafts", from.m_aAirCrafts, array => array.AsInts());
        m_sMusic = json["sMusic"].AsString(from.m_sMusic);
        m_iBucksAward = json["iBucksAward"].AsInt(from.m_iBucksAward);

        m_afPassengerDifficultyWeights =
            Read("afPassengerDifficultyWeights", from.m_afPassengerDifficultyWeights, CatalogueJson.AsWeights);
        m_afPerkWeights = Weights.Normalize([.. PerkWeightKeys.Select((key, i) => json[key].AsFloat(from.m_afPerkWeights[i]))]);
        m_fAirMarshalProbability = json["fAirMarshalProbability"].AsFloat(from.m_fAirMarshalProbability);
        m_fSmugglerProbability = json["fSmugglerProbability"].AsFloat(from.m_fSmugglerProbability);
        m_aPassengerList = json["aPassengerList"].AsArray(perks => new PassengerPerks(perks.AsString())) ?? from.m_aPassengerList;

        m_anAvailableAllowedItems = Read("anAvailableAllowedItems", from.m_anAvailableAllowedItems, ItemCounts);
        m_anAvailableProhibitedItems = Read("anAvailableProhibitedItems", from.m_anAvailableProhibitedItems, ItemCounts);
        m_fTrickyProbability = json["fTrickyProbability"].AsFloat(from.m_fTrickyProbability);
        m_fProhibitedItemProbability = json["fProhibitedItemProbability"].AsFloat(from.m_fProhibitedItemProbability);
        m_aForcedItems = json["aForcedItemIds"].AsArray(ItemOf) ?? from.m_aForcedItems;
        m_fForcedItemProbability = json["fForcedItemProbability"].AsFloat(from.m_fForcedItemProbability);

        m_iItemRule = json["iItemRule"].AsInt(from.m_iItemRule);
        m_fItemRulePassengerProbability = json["fItemRulePassengerProbability"].AsFloat(from.m_fItemRulePassengerProbability);
        m_aAllowedItems = json["aAllowedItemIds"].AsArray(id => new Item(ItemOf(id), true)) ?? from.m_aAllowedItems;
        m_aProhibitedItems = json["aProhibitedItemIds"].AsArray(id => new Item(ItemOf(id), false)) ?? from.m_aProhibitedItems;
        m_aSpecialItems = [.. m_aAllowedItems ?? [], .. m_aProhibitedItems ?? []];

        m_iScannerCharges = json["iScannerCharges"].AsInt(from.m_iScannerCharges);
        m_fScannerRechargeTime = json["fScannerRechargeTime"].AsFloat(from.m_fScannerRechargeTime);
        m_b3DEnabled = json["b3DEnabled"].AsBool(from.m_b3DEnabled);
        m_bToggleViewEnabled = json["bToggleViewEnabled"].AsBool(from.m_bToggleViewEnabled);
        m_bColorGameEnabled = json["bColorGameEnabled"].AsBool(from.m_bColorGameEnabled);
        m_aeColorGamePowerUps = PowerUpIds("aColorGamePowerUps") ?? from.m_aeColorGamePowerUps;

        m_bXRayShopEnabled = json["bXRayShopEnabled"].AsBool(from.m_bXRayShopEnabled);
        m_aIncludedBundleIds = Read("aIncludedBundleIds", from.m_aIncludedBundleIds, array => array.AsInts());
        m_aExcludedBundleIds = Read("aExcludedBundleIds", from.m_aExcludedBundleIds, array => array.AsInts());
        m_aIncludedPowerUpIds = PowerUpIds("aIncludedPowerUpIds") ?? from.m_aIncludedPowerUpIds;
        m_aExcludedPowerUpIds = PowerUpIds("aExcludedPowerUpIds") ?? from.m_aExcludedPowerUpIds;
        m_aRequiredPowerUpIds = PowerUpIds("aRequiredPowerUpIds") ?? from.m_aRequiredPowerUpIds;
        m_RecommendedBundle = Read("recommendedBundleId", from.m_RecommendedBundle, id => XRayShopBundle.GetBundle(id.AsInt()));
        m_PremiumBundle = Read("premiumBundleId", from.m_PremiumBundle, id => XRayShopBundle.GetBundle(id.AsInt()));

        T Read<T>(string key, T inherited, Func<Json, T> read) => json.Has(key) ? read(json[key]) : inherited;

        eScannerPowerUp[]? PowerUpIds(string key) => json[key].AsArray(id => (eScannerPowerUp)id.AsInt());
    }

    private MissionDay()
    {
    }

    private static Item ItemOf(Json id) => Item.GetItem(id.AsInt());

    private static int[] ItemCounts(Json array) => array.Over(Defaults.m_anAvailableAllowedItems);

    /// <param name="template">The id of an earlier mission and the index of one of its days.</param>
    private static MissionDay? Template(Json template)
    {
        if (template.Items is not [var id, var index])
            return null;
        var days = Mission.GetMission(id.AsString()).m_aDays;
        if (index.AsInt() < 0)
            throw new FormatException("A template's day is negative.");
        return days.ElementAtOrDefault(index.AsInt());
    }
}
