namespace ClearToBoard.Game;

/// <summary>The place at the belt. It holds the passenger whose bag is being scanned and the one who is next.</summary>
public sealed class Conveyor
{
    /// <summary>The time that the agent takes to wave a stopped passenger on.</summary>
    private const float WaveOnSeconds = 0.45f;

    public Passenger? m_WaitPassenger;
    public Passenger? m_InProcessPassenger;

    private readonly GameMaster m_GM = GameMaster.GetInstance();
    private readonly Bounds m_ScannerBox;
    private float m_fStateTimer;

    public Conveyor()
    {
        var machine = m_GM.m_GameSceneRoot.Find("airport/foreground/scanner00:machine");
        var box = machine.Get<BoxCollider>();
        m_ScannerBox = Bounds.Around(machine.Position + box.Center, box.Size);
    }

    /// <summary>Where bags go in: screen left is the greater x.</summary>
    public float GetScannerLeftEdge() => m_ScannerBox.Max.X;

    public float GetScannerRightEdge() => m_ScannerBox.Min.X;

    public bool CanMoveToConveyor() => m_WaitPassenger == null;

    public void SetWaitPassenger(Passenger passenger) => (m_WaitPassenger, m_fStateTimer) = (passenger, 0);

    public void StartProcessWaitPassenger() => (m_InProcessPassenger, m_WaitPassenger) = (m_WaitPassenger, null);

    public void ClearInProcessPassenger() => m_InProcessPassenger = null;

    public void StartDay() => (m_WaitPassenger, m_InProcessPassenger, m_fStateTimer) = (null, null, 0);

    public void EndDay()
    {
        m_WaitPassenger?.InitState(ePassengerState.END_LIFE);
        m_InProcessPassenger?.InitState(ePassengerState.END_LIFE);
        m_WaitPassenger = m_InProcessPassenger = null;
    }

    public void Pause()
    {
        m_WaitPassenger?.Pause();
        m_InProcessPassenger?.Pause();
    }

    public void Tick(float fTimeStep)
    {
        // Each of these steps may open a tip, which pauses the day.
        if (!m_GM.m_bPause && m_InProcessPassenger == null && m_WaitPassenger != null && m_GM.isAirCraftReady())
            WaveOn(m_WaitPassenger, fTimeStep);
        if (!m_GM.m_bPause)
            m_WaitPassenger?.Tick(fTimeStep);
        if (!m_GM.m_bPause)
            m_InProcessPassenger?.Tick(fTimeStep);
    }

    private void WaveOn(Passenger passenger, float fTimeStep)
    {
        var agent = m_GM.GetAgent(eAgentMode.WATCH_QUEUE);
        var bAgentIdle = agent.m_eState == eAgentState.IDLE;
        if (m_fStateTimer == 0 && !bAgentIdle)
            agent.InitState(eAgentState.GO);
        m_fStateTimer += fTimeStep;
        if ((bAgentIdle || m_fStateTimer > WaveOnSeconds) && passenger.m_eState == ePassengerState.WAIT_CONVEYOR)
            passenger.InitState(ePassengerState.WALK_RIGHT);
    }
}
