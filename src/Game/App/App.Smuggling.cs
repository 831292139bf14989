namespace ClearToBoard.Game;

// The smuggling missions of the last reply that carried them, in the server's order.
public sealed partial class App
{
    /// <summary>Aimed at this player's airports.</summary>
    public readonly List<SmugglingMission> m_lIncomingSmugglingMissions = [];

    /// <summary>Of this player's smugglers, until their report has been shown.</summary>
    public readonly List<SmugglingMission> m_lOutgoingSmugglingMissions = [];

    /// <summary>False from each synchronisation until its reply.</summary>
    public bool m_bSmugglingMissionsSynced;

    public void UpdateSmugglingMissions(Json lList)
    {
        m_lIncomingSmugglingMissions.Clear();
        m_lOutgoingSmugglingMissions.Clear();
        foreach (var json in lList.Items)
        {
            // A reported mission is not even read, since reading it would send its smuggler off again.
            var bReported = !json["bIncoming"].AsBool() && m_Player.isSmugglingMissionReported(json["iMissionId"].AsInt());
            if (!bReported && SmugglingMission.TryRead(json) is { } mission)
                (mission.m_bIncoming ? m_lIncomingSmugglingMissions : m_lOutgoingSmugglingMissions).Add(mission);
        }

        ForgetUnlistedResults(lList);
        BringUnlistedSmugglersHome();
        m_bSmugglingMissionsSynced = true;
        MenuManager.Page<MainMenu>().UpdateSmugglingNotification();
    }

    /// <summary>The mission leaves the list at once: the server's reply may be late, or never come.</summary>
    public void SmugglingMissionReported(SmugglingMission mission)
    {
        m_Player.SmugglingMissionReported(mission);
        m_lOutgoingSmugglingMissions.RemoveAll(listed => listed.m_iMissionId == mission.m_iMissionId);
    }

    /// <summary>The server may still list an incoming mission as pending after the player has dealt with it.</summary>
    public bool isSmugglerWaiting(SmugglingMission mission) =>
        mission.m_eStatus == eSmugglingMissionStatus.PENDING && !m_Player.isSmugglingMissionCompleted(mission.m_iMissionId);

    /// <summary>The first smuggler who waits at an airport.</summary>
    public SmugglingMission? GetSmugglingMissionForAirport(int iAirportId) =>
        m_lIncomingSmugglingMissions.Find(mission => mission.m_iAirportId == iAirportId && isSmugglerWaiting(mission));

    public List<SmugglingMission> GetOutstandingSmugglingMissionsForAirport(int iAirportId) =>
        m_lOutgoingSmugglingMissions.FindAll(mission => mission.m_iAirportId == iAirportId);

    public int GetNumOutstandingSmugglingMissionsForAirport(int iAirportId) =>
        m_lOutgoingSmugglingMissions.Count(mission => mission.m_iAirportId == iAirportId);

    public bool GetCompletedSmugglingMissionsForAirport(int iAirportId) => m_lOutgoingSmugglingMissions.Exists(mission =>
        mission.m_iAirportId == iAirportId && mission.m_eStatus == eSmugglingMissionStatus.COMPLETED);

    /// <summary>The first finished mission whose result the player has not seen.</summary>
    public SmugglingMission? GetNextSmugglingMissionReport() => m_lOutgoingSmugglingMissions.Find(static mission =>
        mission.m_eStatus == eSmugglingMissionStatus.COMPLETED
        && !s_Instance.m_Player.isSmugglingMissionReported(mission.m_iMissionId));

    private void ForgetUnlistedResults(Json lList)
    {
        var ids = lList.Items.Select(json => json["iMissionId"].AsInt()).ToHashSet();
        // The server may be done with a mission before its day has reached the results page.
        if (m_GM is { m_bRunning: true, m_SmugglingMission: { } today })
            ids.Add(today.m_iMissionId);
        m_Player.ClearCompletedSmugglingMissions(ids);
        m_Player.ClearReportedSmugglingMissions(ids);
    }

    private void BringUnlistedSmugglersHome()
    {
        foreach (var smuggler in m_Player.m_lSmugglers)
        {
            if (smuggler.m_SmugglingMission is not { } mission || m_lOutgoingSmugglingMissions.Contains(mission))
                continue;
            smuggler.SetMission(null);
            m_Player.m_CurrentSmuggler ??= smuggler;
        }
    }
}
