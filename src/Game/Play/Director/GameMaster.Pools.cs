namespace ClearToBoard.Game;

// What may turn up today: the items in the bags and the smugglers in the queue.
public sealed partial class GameMaster
{
    private const int ItemDifficulties = 4;
    private const int MostRandomSmugglers = 4;

    /// <summary>By difficulty.</summary>
    public readonly Dictionary<int, List<Item>> m_AllowedItems = [];

    /// <summary>By difficulty.</summary>
    public readonly Dictionary<int, List<Item>> m_ProhibitedItems = [];

    /// <summary>Kept after the day has ended, for the results and for recruiting.</summary>
    public readonly List<Smuggler> m_lSmugglers = [];

    /// <summary>Which passenger, counted from 0, is the other player's smuggler.</summary>
    private int m_iPvPSmugglerPassenger;

    public bool AnyNewSmugglers() => m_lSmugglers.Exists(smuggler => smuggler.m_bCaught);

    /// <returns>Null when the pool is empty.</returns>
    public Item? GetRandomItem(bool bAllowed, int iDifficulty) =>
        Pool(bAllowed, iDifficulty) is { Count: > 0 } pool ? Rng.Pick(pool) : null;

    /// <summary>Decides whether the passenger who is being made is a smuggler.</summary>
    public Smuggler? GetNextSmuggler(bool bForce)
    {
        var smuggler = m_SmugglingMission == null ? DrawSmuggler(bForce) : TakePvPSmuggler(m_SmugglingMission);
        if (smuggler != null)
            m_lSmugglers.Add(smuggler);
        return smuggler;
    }

    private List<Item> Pool(bool bAllowed, int iDifficulty) => (bAllowed ? m_AllowedItems : m_ProhibitedItems)[iDifficulty];

    private void GenerateItemLists()
    {
        for (var iDifficulty = 0; iDifficulty < ItemDifficulties; iDifficulty++)
            (m_AllowedItems[iDifficulty], m_ProhibitedItems[iDifficulty]) = ([], []);
        var bOnlyItemsAlreadyMet = m_Mission.m_bFreePlay || m_Mission.m_sId == Mission.SmugglingId;
        foreach (var item in bOnlyItemsAlreadyMet ? m_Player.m_lLogBookItems : IntroducedItems(GetCurrentMissionDay()))
            Pool(item.m_bAllowed, item.m_iDifficulty).Add(item);
    }

    /// <summary>The first so many of each catalogue list and the airport's own, without those of today's rule.</summary>
    private IEnumerable<Item> IntroducedItems(MissionDay day) => Enumerable.Range(0, ItemDifficulties)
        .SelectMany(iDifficulty => Item.GetItemList(true, iDifficulty).Take(day.m_anAvailableAllowedItems[iDifficulty])
            .Concat(Item.GetItemList(false, iDifficulty).Take(day.m_anAvailableProhibitedItems[iDifficulty])))
        .Concat(m_Airport.m_aItems ?? [])
        .DistinctBy(item => item.m_iId)
        .Where(item => !day.m_aSpecialItems.Any(special => special.m_iId == item.m_iId));

    private void ResetSmugglers()
    {
        m_lSmugglers.Clear();
        if (m_SmugglingMission == null)
            return;
        m_SmugglingMission.m_bSpawned = false;
        // Never the last passenger, whose leaving would end the day before the verdict on the smuggler.
        m_iPvPSmugglerPassenger = Rng.Int(0, m_nTotalPassengersInDay - 2);
    }

    private Smuggler? TakePvPSmuggler(SmugglingMission mission)
    {
        if (mission.m_bSpawned || m_Queue.m_nSpawnedPassengers != m_iPvPSmugglerPassenger)
            return null;
        mission.m_bSpawned = true;
        return mission.m_Smuggler;
    }

    private Smuggler? DrawSmuggler(bool bForce)
    {
        var fChance = GetCurrentMissionDay().m_fSmugglerProbability
            * m_Player.m_CurrentUniforms.m_fSmugglerProbabilityModifier
            * m_Player.m_CurrentScanner.m_fSmugglerProbabilityModifier;
        var bDrawn = bForce || (m_lSmugglers.Count < MostRandomSmugglers && Rng.Value() < fChance);
        return bDrawn ? new Smuggler(m_Queue.DrawLook(bCrew: false).m_iId) : null;
    }

    /// <summary>A look from the airport's mix of passengers.</summary>
    internal PassengerDefinition DrawLocalLook() =>
        PassengerDefinition.GetRandomPassengerDefinitionOfType(m_Airport.GetPassengerTypeFromNormalizedRange(Rng.Value()));
}
