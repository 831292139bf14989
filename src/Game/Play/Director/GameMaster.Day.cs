namespace ClearToBoard.Game;

// Choosing a mission, and starting and ending its days.
public sealed partial class GameMaster
{
    public Mission m_Mission = null!;
    public Airport m_Airport = null!;

    /// <summary>The other player's mission that is being met today.</summary>
    public SmugglingMission? m_SmugglingMission;

    /// <summary>In the airport's list; -1 for smuggling and free play.</summary>
    public int m_iMissionIndex;

    /// <summary>In free play it runs on past the mission's last day.</summary>
    public int m_iCurrentDay;

    public int m_nTotalPassengersInDay;

    /// <summary>One bit for each colour whose game has been won in this mission.</summary>
    public uint m_bfColorGamesCompleted;

    public bool m_bColorGameCoinRewardEnabled;

    /// <summary>Past the last day, its settings repeat.</summary>
    public MissionDay GetCurrentMissionDay() => m_Mission.GetDay(Math.Min(m_iCurrentDay, m_Mission.GetNumDays() - 1));

    public AirportStatus? GetAirportStatus() => m_Player.GetAirportStatus(m_Airport.m_iId);

    public void SetColorGameCompleted(int iColor) => m_bfColorGamesCompleted |= 1u << iColor;

    public bool isColorGameCompleted(int iColor) => (m_bfColorGamesCompleted & 1u << iColor) != 0;

    public void NextDay() => m_iCurrentDay++;

    /// <summary>Chooses what the next <see cref="StartDay"/> plays.</summary>
    public void SetMission(
        Mission mission, Airport airport, int iMissionIndex,
        SmugglingMission? smugglingMission = null, bool bColorGameCoinRewardEnabled = false)
    {
        (m_Mission, m_Airport, m_iMissionIndex, m_SmugglingMission) = (mission, airport, iMissionIndex, smugglingMission);
        // A sneakier smuggler is met on a later, harder day.
        m_iCurrentDay = (int)((smugglingMission?.m_Smuggler.m_fSneakSkill ?? 0) * (mission.GetNumDays() - 1));
        (m_bfColorGamesCompleted, m_bColorGameCoinRewardEnabled) = (0, bColorGameCoinRewardEnabled);
        (m_iRating, m_iRatingMisses) = (Mission.BestRating, 0);
        MenuManager.Page<SecondChanceMenu>().ResetCost();
        ClearSuperScannerStreakBonus();
    }

    /// <summary>Sets the day up, paused. The wipe calls it while it covers the screen.</summary>
    public void StartDay()
    {
        if (m_bRunning)
            EndDay();
        (m_bPause, m_bRunning) = (true, true);
        var (day, uniform) = (GetCurrentMissionDay(), m_Player.m_CurrentUniforms);
        m_Player.m_CurrentAirport = m_Airport;
        GenerateItemLists();
        App.PlayMusic(day.m_sMusic, true);
        if (m_bColorGameCoinRewardEnabled)
            App.ClearCoinRewardAirport();

        m_nSecurityStars = day.m_nSecurityStars + uniform.m_iSecurityStarModifier;
        m_fGameSpeed = day.m_fGameSpeed;
        m_nTotalPassengersInDay = day.m_aAirCrafts.Sum();
        day.NormalizePassengerDifficultyWeights(m_Player);
        ClearResults();
        BoardAirCraft(0);
        ResetSmugglers();
        DressAirport();

        m_GameSceneRoot.Active = true;
        m_Queue.StartDay();
        m_Conveyor.StartDay();
        m_Scanner.StartDay();
        var uniformTexture = uniform.GetAgentTexture();
        foreach (var agent in m_aAgents)
            agent.StartDay(uniformTexture);
        if (!m_Mission.m_bFreePlay)
            ClearSuperScannerStreakBonus();
        Analytics.GetInstance().StartDay();
    }

    public void EndDay()
    {
        m_bRunning = false;
        m_Queue.EndDay();
        m_Conveyor.EndDay();
        m_Scanner.EndDay();
        m_GameSceneRoot.Active = false;
        App.StopAllLoopingSfx();
    }

    private void ClearResults()
    {
        m_bSettled = false;
        m_iScore = m_iEarnedXP = m_iEarnedBucks = m_nTotalSecurityBreaches = m_nTimeOuts = m_nSecondChance = m_nFrames = 0;
        (m_fGameTime, m_fSecurityBreachTimer, m_bSecurityBreach, m_bfActiveScannerPowerUpModifiers) = (0, 0, false, 0);
    }

    private void DressAirport()
    {
        var (scenery, airport) = (App.GetAirportPrefab(m_Airport.m_iId), m_GameSceneRoot.Find("airport"));
        foreach (var (sTarget, sSource) in Airport.s_aTargetMeshNames.Zip(Airport.s_aPrefabMeshNames))
            airport.Find<MeshRenderer>(sTarget).Mesh = scenery.Find<MeshRenderer>(string.Format(sSource, m_Airport.m_iId)).Mesh;
    }
}
