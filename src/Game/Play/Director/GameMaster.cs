namespace ClearToBoard.Game;

/// <summary>The director of a day: it owns the scanning area, knows what is being played and keeps the results.</summary>
public sealed partial class GameMaster
{
    private const float TimeWarpSpeed = 0.6f;

    public static GameMaster? s_Instance;

    public readonly SceneObject m_GameSceneRoot;
    public readonly SceneObject m_XRayCameraDolly;
    public readonly Scanner m_Scanner;
    public readonly PassengerQueue m_Queue;
    public readonly Conveyor m_Conveyor;

    public bool m_bPause = true;

    /// <summary>From <see cref="StartDay"/> to <see cref="EndDay"/>, also under the results page.</summary>
    public bool m_bRunning;

    public float m_fGameSpeed = 1;

    /// <summary>Real seconds played today.</summary>
    public float m_fGameTime;

    /// <summary>The effects of the running power-ups. The HUD rewrites it every frame, before the director ticks.</summary>
    public eScannerPowerUpModifier m_bfActiveScannerPowerUpModifiers;

    public IngameMenu m_IngameMenu = null!;

    private readonly Agent[] m_aAgents;
    private int m_nFrames;

    private GameMaster()
    {
        // The parts made below ask for the director.
        s_Instance = this;
        m_GameSceneRoot = Scene.Find("Game Scene");
        m_XRayCameraDolly = m_GameSceneRoot.Find("XRay Camera Dolly");
        Passenger.Initialize(m_GameSceneRoot);
        m_Scanner = new Scanner();
        m_Queue = new PassengerQueue();
        m_Conveyor = new Conveyor();
        m_aAgents =
        [
            .. Enum.GetValues<eAgentMode>().Select(eMode =>
                new Agent(eMode, m_GameSceneRoot.FindAnywhere($"position_agent_{(int)eMode:D2}").Position, m_GameSceneRoot)),
        ];
        m_GameSceneRoot.Active = false;
    }

    public bool isPlaying => m_bRunning && !m_bPause;

    private static App App => App.s_Instance;
    private static Player m_Player => App.m_Player;

    public static GameMaster GetInstance() => s_Instance ?? new GameMaster();

    /// <summary>Runs once all pages exist.</summary>
    public void PostInit() => m_IngameMenu = MenuManager.Page<IngameMenu>();

    public Agent GetAgent(eAgentMode eMode) => m_aAgents[(int)eMode];

    public void SetAllAgents(eAgentState eState)
    {
        foreach (var agent in m_aAgents)
            agent.InitState(eState);
    }

    /// <summary>Whether any of the given effects is running.</summary>
    public bool isActive(eScannerPowerUpModifier bfEffects) => (m_bfActiveScannerPowerUpModifiers & bfEffects) != 0;

    public int GetFrameRate() => m_fGameTime > 0 ? (int)(m_nFrames / m_fGameTime) : 0;

    public void OnTouch(IReadOnlyList<Touch> aTouches, float fTimeStep)
    {
        if (!isPlaying)
            return;
        m_Queue.OnTouch(aTouches);
        m_Scanner.OnTouch(aTouches, fTimeStep);
    }

    public void Tick(float fTimeStep)
    {
        if (!isPlaying)
            return;
        m_nFrames++;
        m_fGameTime += fTimeStep;
        var fDayStep = m_fGameSpeed * fTimeStep * (isActive(eScannerPowerUpModifier.BF_TIME_WARP) ? TimeWarpSpeed : 1);
        RunFlightTimer(fDayStep);
        foreach (var agent in m_aAgents)
            agent.Tick(bInGame: true);
        m_Scanner.Tick(fDayStep, fTimeStep);
        m_Queue.Tick(fDayStep);
        m_Conveyor.Tick(fDayStep);

        // A tip that opened in this frame keeps the end waiting until it has been read. The first end found stands.
        if (!m_bPause && !CheckDayCompleteCondition() && !CheckSecurityBreachCondition(fDayStep))
            CheckOutOfTimeCondition();
    }

    /// <summary>Whatever was stopped gets its speed back from the next tick.</summary>
    public void Pause(bool bPause)
    {
        if (bPause == m_bPause || (bPause && !m_bRunning))
            return;
        m_bPause = bPause;
        if (!bPause)
        {
            App.ResumeLoopingSfx();
            App.UnPauseMusic();
            return;
        }

        foreach (var agent in m_aAgents)
            agent.Pause();
        m_Queue.Pause();
        m_Conveyor.Pause();
        m_IngameMenu.Pause();
        m_Scanner.Pause();
        App.PauseLoopingSfx();
        App.PauseMusic();
    }
}
