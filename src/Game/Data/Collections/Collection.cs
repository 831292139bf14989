/*
 * Turns the collections file into records with read-only fields and finds them by id, by type or
 * by avatar picture. ParseData builds each record through the private constructor, ties it to the
 * airport that rewards it, and fills the two lookups behind GetCollectionsOfType and GetAvatar.
 * The airports have to be loaded first, because reward ids are resolved while parsing;
 * CheckEssentials runs afterwards. Names, textures and power-ups are looked up by tag or id on
 * request, and isVisible weighs a record's conditions against the current player.
 */
namespace ClearToBoard.Game;

/// <summary>
/// The numbers matter as much as the names: the file's iType holds them, s_aCollectionsOfType is
/// indexed by them and the type's text tag contains them. Reordering the members would change what
/// existing records mean.
/// </summary>
public enum eCollectionType { UPGRADE_BUFF, SCANNER_SKIN, AGENT_UNIFORM, PLAYER_AVATAR }

/// <summary>Something to own and equip: an upgrade for a power-up, a scanner, a uniform or an avatar.</summary>
public sealed class Collection
{
    /// <summary>Stands in any id field that doesn't apply.</summary>
    public const int None = -1;

    public const int DefaultScannerId = 100;
    public const int DefaultUniformsId = 200;
    public const int DefaultAvatarId = 1999;

    /// <summary>
    /// Ids 1000 to 1015. The default avatar, 1999, lies outside this range, so CheckEssentials
    /// names it separately.
    /// </summary>
    public static readonly int[] s_aStartingAvatarIds = [.. Enumerable.Range(1000, 16)];
    public static readonly Catalogue<int, Collection> s_Collections = new("collections", collection => collection.m_iId);

    /// <summary>
    /// The position here is the index into m_afPassengerProbabilityModifier, from easy at 0 to
    /// impossible at 3, so the order must stay.
    /// </summary>
    private static readonly string[] PassengerModifierKeys =
    [
        "fEasyPassengerProbabilityModifier", "fMediumPassengerProbabilityModifier",
        "fHardPassengerProbabilityModifier", "fImpossiblePassengerProbabilityModifier",
    ];

    /// <summary>
    /// Indexed by the type's number, each list in file order. It is empty until ParseData has
    /// succeeded, and GetCollectionsOfType throws before that.
    /// </summary>
    private static List<Collection>[] s_aCollectionsOfType = [];
    private static Dictionary<int, Collection> s_Avatars = [];

    public readonly int m_iId;
    public readonly eCollectionType m_eType;
    public readonly int m_iCoinCost;
    public readonly int m_iBuckCost;

    /// <summary>The airport whose completion gives it.</summary>
    public readonly int m_iRewardAirportId;

    public readonly string m_sNameTag;
    public readonly string m_sDescriptionTag;
    public readonly string m_sEffectInfoTag;

    /// <summary>
    /// Whether the record has a visibleIf at all. isVisible doesn't consult it, because the
    /// fallback of each condition already lets the player through.
    /// </summary>
    public readonly bool m_bHaveVisibilityConstrains;
    public readonly int m_iCollectionIdNeededForVisibility;
    public readonly int m_iCollectionIdNotNeededForVisibility;
    public readonly ePlayerRank m_eRankNeededForVisibility;
    public readonly int m_iAirportCompletedIdNeededForVisibility;

    /// <summary>The pages list it, locked, while it isn't visible.</summary>
    public readonly bool m_bPartiallyVisibleWhenHidden;

    public readonly int m_iScannerSkinId;
    public readonly int m_iAgentTextureId;
    public readonly int m_iAvatarId;
    public readonly int m_iPowerupId;
    public readonly int m_iLevel;

    // Effects of the scanner in use.
    public readonly float m_fScannerSpeedModifier;
    public readonly int m_iSuperScannerStreakModifier;
    public readonly float m_fScannerBuckRewardsModifier;
    public readonly float m_fPowerupDurationModifier;
    public readonly float m_fPowerupCostModifier;
    public readonly float m_fCoinChallengeRewardModifier;

    // Effects of the uniform in use.
    public readonly float m_fPassengerTimeModifier;
    public readonly int m_iSecurityStarModifier;
    public readonly float[] m_afPassengerProbabilityModifier;

    // The scanner's and the uniform's are multiplied.
    public readonly float m_fRareCollectableProbabilityModifier;
    public readonly float m_fSmugglerProbabilityModifier;

    // Summed over the upgrades owned for a power-up.
    public readonly int m_iDurationPercentModifier;
    public readonly int m_iTriggerModifier;
    public readonly int m_iBonusMultiplierModifier;

    private Collection(Json json)
    {
        m_iId = json.Required("iId").AsInt();
        m_eType = json.Required("iType").AsDefined<eCollectionType>();
        m_iCoinCost = json["iCoinCost"].AsInt();
        m_iBuckCost = json["iBuckCost"].AsInt();
        m_iRewardAirportId = json["iRewardAirportId"].AsInt(None);
        // The text tags come from the id padded to four digits, so id 100 gives
        // COLLECTION_0100_NAME. A new id needs texts under tags of that form.
        m_sNameTag = $"COLLECTION_{m_iId:D4}_NAME";
        m_sDescriptionTag = $"COLLECTION_{m_iId:D4}_DESCRIPTION";
        m_sEffectInfoTag = $"COLLECTION_{m_iId:D4}_EFFECT_INFO";
        m_iScannerSkinId = json["iScannerSkinId"].AsInt(None);
        m_iAgentTextureId = json["iAgentTextureId"].AsInt(None);
        m_iAvatarId = json["iAvatarId"].AsInt(None);
        m_iPowerupId = json["iPowerupId"].AsInt(None);
        m_iLevel = json["iLevel"].AsInt();

        var visibleIf = json["visibleIf"];
        m_bHaveVisibilityConstrains = !visibleIf.IsNull;
        m_iCollectionIdNeededForVisibility = visibleIf["iCollectionAquiredId"].AsInt(None);
        m_iCollectionIdNotNeededForVisibility = visibleIf["iCollectionNotAquiredId"].AsInt(None);
        // An absent rank reads as the enumeration's 0, while a number that the enumeration lacks
        // throws and fails the whole file.
        m_eRankNeededForVisibility = visibleIf["iRank"].AsDefined<ePlayerRank>();
        m_iAirportCompletedIdNeededForVisibility = visibleIf["iAirportCompletedId"].AsInt(None);
        m_bPartiallyVisibleWhenHidden = visibleIf["bPartiallyVisibleWhenHidden"].AsBool();

        // Factors with a fallback of 1 change nothing when multiplied, so a record lists only the
        // effects that it has.
        var effect = json["effect"];
        m_fScannerSpeedModifier = effect["fScannerSpeedModifier"].AsFloat(1);
        m_iSuperScannerStreakModifier = effect["iSuperScannerStreakModifier"].AsInt();
        m_fScannerBuckRewardsModifier = effect["fScannerBuckRewardsModifier"].AsFloat(1);
        m_fPowerupDurationModifier = effect["fPowerupDurationModifier"].AsFloat(1);
        m_fPowerupCostModifier = effect["fPowerupCostModifier"].AsFloat(1);
        m_fCoinChallengeRewardModifier = effect["fCoinChallengeRewardModifier"].AsFloat(1);
        m_fPassengerTimeModifier = effect["fPassengerTimeModifier"].AsFloat(1);
        m_iSecurityStarModifier = effect["iSecurityStarModifier"].AsInt();
        m_afPassengerProbabilityModifier = Array.ConvertAll(PassengerModifierKeys, key => effect[key].AsFloat(1));
        m_fRareCollectableProbabilityModifier = effect["fRareCollectableProbabilityModifier"].AsFloat();
        m_fSmugglerProbabilityModifier = effect["fSmugglerProbabilityModifier"].AsFloat(1);
        m_iDurationPercentModifier = effect["iDurationPercentModifier"].AsInt();
        m_iTriggerModifier = effect["iTriggerModifier"].AsInt();
        m_iBonusMultiplierModifier = effect["iBonusMultiplierModifier"].AsInt();
    }

    public static Collection GetCollection(int iId) => s_Collections[iId];

    public static IReadOnlyList<Collection> GetCollectionsOfType(eCollectionType eType) => s_aCollectionsOfType[(int)eType];

    /// <summary>By the id of the picture, which saves and other players use, and not by the collection's id.</summary>
    public static Collection? GetAvatar(int iAvatarId) => s_Avatars.GetValueOrDefault(iAvatarId);

    public static void ParseData(string sData)
    {
        // Filled aside and published only after Fill returns, so a file that throws leaves the old
        // lookups in step with the old records that Fill puts back.
        var avatars = new Dictionary<int, Collection>();
        s_Collections.Fill(sData, json =>
        {
            var collection = new Collection(json);
            // Only avatars must differ here. Two that both lack an iAvatarId clash as well, since
            // each reads as None. Fill turns the exception into one that names the file and the
            // record.
            if (collection.m_eType == eCollectionType.PLAYER_AVATAR && !avatars.TryAdd(collection.m_iAvatarId, collection))
                throw new FormatException($"The avatar id {collection.m_iAvatarId} is used twice.");
            // An unknown airport id throws KeyNotFoundException, which Fill also reports as a
            // fault of this record. If two records name the same airport, the later one stays as
            // its reward.
            if (collection.m_iRewardAirportId != None)
                Airport.GetAirport(collection.m_iRewardAirportId).m_CompletionReward = collection;
            return collection;
        });
        s_Avatars = avatars;
        // GetValues returns the types in ascending order from 0 without gaps, which is what makes
        // a type's number its index.
        s_aCollectionsOfType = Array.ConvertAll(
            Enum.GetValues<eCollectionType>(), type => s_Collections.Where(collection => collection.m_eType == type).ToList());
    }

    public string GetName() => Str.Get(m_sNameTag);

    public string GetDescription() => Str.Get(m_sDescriptionTag);

    public string GetEffectInfo() => Str.Get(m_sEffectInfoTag);

    public string GetCollectionTypeName() => Str.Upper($"COLLECTION_TYPE_{(int)m_eType}_NAME");

    /// <summary>Of a uniform.</summary>
    public Texture GetAgentTexture() => Resources.Load<Texture>($"Textures/agent_{m_iAgentTextureId}");

    /// <summary>Of an upgrade.</summary>
    public ScannerPowerUp GetPowerUp() => ScannerPowerUp.GetPowerUp((eScannerPowerUp)m_iPowerupId);

    /// <summary>Of an upgrade: its power-up's name, with a plus for each level.</summary>
    public string GetUpgradeName() => $"{GetPowerUp().m_sName} {new string('+', Math.Max(0, m_iLevel))}".TrimEnd();

    /// <param name="lCollectedCollections">What the player owns of this kind.</param>
    public bool isVisible(IReadOnlyList<Collection> lCollectedCollections)
    {
        var player = App.s_Instance.m_Player;
        // All conditions must hold. The "not needed" id has no test for None, because no owned
        // collection is expected to have the id -1. An airport for which the player has no status
        // counts as not completed.
        return player.GetRank() >= m_eRankNeededForVisibility
            && (m_iCollectionIdNeededForVisibility == None || Owns(m_iCollectionIdNeededForVisibility))
            && !Owns(m_iCollectionIdNotNeededForVisibility)
            && (m_iAirportCompletedIdNeededForVisibility == None
                || player.GetAirportStatus(m_iAirportCompletedIdNeededForVisibility) is { m_bCompleted: true });

        // Searches only the list passed in, so a condition that names a collection of another kind
        // is met only if the caller's list includes that kind.
        bool Owns(int id) => lCollectedCollections.Any(collection => collection.m_iId == id);
    }

    /// <summary>
    /// Nineteen ids: three defaults and sixteen starting avatars. A missing one throws
    /// CatalogueException, upon which the loader can fall back from a downloaded file to the
    /// shipped one.
    /// </summary>
    internal static void CheckEssentials() =>
        s_Collections.Require([DefaultScannerId, DefaultUniformsId, DefaultAvatarId, .. s_aStartingAvatarIds]);
}
