namespace ClearToBoard.Game;

// What is in the bag, and what the day's rule makes of it.
public sealed partial class Bag
{
    private const int MostIllegalItems = 3;
    private const int AirMarshalBadgeId = 1;

    /// <summary>An honest packer manages a filler and seven items.</summary>
    private const int MostPackedItems = 12;

    private static readonly int[] s_aAirMarshalGunIds = [3, 32, 30];

    /// <summary>Without the collectable.</summary>
    public readonly List<Item> m_lItems = [];

    /// <summary>What a smuggler hides.</summary>
    public readonly Collectable? m_Collectable;

    /// <summary>For another player's bag: how each of <see cref="m_lItems"/> was packed.</summary>
    private readonly List<Json> m_lPackedItems = [];

    private Json? m_PackedCollectable;

    public int m_nIllegalItems { get; private set; }

    /// <summary>An air marshal's gun is not one of them.</summary>
    public int m_nProhibitedItemsNotInCombo { get; private set; }

    public bool m_bHaveAllRequiredItems { get; private set; } = true;
    public bool m_bHaveAllProhibitedItems { get; private set; }

    /// <summary>Holds something that must not fly: a prohibited item or, under its rule, the whole combination.</summary>
    public bool isDangerous =>
        !m_Owner.m_bAirMarshal && GetAnyIllegalItems() && (!isCombinationIncomplete || m_nProhibitedItemsNotInCombo > 0);

    /// <summary>The day forbids a combination, and at least one of its parts is not in this bag.</summary>
    public bool isCombinationIncomplete => isCombinationDay && !m_bHaveAllProhibitedItems;

    private bool isCombinationDay => m_MissionDay.m_iItemRule == MissionDay.ProhibitedCombinationRule;

    private bool isRequiredItemsDay => m_MissionDay.m_iItemRule == MissionDay.RequiredItemsRule;

    /// <summary>Whether one of its items is prohibited here. A part of an incomplete combination is harmless.</summary>
    public bool isThreat(Item item) => !item.m_bAllowed && !(isCombinationIncomplete && m_MissionDay.isSpecialItem(item));

    public bool GetAnyIllegalItems() => m_nIllegalItems > 0;

    public bool HaveItem(int iId) => m_lItems.Exists(item => item.m_iId == iId);

    public IEnumerable<Item> Lacking(Item[]? aItems) => (aItems ?? []).Where(item => !HaveItem(item.m_iId));

    private void CheckHaveAllComboItems()
    {
        var lIllegal = m_lItems.FindAll(item => !item.m_bAllowed);
        m_nIllegalItems = lIllegal.Count;
        m_nProhibitedItemsNotInCombo = m_Owner.m_bAirMarshal ? 0 : lIllegal.Count(item => !m_MissionDay.isSpecialItem(item));
        m_bHaveAllRequiredItems = !isRequiredItemsDay || !Lacking(m_MissionDay.m_aAllowedItems).Any();
        m_bHaveAllProhibitedItems = isCombinationDay && !Lacking(m_MissionDay.m_aProhibitedItems).Any();
    }

    /// <returns>False for no item, and for a prohibited one too many.</returns>
    private bool Add(Item? item)
    {
        if (item == null || (!item.m_bAllowed && m_nIllegalItems == MostIllegalItems))
            return false;
        m_lItems.Add(item);
        m_nIllegalItems += item.m_bAllowed ? 0 : 1;
        return true;
    }

    /// <summary>The list comes from another player: whatever makes no sense in it is left out.</summary>
    private void Unpack(Json aPacked)
    {
        m_PackedCollectable = aPacked[0];
        foreach (var packed in aPacked.Items.Skip(1).Take(MostPackedItems))
        {
            if (Add(Item.s_Items.Find(packed["id"].AsInt(-1))))
                m_lPackedItems.Add(packed);
        }

        CheckHaveAllComboItems();
    }

    private void Generate(int iForcedIllegalItems)
    {
        var difficulty = PassengerDifficulty.GetPassengerDifficulty(m_Owner.m_iDifficulty);
        var nAllowed = Rng.Int(difficulty.m_nMinAllowedItems, difficulty.m_nMaxAllowedItems);
        var nIllegal = iForcedIllegalItems >= 0 ? iForcedIllegalItems : DrawIllegalItemCount(difficulty);
        var nFillers = Rng.Int(difficulty.m_nMinFillerItems, difficulty.m_nMaxFillerItems);
        for (var i = 0; i < nFillers && Item.GetFillerItems(m_Owner.m_iDifficulty) is { Count: > 0 } lFillers; i++)
            Add(Rng.Pick(lFillers));
        for (var i = 0; i < nAllowed; i++)
            Add(Draw(bAllowed: true, difficulty.GetAllowedItemDifficultyFromNormalizedRange(Rng.Value())));

        if (m_Owner.m_bAirMarshal)
        {
            Add(Item.GetItem(AirMarshalBadgeId));
            Add(Item.GetItem(Rng.Pick(s_aAirMarshalGunIds)));
        }

        // Marshals and smugglers give no other cause for a search.
        if (!m_Owner.m_bAirMarshal && m_Owner.m_Smuggler == null)
            AddTrouble(difficulty, nIllegal);
        else if (isRequiredItemsDay)
            m_lItems.AddRange(m_MissionDay.m_aAllowedItems ?? []);
        CheckHaveAllComboItems();
    }

    private int DrawIllegalItemCount(PassengerDifficulty difficulty)
    {
        var fChance = m_MissionDay.m_fProhibitedItemProbability >= 0
            ? m_MissionDay.m_fProhibitedItemProbability
            : difficulty.m_fProhibitedItemProbability;
        return Rng.Value() < fChance ? Rng.Int(1, difficulty.m_nMaxProhibitedItems) : 0;
    }

    /// <summary>Rule items and a forced item come first, and count towards the bag's share of prohibited items.</summary>
    private void AddTrouble(PassengerDifficulty difficulty, int nIllegal)
    {
        foreach (var item in m_MissionDay.m_aSpecialItems)
        {
            if (Rng.Value() < m_MissionDay.m_fItemRulePassengerProbability)
                Add(item);
        }

        if (m_MissionDay.m_aForcedItems is { Length: > 0 } aForced
            && (m_Owner.m_ForcedPerks?.m_bForceForcedItem == true || Rng.Value() < m_MissionDay.m_fForcedItemProbability))
            Add(Rng.Pick(aForced));
        for (var nMissing = nIllegal - m_nIllegalItems; nMissing > 0; nMissing--)
            Add(Draw(bAllowed: false, difficulty.GetProhibitedItemDifficultyFromNormalizedRange(Rng.Value())));
    }

    /// <summary>Falls back to easier items when the day has none of a difficulty.</summary>
    private Item? Draw(bool bAllowed, int iDifficulty) =>
        iDifficulty < 0 ? null : m_GM.GetRandomItem(bAllowed, iDifficulty) ?? Draw(bAllowed, iDifficulty - 1);
}
