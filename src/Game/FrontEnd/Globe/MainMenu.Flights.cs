namespace ClearToBoard.Game;

// A flight is planned, then started; the camera travels to its airport and may then click the airport's button.
public sealed partial class MainMenu
{
    public const float FlightSeconds = 1;

    /// <summary>In place of a mission's index: the waiting smuggler's day, or else free play.</summary>
    public const int SpecialMission = -1;

    private const float ShortClickDelay = 0.4f;
    private const float LongClickDelay = 1.2f;
    private const int LastGuidedAirportId = 2;
    private const int CenterAirportId = 10;

    /// <summary>The airport that the camera last flew to.</summary>
    private Airport m_CurrentAirport = null!;

    /// <summary>Whether the map still leads the player to the next thing to do.</summary>
    private bool m_bUseAutoTravel;

    /// <summary>A flight is planned and has not started.</summary>
    private bool m_bAutoTravel;

    /// <summary>A flight runs, until its click.</summary>
    private bool m_bAutoTraveling;

    /// <summary>The first smuggling report is being presented, and the flight to it may not be replaced.</summary>
    private bool m_bSmugglingResultsTutorial;

    private Airport? m_AutoTravelAirport;
    private int m_iAutoTravelMission;
    private bool m_bAutoTravelOpenMissionSelect;
    private float m_fAutoTravelClickAirportDelay;
    private int m_iAutoTravelZoomSnap;

    /// <summary>How much further out the camera is half way.</summary>
    private float m_fAutoTravelCameraZoomAmp;

    private float m_fAutoTravelTimer;
    private Vector2 m_vAutoTravelStartRot;
    private float m_fAutoTravelCameraZoomStart;

    /// <summary>Plans a flight that opens a mission. It starts when the map is next on top.</summary>
    public void SetAutoTravel(Airport airport, int iMission) => PlanFlight(airport, iMission: iMission);

    public void AutoTravelToSmugglingMission()
    {
        if (m_IncomingSmugglerAirport == null || m_bSmugglingResultsTutorial)
            return;
        CancelAutoTravel();
        PlanFlight(m_IncomingSmugglerAirport, iMission: SpecialMission, fClickDelay: LongClickDelay);
        StartAutoTravel();
    }

    public void AutoTravelToCoinRewardMission()
    {
        if (App.m_CoinRewardAirport is { } airport)
            SetAutoTravel(airport, SpecialMission);
    }

    /// <summary>Pulls back to show the whole globe.</summary>
    public void StartZoomOutCenter()
    {
        PlanFlight(Airport.GetAirport(CenterAirportId), bOpen: false, iZoomSnap: ZoomOut);
        StartAutoTravel();
    }

    private void ResetFlights()
    {
        m_bUseAutoTravel = !IsCompleted(LastGuidedAirportId);
        m_bAutoTravel = m_bAutoTraveling = m_bSmugglingResultsTutorial = m_bEnableInputOnReEnable = false;
        m_AutoTravelAirport = null;
    }

    private void PlanFlight(
        Airport airport, bool bOpen = true, int iMission = 0, float fClickDelay = ShortClickDelay, int iZoomSnap = ZoomIn)
    {
        if (m_bAutoTraveling || m_bSmugglingResultsTutorial)
            return;
        (m_bAutoTravel, m_AutoTravelAirport, m_iAutoTravelMission) = (true, airport, iMission);
        (m_bAutoTravelOpenMissionSelect, m_fAutoTravelClickAirportDelay) = (bOpen, fClickDelay);
        (m_iAutoTravelZoomSnap, m_fAutoTravelCameraZoomAmp) = (iZoomSnap, 0);
    }

    private void StartPlannedFlight()
    {
        if (m_bAutoTravel && m_DayTime.Active && !m_bSmugglingResultsTutorial)
            StartAutoTravel();
    }

    private void StartAutoTravel()
    {
        if (m_bAutoTraveling || m_AutoTravelAirport is not { } airport)
            return;
        if (m_bUseAutoTravel && m_bAutoTravelOpenMissionSelect)
            PointAt(airport);
        (m_bAutoTravel, m_bAutoTraveling) = (false, true);
        StopTurning();

        // Starting within half a turn of the end takes the short way round, however often the globe has been spun.
        var vEnd = ViewOf(airport);
        m_vAutoTravelStartRot = m_vView with { X = vEnd.X + MathF.IEEERemainder(m_vView.X - vEnd.X, 360) };
        m_fAutoTravelCameraZoomStart = m_fCameraZoom;

        // The player may have turned or zoomed the globe since the last flight, and then there is still a way to go.
        var bThere = m_CurrentAirport == airport && m_vView == vEnd && IsSettledIn && m_iAutoTravelZoomSnap == ZoomIn;
        m_fAutoTravelTimer = bThere ? FlightSeconds : 0;
        m_CurrentAirport = airport;
        InputEnabled = m_bEnableInputOnReEnable = false;
    }

    private void CancelAutoTravel()
    {
        if (!m_bAutoTraveling)
            return;
        (m_bAutoTraveling, m_bEnableInputOnReEnable, InputEnabled) = (false, true, m_bHaveFocus);
        m_AutoTravelAirport!.SetNextMissionHint(false);
    }

    private void Fly(float fTimeStep)
    {
        m_fAutoTravelTimer += fTimeStep;
        var (vEnd, fZoomEnd) = (ViewOf(m_CurrentAirport), m_iAutoTravelZoomSnap == ZoomIn ? NearZoom : FarZoom);
        if (m_fAutoTravelTimer >= FlightSeconds)
        {
            m_fCameraZoom = fZoomEnd;
            PlaceCamera(vEnd);
            Land(fTimeStep);
            return;
        }

        var (fRise, fCosine) = MathF.SinCos(MathF.PI * m_fAutoTravelTimer / FlightSeconds);
        var fShare = 0.5f - 0.5f * fCosine;
        m_fCameraZoom = float.Lerp(m_fAutoTravelCameraZoomStart, fZoomEnd, fShare) + fRise * m_fAutoTravelCameraZoomAmp;
        PlaceCamera(Vector2.Lerp(m_vAutoTravelStartRot, vEnd, fShare));
    }

    private void Land(float fTimeStep)
    {
        (m_iSnapMovement, m_bEnableInputOnReEnable) = (m_iAutoTravelZoomSnap, true);
        Player.m_CurrentAirport = m_CurrentAirport;
        if (!m_bAutoTravelOpenMissionSelect)
        {
            (m_bAutoTraveling, InputEnabled) = (false, true);
            return;
        }

        m_fAutoTravelClickAirportDelay -= fTimeStep;
        if (m_fAutoTravelClickAirportDelay > 0)
            return;

        // The handler tells this click from the player's by the flight still running.
        (m_DayTime.Active ? m_CurrentAirport.m_GlobeButton : m_CurrentAirport.m_StatusButton).Click();
        m_bAutoTraveling = false;

        // A page that the click opened may have closed at once, having nothing left to show, and handed the map back
        // while the flight still ran, which kept its input off.
        if (Menus.TopPage == this)
            InputEnabled = true;
    }
}
