namespace ClearToBoard.Game;

public enum eCollectableSeries { STAR_CARDS, GEMS }

/// <summary>A rarity that smugglers carry and the player's album holds. The inherited id is that of its item.</summary>
public sealed class Collectable : Item
{
    /// <summary>Bits of <see cref="m_bfAvailability"/>: the draws that it takes part in.</summary>
    public const int BF_SMUGGLERS = 1, BF_PVP = 2;

    /// <summary>The first smugglers that a player catches carry ids up to this one.</summary>
    public const int LastFirstFindId = 10;

    private const int FirstPvpId = 10;
    private const int FallbackId = 1;
    public const int NumRarityTiers = 3;
    private const int LowestValue = 2000;
    private const int HighestValue = 100000;

    public static readonly Catalogue<int, Collectable> s_Collectables = new("collectables", each => each.m_iCollectableId);

    public readonly int m_iCollectableId;

    /// <summary>What it sells for, in XRay bucks.</summary>
    public readonly int m_iValue;

    public readonly float m_fMinRarity;
    public readonly float m_fMaxRarity;

    /// <summary>Its weight in a draw as a share of the number of candidates. Negative means a plain weight of 1.</summary>
    public readonly float m_fProbabilityWeightModifier;

    public readonly eCollectableSeries m_eSeries;
    public readonly int m_bfAvailability;
    public readonly IReadOnlyList<SpecialRarityOccasion> m_lSpecialRarityOccasions;

    private Collectable(Json json) : base(GetItem(json.Required("itemId").AsInt()))
    {
        m_iCollectableId = json.Required("id").AsInt();
        m_fMinRarity = json.Required("fMinRarity").AsFloat();
        m_fMaxRarity = json.Required("fMaxRarity").AsFloat();
        m_fProbabilityWeightModifier = json["fProbabilityWeightModifier"].AsFloat(-1);
        m_bfAvailability = json["iAvailability"].AsInt(BF_SMUGGLERS | BF_PVP);
        m_eSeries = json.Required("series").AsDefined<eCollectableSeries>();
        m_lSpecialRarityOccasions = json["aSpecialRarityOccasions"].AsArray(each => new SpecialRarityOccasion(each)) ?? [];

        var v = (m_fMinRarity - 0.1f) / 0.9f;
        m_iValue = Math.Min((int)(v * v * v * v * (HighestValue - LowestValue)), HighestValue - LowestValue) + LowestValue;
    }

    /// <summary>Of several at once, the last in the file counts.</summary>
    public SpecialRarityOccasion? CurrentOccasion => m_lSpecialRarityOccasions.LastOrDefault(occasion => occasion.isCurrent());

    public static Collectable GetCollectable(int iId) => s_Collectables[iId];

    /// <summary>A weighted draw among the collectables whose rarity suits the skill.</summary>
    public static Collectable GetRandomCollectable(float fSearchSkill, bool bPVP, bool bDiscardSpecialRarityOccasions)
    {
        var lowest = fSearchSkill * 0.75f;
        var candidates = s_Collectables
            .Where(each => bPVP
                ? each.m_iCollectableId >= FirstPvpId && each.isAvailable(BF_PVP)
                : each.isAvailable(BF_SMUGGLERS))
            .Where(each => each.GetMaxRarity() >= lowest && each.GetMinRarity() <= lowest + 0.25f)
            .ToList();
        if (candidates.Count == 0)
            return GetCollectable(FallbackId);

        var weights = candidates.ConvertAll(each => each.GetProbability(candidates.Count, bDiscardSpecialRarityOccasions));
        var rest = Rng.Range(0, weights.Sum());
        for (var i = 0; i < candidates.Count; i++)
        {
            rest -= weights[i];
            if (rest <= 0)
                return candidates[i];
        }

        return candidates[^1];
    }

    /// <summary>The limited-time collectables of today that the player has never had.</summary>
    public static List<Collectable> GetAvailableSpecialRarityCollectables() =>
    [
        .. s_Collectables.Where(each => each.m_iCollectableId >= FirstPvpId && each.InSpecialRarityTimePeriod()
            && !App.s_Instance.m_Player.CheckCollectedCollectable(each.m_iCollectableId)),
    ];

    public static void InitializeNotifications()
    {
        foreach (var collectable in s_Collectables)
            collectable.ScheduleNotifications();
    }

    public static new void ParseData(string sData) => s_Collectables.Fill(sData, json => new Collectable(json));

    public bool isAvailable(int bfModeFlag) => (m_bfAvailability & bfModeFlag) == bfModeFlag;

    public float GetMinRarity() => CurrentOccasion?.m_fMinRarity ?? m_fMinRarity;

    /// <summary>The tier that the album shows: the one in which its rarity begins.</summary>
    public int GetLowestTier() => Math.Clamp((int)(GetMinRarity() * NumRarityTiers - 0.001f), 0, NumRarityTiers - 1);

    public float GetMaxRarity() => CurrentOccasion?.m_fMaxRarity ?? m_fMaxRarity;

    public float GetProbabilityWeightModifier(bool bDiscardSpecialRarityOccasions) =>
        (bDiscardSpecialRarityOccasions ? null : CurrentOccasion)?.m_fProbabilityWeightModifier ?? m_fProbabilityWeightModifier;

    public float GetProbability(int iPopulationSize, bool bDiscardSpecialRarityOccasions) =>
        GetProbabilityWeightModifier(bDiscardSpecialRarityOccasions) is >= 0 and var modifier ? modifier * iPopulationSize : 1;

    /// <summary>Whether an announced occasion is on.</summary>
    public bool InSpecialRarityTimePeriod() =>
        m_lSpecialRarityOccasions.Any(occasion => occasion.m_iNotificationLabel != 0 && occasion.isCurrent());

    public int GetSpecialDaysLeft() => CurrentOccasion?.GetDaysLeft(Clock.Now) ?? 0;

    /// <summary>The album addresses the collectables by index.</summary>
    internal static new void CheckEssentials() =>
        s_Collectables.Require(Enumerable.Range(0, Math.Max(s_Collectables.Count, LastFirstFindId + 1)));

    private void ScheduleNotifications()
    {
        foreach (var occasion in m_lSpecialRarityOccasions)
            occasion.ScheduleNotification();
    }

    /// <summary>0 for the commonest third of the rarity scale, up to 2.</summary>
    public int GetTier() => (int)((GetMinRarity() + GetMaxRarity()) * 0.5f * NumRarityTiers - 0.001f);
}
