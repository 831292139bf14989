namespace ClearToBoard.Game;

/// <summary>What a bag comes to as it leaves the scanner.</summary>
internal enum eVerdict
{
    /// <summary>Rightly let through.</summary>
    CLEAN,

    /// <summary>An air marshal who was let through.</summary>
    AIR_MARSHAL,

    /// <summary>Sent to a search, for a reason that earns the reward.</summary>
    CAUGHT,

    /// <summary>Sent to a search without saying why, or for nothing.</summary>
    SUSPECTED,
    BREACH_PROHIBITED,
    BREACH_MISSING,
}

/// <summary>All that the verdict depends on.</summary>
/// <param name="bDangerous">See <see cref="Bag.isDangerous"/>.</param>
/// <param name="bStrayItem">Holds a prohibited item outside a combination that is itself incomplete.</param>
internal readonly record struct BagFacts(
    bool bAirMarshal, bool bSuspected, bool bPerfectMark, bool bDangerous, bool bMissingRequired, bool bStrayItem)
{
    public eVerdict Verdict => this switch
    {
        { bSuspected: true } and ({ bPerfectMark: true } or { bStrayItem: true }) => eVerdict.CAUGHT,
        { bSuspected: true, bMissingRequired: true, bDangerous: false, bAirMarshal: false } => eVerdict.CAUGHT,
        { bSuspected: true } => eVerdict.SUSPECTED,
        { bAirMarshal: true } => eVerdict.AIR_MARSHAL,
        { bDangerous: true } => eVerdict.BREACH_PROHIBITED,
        { bMissingRequired: true } => eVerdict.BREACH_MISSING,
        _ => eVerdict.CLEAN,
    };

    public static BagFacts Of(Bag bag) => new(
        bag.m_Owner.m_bAirMarshal,
        bag.m_bSuspected,
        bag.m_bPerfectMark,
        bag.isDangerous,
        !bag.m_bHaveAllRequiredItems,
        bag.isCombinationIncomplete && bag.m_nProhibitedItemsNotInCombo > 0);
}
