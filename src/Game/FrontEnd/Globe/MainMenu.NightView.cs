namespace ClearToBoard.Game;

// The night view shows where the player's own smugglers are at work.
public sealed partial class MainMenu
{
    private const float SecondsUntilDoneShines = 10;

    private float m_fNightTimer;

    public void OnSmugglingView()
    {
        ShowView(bNight: true);
        m_fNightTimer = 0;
        SetShine(m_SmugglingViewDoneButton, false);
        foreach (var airport in m_aAirports)
        {
            ShowMissions(airport, App.GetCompletedSmugglingMissionsForAirport(airport.m_iId));
            Spawn(airport.m_StatusButton, bNew: false);
        }
    }

    public void OnSmugglingViewDone()
    {
        ShowView(bNight: false);
        FaceAirport(Player.m_CurrentAirport);
    }

    /// <summary>The tip about a first result has closed, and the map goes on to show it.</summary>
    public void SmugglingResultsTutorial() => Find<Button>("Daytime/Smuggle View Button").Click();

    private static void OnSmugglerStatus(Airport airport)
    {
        Page<SmugglerStatusMenu>().m_Airport = airport;
        Menus.PushPage(eMenuPages.SMUGGLER_STATUS, airport.m_StatusButton);
    }

    private void ShowView(bool bNight)
    {
        m_NightTime.Active = m_Light.IsNight = bNight;
        m_DayTime.Active = m_ConnectorsAnchor.Active = m_PathAnimator.Owner.Active = !bNight;
        m_iSnapMovement = bNight ? ZoomOut : ZoomIn;
    }

    /// <summary>
    /// A report's tip can turn the map to night before it has arrived. Missions sent meanwhile show up elsewhere, and the
    /// airport the map arrives at comes in anew, without its result marker.
    /// </summary>
    private void ArriveByNight()
    {
        foreach (var airport in m_aAirports)
        {
            if (airport != m_CurrentAirport && App.GetNumOutstandingSmugglingMissionsForAirport(airport.m_iId) > 0)
                ShowMissions(airport, App.GetCompletedSmugglingMissionsForAirport(airport.m_iId));
        }

        TutorialsMenu.Show(eTutorials.ACTIVE_SMUGGLERS);
        ShowMissions(m_CurrentAirport, bResult: false);
        Spawn(m_CurrentAirport.m_StatusButton, bNew: true);
    }

    /// <summary>An airport's status button is there while any of the player's smugglers is at work there.</summary>
    private void ShowMissions(Airport airport, bool bResult)
    {
        var nMissions = App.GetNumOutstandingSmugglingMissionsForAirport(airport.m_iId);
        airport.m_StatusButton.Owner.Active = nMissions > 0;
        airport.SetNumOutstandingSmugglingMissions(nMissions);
        airport.SetStatusButtonNotification(bResult);
    }

    private void TickNightView(float fTimeStep)
    {
        if (!m_NightTime.Active || !InputEnabled)
            return;
        m_fNightTimer += fTimeStep;
        SetShine(m_SmugglingViewDoneButton, m_fNightTimer >= SecondsUntilDoneShines);
    }
}
