namespace ClearToBoard.Game;

public sealed partial class Player
{
    /// <summary>The recruiting page keeps the player to this.</summary>
    public const int MAX_SMUGGLERS = 25;

    public readonly List<Smuggler> m_lSmugglers = [];

    /// <summary>The one chosen for the next mission.</summary>
    public Smuggler? m_CurrentSmuggler;

    /// <summary>How many were ever recruited, which is also the next recruit's id.</summary>
    public int m_nCaughtSmugglers;

    public int m_nSmugglingMissionsCreated;

    /// <summary>By mission id, whether the smuggler got through.</summary>
    private readonly OrderedDictionary<int, bool> m_SmugglingMissionsCompleted = [];

    /// <summary>The missions whose result the player has seen, and been paid for.</summary>
    private readonly List<int> m_lSmugglingMissionReported = [];

    public void AddSmuggler(Smuggler NewSmuggler)
    {
        NewSmuggler.m_iId = m_nCaughtSmugglers++;
        m_lSmugglers.Add(NewSmuggler);
        m_CurrentSmuggler ??= NewSmuggler;
    }

    /// <summary>It stays the current one until the caller chooses another.</summary>
    public void RemoveSmuggler(Smuggler smuggler) => m_lSmugglers.Remove(smuggler);

    public Smuggler? GetSmuggler(int iId) => m_lSmugglers.Find(smuggler => smuggler.m_iId == iId);

    public void MakeFirstAvailableSmugglerCurrent() => m_CurrentSmuggler = m_lSmugglers.Find(smuggler => !smuggler.isOnMission());

    public bool anySmugglerOnMission() => m_lSmugglers.Exists(smuggler => smuggler.isOnMission());

    public void SmugglingMissionCreated() => m_nSmugglingMissionsCreated++;

    /// <summary>The first result for a mission stands.</summary>
    public void SmugglingMissionCompleted(SmugglingMission mission, bool bSuccess)
    {
        if (m_SmugglingMissionsCompleted.TryAdd(mission.m_iMissionId, bSuccess))
            mission.SetCompletionStatus(bSuccess);
    }

    public bool isSmugglingMissionCompleted(int iMissionId) => m_SmugglingMissionsCompleted.ContainsKey(iMissionId);

    /// <summary>Forgets the results of all missions but those listed.</summary>
    public void ClearCompletedSmugglingMissions(IEnumerable<int> lIds)
    {
        foreach (var id in m_SmugglingMissionsCompleted.Keys.Except(lIds).ToList())
            m_SmugglingMissionsCompleted.Remove(id);
    }

    public void SmugglingMissionReported(SmugglingMission mission) => AddOnce(m_lSmugglingMissionReported, mission.m_iMissionId);

    public bool isSmugglingMissionReported(int iMissionId) => m_lSmugglingMissionReported.Contains(iMissionId);

    /// <summary>Forgets that any missions but those listed were reported.</summary>
    public void ClearReportedSmugglingMissions(IEnumerable<int> lIds) =>
        m_lSmugglingMissionReported.RemoveAll(id => !lIds.Contains(id));

    private void ResetSmuggling()
    {
        m_lSmugglers.Clear();
        m_CurrentSmuggler = null;
        m_nCaughtSmugglers = m_nSmugglingMissionsCreated = 0;
        m_SmugglingMissionsCompleted.Clear();
        m_lSmugglingMissionReported.Clear();
    }
}
