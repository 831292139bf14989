namespace ClearToBoard.Game;

/// <summary>
/// The page that lies over the hall during a day. It ticks before the director, so the scanner and the queue
/// see the power-up effects that it works out in the same frame.
/// </summary>
public sealed partial class IngameMenu : MenuPage
{
    private GameMaster m_GM = null!;
    private Button m_PauseButton = null!;
    private Button m_ItemLogButton = null!;
    private SceneObject m_TagMarker = null!;
    private SceneObject m_Standby = null!;

    /// <summary>These run at the day's speed and stop in a pause. The rest play on, so that a tip can point at them.</summary>
    private Animator[] m_aDayAnimators = [];

    private MissionDay Day => m_GM.GetCurrentMissionDay();

    public override void Init()
    {
        m_GM = GameMaster.GetInstance();
        (m_bHaveFadePlate, m_iSortingOrderDepthNeededInFront) = (false, 2);
        m_PauseButton = Find<Button>("HUD/Pause Button");
        m_ItemLogButton = Find<Button>("Scanner/ScannerButtons/Item Log Button");
        m_TagMarker = Find("ScannerScreen/TagMarker");
        m_Standby = Find("ScannerScreen/Standby");
        InitCounters();
        InitGameOver();
        InitPowerUps();
        InitAircraft();
        InitTalkBubble();
        InitScannerMessage();
        InitViews();
        InitColorGame();
        InitNotices();
        string[] asPaths =
        [
            "HUD/TimeField", "BonusBadge", "FastTrackNotifications", "OnTime", "FalsePositive", "LoseShield", "ColorGame",
            "ScannerScreen/Standby/Beam",
        ];
        m_aDayAnimators = [m_AirplaneAnimator, .. asPaths.SelectMany(sPath => Find(sPath).All<Animator>())];
        m_bHidesStatusBar = true;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetText("HUD/TimeField/Text/Label", "HUD_FLIGHT_TIMER_LABEL");
        SetText("HUD/ScoreField/Text/Label", "HUD_SCORE_LABEL");
        SetText("Scanner/ScannerButtons/Item Log Button", "HUD_ITEM_LOG_BUTTON");
        SetText("ScannerScreen/TagMarker/Tag/Text", "HUD_TAG_MARKER_LABEL");
        SetText("OnTime/Backdrop/Title", "HUD_ON_TIME_TITLE");
        SetText("OnTime/Backdrop/Bonus/Label", "HUD_ON_TIME_BONUS_TITLE");
        SetText("FalsePositive/Notification/Text1", "HUD_FALSE_POSITIVE_TIME_LABEL");
        SetText("FalsePositive/Notification/Text2", "HUD_FALSE_POSITIVE_PENALTY_LABEL");
        SetText("TimesUp/Banner/Title", "HUD_OUT_OF_TIME_BANNER");
        SetText("TotalSecurityBreach/Banner/Title", "HUD_TOTAL_SECURITY_BREACH_BANNER");
        SetupNoticeStrings();
        ForgetShownCounters();
        base.SetupStrings();
    }

    /// <summary>Starts a day, without a zoom.</summary>
    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        OnPageReady();
        ClearSuspected();
        WearScannerSkin();
        ResetGameOver();
        ResetNotices();
        ResetColorGame();
        ResetViews();
        ResetAircraft();
        HideTalkBubble();
        ResetScannerMessage();
        ResetCounters();
        SetAnimatorSpeeds(m_GM.m_fGameSpeed);
        SetGameOverSpeed(m_GM.m_fGameSpeed);
        AnnounceIncomingSmuggler();
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        m_Standby.Active = !m_GM.m_Scanner.isScanning();
        if (!m_GM.isPlaying)
        {
            CountDownGameOver(fTimeStep);
            return;
        }

        SetAnimatorSpeeds(m_GM.m_fGameSpeed);
        SetGameOverSpeed(m_GM.m_fGameSpeed);
        if (Day.m_bColorGameEnabled)
            TickColorGame();
        TickNotices();
        TickTalkBubble(fTimeStep);
        TickScannerMessage(fTimeStep);
        TickAircraft();
        TickDayLight(fTimeStep);
        TickOnTime();
        TickCounters(fTimeStep);
        TickPowerUps(TickExplodedView(fTimeStep), fTimeStep);
        TickEnergy(fTimeStep);

        // Last, since the tip pauses the day and nothing may restart an animator after that.
        OfferShieldTip();
    }

    public override void OnPageBlocked()
    {
        m_GM.m_Scanner.ClearGrab();
        base.OnPageBlocked();
    }

    /// <summary>The day goes on, unless it is over or nobody is looking.</summary>
    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        m_GM.m_Scanner.ClearGrab();
        if (m_bDayLost || !m_GM.m_bRunning)
            return;
        App.PlayMusic(Day.m_sMusic);
        App.ResumeRunningDay();
    }

    public override void OnPageExit()
    {
        m_ColorGamePowerUpPreviewContainer.DestroyChildren();
        base.OnPageExit();
    }

    /// <summary>The next tick of a running day starts everything again.</summary>
    public void Pause()
    {
        SetAnimatorSpeeds(0);
        foreach (var powerUp in m_aPowerUps)
            powerUp?.Pause();
    }

    public void SetSuspected() => m_TagMarker.Active = true;

    public void ClearSuspected() => m_TagMarker.Active = false;

    public void OnClearSuspected()
    {
        if (m_bDayLost)
            return;
        ClearSuspected();
        m_GM.m_Scanner.ClearSuspected();
    }

    public void OnItemLog() => PauseFor(eMenuPages.ITEM_LOG, m_ItemLogButton);

    public void OnPause()
    {
        if (m_eExplodedViewState == eExplodedViewState.OFF)
            PauseFor(eMenuPages.PAUSE_MENU, m_PauseButton);
    }

    /// <summary>Shows or hides a notice, with its animations back at their start and their triggers forgotten.</summary>
    private static void Rewind(SceneObject notice, bool bShown)
    {
        notice.Active = false;
        notice.Active = bShown;
    }

    private void PauseFor(eMenuPages ePage, Button triggerButton)
    {
        // The day may also have ended in the very frame of the click.
        if (!m_GM.isPlaying)
            return;
        m_GM.Pause(true);
        Menus.PushPage(ePage, triggerButton);
    }

    private void SetAnimatorSpeeds(float fSpeed)
    {
        foreach (var animator in m_aDayAnimators)
            animator.Speed = fSpeed;
    }

    private void WearScannerSkin() => ScannerSkin.Apply(
        Player.m_CurrentScanner, Find("Scanner/ScannerBase"), Find("Scanner/ScannerFrame"),
        Find("Scanner/ScannerFrame/ScannerScreenEdge"), m_aPowerUpButtons[..BonusSlot].Select(slot => slot.Owner));
}
