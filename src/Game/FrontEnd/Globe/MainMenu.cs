/*
 * Runs the hub page from entry to exit. Init looks up the widgets, OnPageEnter resets them for a
 * visit, and Tick then picks one phase per frame: waiting for the zoom, arriving, flying or moving
 * freely. The flags m_bZoomIn and m_bZoomInDone lead a visit through the first two, and Arrive
 * gives input back. What a click on an airport does depends on m_iSnapMovement, m_bAutoTraveling
 * and the airport's status. Pages opened on top take the focus away, and OnPageReEnabled starts
 * any flight that was planned meanwhile.
 */
namespace ClearToBoard.Game;

/// <summary>The map: a globe of airports with the hub's buttons round it. Every day starts from here.</summary>
public sealed partial class MainMenu : MenuPage
{
    /// <summary>The title plays it too, so that it runs on into the map.</summary>
    public const string Music = "zr7_map";

    private const string PlayerSection = "Daytime/Player Info Container/Contents/Player Section/";

    private SceneObject m_DayTime = null!;
    private SceneObject m_NightTime = null!;
    private SceneObject m_GlobeContainer = null!;
    private Animator m_GlobeAnimator = null!;
    private GlobeLight m_Light = null!;
    private Button m_CollectablesButton = null!;
    private Button m_PlayerProfileButton = null!;

    /// <summary>The globe is still on its way in from space.</summary>
    private bool m_bZoomIn;

    /// <summary>The map has arrived, and its tips and notices wait for it to be on top.</summary>
    private bool m_bZoomInDone;

    /// <summary>The tip that the tips button shows next. The browser goes round all of them, seen or not.</summary>
    private eTutorials m_eTutorial = eTutorials.WELCOME;

    /// <summary>The player's rank and grade, as the badge and the profile show them.</summary>
    public static string RankLine =>
        Upper("MAIN_MENU_RANK_FORMAT", Text($"PLAYER_RANK_{(int)Player.GetRank()}"), Player.m_iGrade);

    /// <summary>
    /// Ranks are compared by their order in the enum, and ROOKIE itself still counts. Beginners
    /// skip the zoom and follow the path sections instead of seeing the default connectors.
    /// </summary>
    private static bool IsBeginner => Player.GetRank() <= ePlayerRank.ROOKIE;

    private bool IsInFront => m_eState == eMenuPageState.ACTIVE && m_bHaveFocus;

    public override void Init()
    {
        (m_bEnableInputOnReady, m_bHaveFadePlate, m_bNeedsStatusBar) = (false, false, true);
        (m_DayTime, m_NightTime) = (Find("Daytime"), Find("Nighttime"));
        m_CollectablesButton = Find<Button>("Daytime/Collectables Button");
        m_PlayerProfileButton = Find<Button>(PlayerSection + "Right/Player Profile Button");
        m_GlobeContainer = Scene.Find("globe");
        m_GlobeAnimator = m_GlobeContainer.Get<Animator>();
        m_Light = m_GlobeContainer.Find<GlobeLight>("Globe Light");
        m_Globe = m_GlobeContainer.Find("globespinner/globe_daytime");
        // InitRoutes searches under m_GlobeContainer and m_Globe, so both must be set by now.
        InitRoutes();
        InitAirportButtons();
        InitNotices();
        base.Init();

        // The camera's picture is as large as its widget, which has only now been scaled to the screen.
        InitCamera();
    }

    public override void SetupStrings()
    {
        SetUpper("Daytime/Collectables Button", "COLLECTION_BUTTON_LABEL");
        SetUpper("Daytime/Item Log Button", "MAIN_MENU_ITEM_LOG_BUTTON");
        SetUpper("Daytime/Store Button", "MAIN_MENU_STORE_BUTTON");
        SetUpper("Daytime/Smuggling Button", "MAIN_MENU_SMUGGLING_BUTTON");
        SetUpper("Daytime/Smuggle View Button", "MAIN_MENU_ACTIVE_SMUGGLERS_BUTTON");
        SetUpper("Daytime/Premium Content Notification", "MAIN_MENU_PREMIUM_NOTIFICATION");
        SetUpper("Daytime/Auto Travel Notification/Message Box/Header/Text", "SMUGGLING_NOTIFICATION_TITLE");
        SetUpper("Daytime/Auto Travel Notification/Message Box/Body/Go Button", "SMUGGLING_NOTIFICATION_GO_BUTTON_LABEL");
        SetUpper(PlayerSection + "Right/Player Profile Button", "GENERIC_BUTTON_MORE_LABEL");
        // The two spaces belong to the widget's name, and InitNotices looks it up by the same
        // text.
        SetUpper(PlayerSection + "Customize  Notification", "MAIN_MENU_CUSTOMIZE_NOTIFICATION");
        SetUpper("Nighttime/Header/Backdrop/Text", "MAIN_MENU_ACTIVE_SMUGGLERS_BUTTON");
        SetUpper("Nighttime/Done Button", "MAIN_MENU_ACTIVE_SMUGGLERS_DONE_BUTTON");
        SetupAirportStrings();
    }

    public override void UpdateStrings()
    {
        base.UpdateStrings();
        // An inactive map can skip this, since OnPageEnter calls ShowPlayerInfo again.
        if (!isActive())
            return;
        ShowPlayerInfo();
        foreach (var airport in m_aAirports)
            SetupMissionsMarkers(airport, Player.GetAirportStatus(airport.m_iId));
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        Player.TryUnlockAirports();
        App.PlayMusic(Music);
        App.SpawnNewCoinReward();
        ShowPlayerInfo();

        // A visit may begin while the last one is still on the stack, and the globe's animations must start afresh.
        m_GlobeContainer.Active = false;
        m_GlobeContainer.Active = true;
        m_Camera.StillSince = null;
        ResetFlights();
        ResetNotices();
        ResetRoutes();
        ResetAirportButtons();
        // This also sets m_iSnapMovement back to ZoomIn, so a visit that follows one left at night
        // starts by day.
        ShowView(bNight: false);
        m_CurrentAirport = Player.m_CurrentAirport;
        m_fCameraZoom = NearZoom;
        FaceAirport(m_CurrentAirport);

        (m_bZoomIn, m_bZoomInDone) = (!IsBeginner, IsBeginner);
        // Beginners start with m_bZoomInDone already set, so Arrive runs on the first tick with
        // the page in front. Everyone else gets there through AwaitZoomIn, once the animation has
        // finished.
        if (m_bZoomIn)
            m_GlobeAnimator.SetTrigger("zoomin");
        else
            ShowBeginnersPath();
        OnPageReady();
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        // Only a map opened by a button ends the day and prunes the page stack.
        if (m_TriggerButton != null)
        {
            App.m_GM.EndDay();
            Menus.PruneStackToActive(this);
        }

        StartPlannedFlight();
        SuggestCustomizing();
    }

    public override void OnPageBlocked()
    {
        base.OnPageBlocked();
        StopTurning();
    }

    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        // The &= can only take input away: a flight in progress keeps it off, and where the base
        // class left it off it stays off.
        InputEnabled &= !m_bAutoTraveling;
        App.PlayMusic(Music);
        ShowPlayerInfo();
        StartPlannedFlight();
    }

    public override void OnPageExit()
    {
        // The globe is looked up in the scene and not under the page, so it is hidden here by
        // hand.
        m_GlobeContainer.Active = false;
        base.OnPageExit();
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        // The path's animation pauses while another page has the focus, and goes on from the same
        // point.
        m_PathAnimator.Speed = m_bHaveFocus ? 1 : 0;
        // Holds the frame at which the map lost the focus. If that is seen at frame 500, the value
        // is still 500 at frame 501, because ?? keeps the first one. Focus or a running zoom sets
        // it back to null.
        m_Camera.StillSince = m_bHaveFocus || m_bZoomIn ? null : m_Camera.StillSince ?? Scene.Current.FrameCount;
        // The first match wins, so one phase runs per frame. The zoom goes on without focus.
        // Flying needs the focus but not the ACTIVE state, so a beginner's flight can move before
        // Arrive has run.
        if (m_bZoomIn)
            AwaitZoomIn();
        else if (m_bZoomInDone && IsInFront)
            Arrive();
        else if (m_bAutoTraveling && m_bHaveFocus)
            Fly(fTimeStep);
        else if (IsInFront)
            MoveFreely(fTimeStep);
        UpdateAirportButtons();
        RevealNewAirports(fTimeStep);
        // The bubbles stand outside the phases, so their time also runs out during a flight.
        m_PremiumContentNotification.Tick(fTimeStep);
        m_CustomizeNotification.Tick(fTimeStep);
    }

    public void UpdatePlayerAvatar()
    {
        Find<Image>(PlayerSection + "Left/Avatar/Avatar Plate/Mask/Avatar").Sprite =
            App.GetAvatar(Player.m_CurrentAvatar.m_iAvatarId);
        FindLabel(PlayerSection + "Middle/Name").Text = App.PlayerName;
    }

    public void OnCollectables() => Menus.PushPage(eMenuPages.COLLECTION_MENU, m_CollectablesButton);

    public void OnOptions() => Menus.PushPage(eMenuPages.OPTIONS, Find<Button>("Daytime/Options Button"));

    public void OnItemLog() => Menus.PushPage(eMenuPages.ITEM_LOG, Find<Button>("Daytime/Item Log Button"));

    public void OnStore() => Menus.PushPage(eMenuPages.STORE, Find<Button>("Daytime/Store Button"));

    public void OnPlayerProfile() => Menus.PushPage(eMenuPages.PLAYER_PROFILE, m_PlayerProfileButton);

    /// <summary>The tips button: every tip in turn, even those that nothing else in the game brings up.</summary>
    public void OnHighScores()
    {
        TutorialsMenu.Show(m_eTutorial, bForce: true);
        // After the last tip the remainder is 0 and the round starts again. This needs the enum's
        // values to run from 0 without gaps, with NUM_TUTORIALS as their count.
        m_eTutorial = (eTutorials)(((int)m_eTutorial + 1) % (int)eTutorials.NUM_TUTORIALS);
    }

    /// <summary>
    /// The order of the tests matters. Zoomed out, as at night, a click only flies to the airport
    /// and opens nothing. An airport with no status at all counts as locked, because the pattern
    /// fails on null. During a flight the airport opens the mission that the flight was set for. A
    /// beginner skips the selection page when a single mission, and no smuggling, is on offer.
    /// </summary>
    public void OnAirport(Airport airport)
    {
        if (m_iSnapMovement == ZoomOut)
        {
            PlanFlight(airport, bOpen: false);
            StartAutoTravel();
        }
        else if (Player.GetAirportStatus(airport.m_iId) is not { m_bAvailable: true })
        {
            Page<UnlockAirportMenu>().SetAirport(airport);
            Menus.PushPage(eMenuPages.UNLOCK_AIRPORT, airport.m_GlobeButton);
        }
        else if (m_bAutoTraveling)
        {
            OpenMission(airport, m_iAutoTravelMission);
        }
        else if (IsBeginner && airport.GetNumMissions() == 1 && App.GetSmugglingMissionForAirport(airport.m_iId) == null)
        {
            OpenMission(airport, 0);
        }
        else
        {
            Page<MissionSelectMenu>().SetAirport(airport);
            Menus.PushPage(eMenuPages.MISSION_SELECT, airport.m_GlobeButton);
        }
    }

    /// <summary>
    /// SpecialMission covers two cases: the airport's smuggling mission if it has one, and free
    /// play otherwise. The last argument is true only for free play at the airport that holds the
    /// coin reward.
    /// </summary>
    private static void OpenMission(Airport airport, int iMission)
    {
        if (iMission != SpecialMission)
            App.m_GM.SetMission(airport.GetMission(iMission), airport, iMission, null, false);
        else if (App.GetSmugglingMissionForAirport(airport.m_iId) is { } smuggling)
            App.m_GM.SetMission(Mission.GetMission(Mission.SmugglingId), airport, iMission, smuggling, false);
        else
            App.m_GM.SetMission(
                Mission.GetMission(Mission.FreePlayId), airport, iMission, null, airport == App.m_CoinRewardAirport);
        Menus.PushPage(eMenuPages.MISSION_INTRO, airport.m_GlobeButton);
    }

    /// <summary>
    /// The button needs a child named Shine with an Animator. Setting the same value again changes
    /// nothing, so TickNightView can call this at every tick.
    /// </summary>
    private static void SetShine(Button button, bool bOn) => button.Owner.Find<Animator>("Shine").SetBool("ShineInLoop", bOn);

    private void ShowPlayerInfo()
    {
        UpdatePlayerAvatar();
        FindLabel(PlayerSection + "Middle/Rank").Text = RankLine;
        FindLabel(PlayerSection + "Middle/Collectables").Text =
            Text("MAIN_MENU_COLLECTABLES_INFO_FORMAT", Player.m_Collectables.Count, Collectable.s_Collectables.Count);
        SetShine(m_CollectablesButton, Page<CollectionMenu>().GetIsAnythingNew());
    }

    private void AwaitZoomIn()
    {
        if (!m_GlobeAnimator.HasFinished("globe_zoom_in"))
            return;
        (m_bZoomIn, m_bZoomInDone) = (false, true);
        // Only players above the beginner ranks come through the zoom, so the default connectors
        // are never drawn here for a beginner.
        ShowDefaultConnectors();
        ShowAirports(bAddAll: false);
    }

    private void Arrive()
    {
        // Cleared first, so that returning from a page or tip opened below does not run the
        // arrival again.
        m_bZoomInDone = false;

        // A beginner's flight is under way by now, and a click during it would open the wrong airport.
        InputEnabled = m_bEnableInputOnReEnable = !m_bAutoTraveling && !m_bSmugglingResultsTutorial;
        // One branch is taken per arrival, so a new rank holds back the smuggling notices and the
        // tips. In the last one the focus is asked for again, because AnnounceReport can open a
        // tip although UpdateSmugglingNotification returns false.
        if (m_NightTime.Active)
            ArriveByNight();
        else if (Player.m_bNewRank && Player.GetRank() > ePlayerRank.TRAINEE)
            AnnounceRank();
        else if (Player.m_nCaughtSmugglers == 0)
            StartPlannedFlight();
        else if (!UpdateSmugglingNotification() && m_bHaveFocus)
            OfferTips();
    }

    private static void AnnounceRank()
    {
        // The tip is found by distance: ROOKIE gives an offset of 0 and so ROOKIE_RANKUP, and the
        // next rank gives the tip after it. The rank-up tips must therefore stand in the same
        // order as the ranks. The flag is cleared only if the tip was shown, so otherwise a later
        // arrival tries again.
        if (TutorialsMenu.Show(eTutorials.ROOKIE_RANKUP + (Player.GetRank() - ePlayerRank.ROOKIE), bForce: true))
            Player.ClearNewRank();
    }

    private void OfferTips()
    {
        // The || stops at the first tip that shows. A planned flight then waits, and
        // OnPageReEnabled starts it once the tip has closed.
        if (TutorialsMenu.Show(eTutorials.COLLECTABLE_PROMPT) || TutorialsMenu.Show(eTutorials.FACEBOOK_TIP))
            return;
        if (!IsBeginner && App.m_CoinRewardAirport != null)
            TutorialsMenu.Show(eTutorials.NEW_COIN_REWARD, bForce: true);
        StartPlannedFlight();
    }
}
