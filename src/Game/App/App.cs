namespace ClearToBoard.Game;

/// <summary>
/// The root of the game. It starts every service in order, and is the only game code that the engine runs every frame.
/// </summary>
public sealed partial class App : Component, ITicking
{
    public const string ObjectName = "Application";

    public static App s_Instance = null!;

    public eAppState m_eState;
    public double m_fAppTime;
    public Player m_Player = null!;
    public GameMaster m_GM = null!;
    public MenuManager m_MM = null!;

    /// <summary>Off while a log-in through the social network is under way.</summary>
    public bool m_bSyncOnAppPause = true;

    /// <inheritdoc cref="m_bSyncOnAppPause"/>
    public bool m_bSyncOnAppResume = true;

    /// <summary>False while the player is in another window.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The order is fixed: each step reads what earlier ones set up.</summary>
    public void StartUp()
    {
        ForgetLastRun();
        s_Instance = this;
        Settings.Load();
        FindStatusBar();
        FitCamerasToSafeArea();
        SetupAudio();
        SubscribeToNotifications();
        SetupSocialNetwork();
        SetupAds();
        SetupStrings();
        SetupSceneAspect();
        Catalogues.Load();
        Str.GetInstance().AddUpdateStringsCallback(SetupStrings);
        m_Player = new Player();
        m_Player.Load();
        ApplyAutoScale(m_StatusBar);
        m_MM = MenuManager.GetInstance();
        m_GM = GameMaster.GetInstance();
        m_GM.PostInit();
        ResetStatusBar();
        Scene.Current.Physics.Gravity = new Vector3(0, -2, 0);
        ReportUnreadableSave();
    }

    public void Update(float deltaTime)
    {
        m_fAppTime += deltaTime;
        FadeMusic(deltaTime);
        m_Server.Tick(Clock.UnscaledDeltaTime);
        if (m_eState != eAppState.RUN)
            return;

        var touches = Scene.Current.Input.Touches;
        if (touches.Count > 0)
        {
            m_MM.OnTouch(touches, deltaTime);
            m_GM.OnTouch(touches, deltaTime);
        }

        m_MM.Tick(deltaTime);
        m_GM.Tick(deltaTime);
        UpdateStatus(deltaTime);
    }

    public void OnApplicationFocus(bool bFocus) => OnApplicationPause(!bFocus);

    public void OnApplicationPause(bool bPaused)
    {
        HasFocus = !bPaused;
        if (bPaused)
        {
            PauseRunningDay();
            if (m_bSyncOnAppPause && HasAccount)
                Sync();
            else
                m_Player.Save();
        }
        else if (m_eState == eAppState.RUN && m_bSyncOnAppResume && HasAccount)
        {
            Sync();
            PreloadAds();
        }
    }

    /// <summary>
    /// Sends nothing new, and gives replies on their way a moment to arrive: a synchronisation whose new counter
    /// is never stored would look like a conflict at the next start.
    /// </summary>
    public void OnApplicationQuit()
    {
        m_Server.Finish();
        MenuManager.Page<XRayShopMenu>().RefundSlots();
        m_GM.m_IngameMenu.RefundUnusedPowerUps();
        m_Player.Save();
    }

    /// <summary>Stops a day that is being played and opens the pause page over it.</summary>
    public void PauseRunningDay()
    {
        if (!m_GM.m_bRunning || m_GM.m_bPause)
            return;
        m_GM.Pause(true);
        m_MM.PushPage(eMenuPages.PAUSE_MENU);
    }

    /// <summary>Lets the day run on, unless a page covers the HUD. Without the focus it waits on the pause page.</summary>
    public void ResumeRunningDay()
    {
        if (m_MM.TopPage is not IngameMenu)
            return;
        m_GM.Pause(false);
        if (!HasFocus)
            PauseRunningDay();
    }

    /// <summary>All of the game's static state that its owner's Load does not replace is reset here, and only here.</summary>
    private static void ForgetLastRun()
    {
        GameData.Reset();
        MenuManager.s_Instance = null;
        GameMaster.s_Instance = null;
        Analytics.s_Instance = null;
    }

    private void SetupSocialNetwork()
    {
        if (Services.Social.IsInitialized)
            Services.Social.ActivateApp();
        else
            Services.Social.Initialize(FBInitCallback, bShown => Clock.TimeScale = bShown ? 1 : 0);
    }

    private void FBInitCallback()
    {
        if (Services.Social.IsInitialized)
            Services.Social.ActivateApp();
        if (HasAccount)
        {
            Services.Notifications.Initialize();
            Sync(bSyncDownloadableContentFiles: true);
        }

        m_eState = eAppState.RUN;
    }
}
