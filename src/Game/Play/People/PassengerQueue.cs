/*
 * Drives the waiting line in steps that everybody takes together. From a resting state, Tick calls
 * BeginStep, which may spawn a passenger and sends all who wait to their next slot; later ticks
 * raise m_fStateTimer to 1, and the passengers read it to place themselves. At 1 the queue rests
 * again and the cycle repeats, faster while the hall fills. Passengers take themselves off the
 * waiting list at the belt and join the boarding list after it. StartDay resets the counters and
 * EndDay empties the lists.
 */
namespace ClearToBoard.Game;

public enum ePassengerQueueGridOrientation
{
    HORIZONTAL,
    VERTICAL,

    /// <summary>The holding pen.</summary>
    TOP_BOX,
}

/// <summary>
/// IDLE and INITIAL_FILL are the rests between steps, MOVE_GRID and INITIAL_FILL_MOVE the steps
/// themselves. The fill pair differs in speed and in spawning without waiting for the aircraft.
/// </summary>
public enum ePassengerQueueState
{
    IDLE,
    MOVE_GRID,
    INITIAL_FILL,
    INITIAL_FILL_MOVE,
}

/// <summary>Makes the day's passengers, steps all who wait one slot at a time, and switches the barriers.</summary>
public sealed partial class PassengerQueue
{
    /// <summary>Steps a second while the hall fills at the start of a day. Later it is one.</summary>
    private const float FillSpeed = 6;

    /// <summary>
    /// In the order of ePassengerQueueGridOrientation, whose values index the barriers made from
    /// these names.
    /// </summary>
    private static readonly string[] s_asBarrierLayouts = ["horizontal", "vertical", "holdingpen"];

    private static readonly (eScannerPowerUp ePowerUp, eTutorials eTip)[] s_aPowerUpTips =
    [
        (eScannerPowerUp.HOLDING_PEN, eTutorials.HOLDINGPEN_TIP),
        (eScannerPowerUp.BATTERY_PACK, eTutorials.BATTERYPACK_TIP),
        (eScannerPowerUp.IRRADIATOR, eTutorials.IRRADIATOR_TIP),
        (eScannerPowerUp.TIME_WARP, eTutorials.TIMEWARP_TIP),
        (eScannerPowerUp.BONUS_BOOSTER, eTutorials.BONUSBOOSTER_TIP),
        (eScannerPowerUp.WARNING_LIGHT, eTutorials.WARNINGLIGHT_TIP),
    ];

    /// <summary>
    /// Newcomers are added at the end, and DrawLook counts its neighbours back from there.
    /// </summary>
    public readonly List<Passenger> m_lWaiting = [];
    public ePassengerQueueGridOrientation m_eGridOrientation;
    public ePassengerQueueState m_eState;
    /// <summary>
    /// While a passenger is being made this is its index in the day, 0 for the first, by which its
    /// constructor looks up forced perks.
    /// </summary>
    public int m_nSpawnedPassengers;

    /// <summary>How far the current step has come, from 0 to 1.</summary>
    public float m_fStateTimer;

    private readonly GameMaster m_GM = GameMaster.GetInstance();
    private readonly SceneObject[] m_aBarriers;
    private readonly List<Passenger> m_lBoarding = [];

    /// <summary>A copy to walk over, since passengers leave their list from inside their own tick.</summary>
    private readonly List<Passenger> m_lTicking = [];

    private int m_nCompleted;

    /// <summary>The finger that came down on the barriers, until it is lifted.</summary>
    private int? m_BarrierFingerId;

    public PassengerQueue() => m_aBarriers =
        [.. s_asBarrierLayouts.Select(sLayout => m_GM.m_GameSceneRoot.FindAnywhere($"airport_00:barriers_{sLayout}"))];

    /// <summary>
    /// Someone at the belt is in neither list, so this can be true while a passenger is still being
    /// processed.
    /// </summary>
    public bool isEmpty => m_lWaiting.Count == 0 && m_lBoarding.Count == 0;

    /// <summary>What a click must hit to switch the barriers.</summary>
    public BoxCollider BarrierBox => m_aBarriers[(int)m_eGridOrientation].Get<BoxCollider>();

    /// <summary>
    /// Also true of an empty queue while the pen is up, as TrueForAll holds for an empty list.
    /// </summary>
    private bool isEveryonePenned =>
        m_eGridOrientation == ePassengerQueueGridOrientation.TOP_BOX && m_lWaiting.TrueForAll(static each => each.isInPen);

    public int GetNumWaitingPassengers() => m_lWaiting.Count;

    public int GetNumBoardingPassengers() => m_lBoarding.Count;

    public int GetNumCompletedPassengers() => m_nCompleted;

    public Passenger? GetLastBoardingPassenger() => m_lBoarding.Count > 0 ? m_lBoarding[^1] : null;

    public void RemoveFromWaitingQueue(Passenger passenger) => m_lWaiting.Remove(passenger);

    public void AddBoarding(Passenger passenger) => m_lBoarding.Add(passenger);

    /// <summary>
    /// The passenger is off the list and counted before the game master hears of it, so
    /// PassengerBoardedAirCraft sees the new numbers.
    /// </summary>
    public void RemoveFromBoardingQueue(Passenger passenger)
    {
        m_lBoarding.Remove(passenger);
        m_nCompleted++;
        m_GM.PassengerBoardedAirCraft();
    }

    public void StartDay()
    {
        SetGridOrientation(ePassengerQueueGridOrientation.HORIZONTAL);
        (m_eState, m_fStateTimer, m_nSpawnedPassengers, m_nCompleted) = (ePassengerQueueState.INITIAL_FILL, 0, 0, 0);
    }

    /// <summary>
    /// Enters END_LIFE directly instead of through RemoveFromBoardingQueue, so nobody is counted as
    /// completed and the lists stay unchanged during the loop. They are cleared only after it.
    /// </summary>
    public void EndDay()
    {
        foreach (var passenger in m_lWaiting.Concat(m_lBoarding))
            passenger.InitState(ePassengerState.END_LIFE);
        m_lWaiting.Clear();
        m_lBoarding.Clear();
        m_lTicking.Clear();
    }

    /// <summary>
    /// Needs no counterpart, since each passenger's Tick sets its animator speeds anew.
    /// </summary>
    public void Pause()
    {
        foreach (var passenger in m_lWaiting.Concat(m_lBoarding))
            passenger.Pause();
    }

    public void SecurityBreach() => m_lWaiting.ForEach(passenger => passenger.SecurityBreach());

    /// <summary>
    /// Shows the one layout and startles those among the barriers. The loop runs over the live
    /// list, so entering SURPRISED must not add or remove anyone.
    /// </summary>
    public void SetGridOrientation(ePassengerQueueGridOrientation eOrientation)
    {
        m_eGridOrientation = eOrientation;
        for (var i = 0; i < m_aBarriers.Length; i++)
            m_aBarriers[i].Active = i == (int)eOrientation;
        foreach (var passenger in m_lWaiting)
        {
            if (passenger.isAmongBarriers)
                passenger.InitState(ePassengerState.SURPRISED);
        }
    }

    /// <summary>A click on the barriers switches them, but only while everybody stands still.</summary>
    public void OnTouch(IReadOnlyList<Touch> aTouches)
    {
        for (var i = 0; i < aTouches.Count; i++)
        {
            var touch = aTouches[i];
            if (touch.Phase == TouchPhase.Began && isOnBarriers(touch.Position))
            {
                // A second finger coming down on the barriers takes over from the first, whose
                // lifting then does nothing.
                m_BarrierFingerId = touch.FingerId;
            }
            else if (touch.FingerId == m_BarrierFingerId && touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
            {
                // Any phase but moving or resting ends the press, so a cancelled touch is
                // forgotten without switching.
                m_BarrierFingerId = null;
                if (touch.Phase == TouchPhase.Ended && m_eState == ePassengerQueueState.IDLE && isOnBarriers(touch.Position))
                    SwitchBarriers();
            }
        }
    }

    public void Tick(float fTimeStep)
    {
        if (m_GM.m_bPause)
            return;
        // Kept from before BeginStep, which changes the state; the end of the tick needs it to
        // choose the rest to return to.
        var bFilling = m_eState is ePassengerQueueState.INITIAL_FILL or ePassengerQueueState.INITIAL_FILL_MOVE;
        if (m_eState is ePassengerQueueState.IDLE or ePassengerQueueState.INITIAL_FILL)
            BeginStep(bFilling);
        else
            m_fStateTimer = MathF.Min(1, m_fStateTimer + fTimeStep * (bFilling ? FillSpeed : 1));
        // BeginStep may have spawned a passenger whose notice paused the game.
        if (m_GM.m_bPause)
            return;

        m_lTicking.Clear();
        m_lTicking.AddRange(m_lWaiting);
        m_lTicking.AddRange(m_lBoarding);
        foreach (var passenger in m_lTicking)
            passenger.Tick(fTimeStep);
        // Reset only after the passengers have ticked, as they must see the full 1 to finish their
        // step. When filling with ticks of 0.05 seconds, the timer goes 0.3, 0.6, 0.9, 1.
        if (m_fStateTimer >= 1)
            (m_eState, m_fStateTimer) = (bFilling ? ePassengerQueueState.INITIAL_FILL : ePassengerQueueState.IDLE, 0);
    }

    /// <summary>The exploded view and the talk bubble lie over the queue, and keep their clicks to themselves.</summary>
    private bool isOnBarriers(Vector2 vScreenPos) =>
        BarrierBox.Raycast(Camera.Main.ScreenRay(vScreenPos), Camera.Main.Far)
        && !m_GM.m_Scanner.ScreenArea.Contains(vScreenPos)
        && Scene.Current.Pointer.Pick(vScreenPos)?.Above<Button>() == null;

    /// <summary>
    /// The holding pen, like the vertical layout, gives way to the horizontal one.
    /// </summary>
    private void SwitchBarriers()
    {
        App.s_Instance.PlaySoundFx(eSounds.BARRIERS);
        TutorialsMenu.Show(eTutorials.BARRIERS_DONE);
        SetGridOrientation(m_eGridOrientation == ePassengerQueueGridOrientation.HORIZONTAL
            ? ePassengerQueueGridOrientation.VERTICAL
            : ePassengerQueueGridOrientation.HORIZONTAL);
    }

    private void BeginStep(bool bFilling)
    {
        // Set first, so that either early return below leaves the queue idle. This is also how the
        // fill ends: the first time the conveyor can take nobody, INITIAL_FILL is lost and later
        // steps run at normal speed.
        m_eState = ePassengerQueueState.IDLE;
        if (!m_GM.m_Conveyor.CanMoveToConveyor())
            return;
        // The fill doesn't wait for the aircraft, but the day's total limits both kinds of step.
        if ((bFilling || m_GM.isAirCraftReady()) && m_nSpawnedPassengers < m_GM.m_nTotalPassengersInDay)
            Spawn();
        if (isEveryonePenned)
            return;

        m_eState = bFilling ? ePassengerQueueState.INITIAL_FILL_MOVE : ePassengerQueueState.MOVE_GRID;
        // Walks over the live list, so the entry code of NEXT_SLOT must not change it.
        foreach (var passenger in m_lWaiting)
            passenger.InitState(ePassengerState.NEXT_SLOT);
    }

    private void Spawn()
    {
        // The constructor reads the queue as it stands without the newcomer: the spawn count, the
        // looks at the back and the length. With 7 waiting, for example, a first class perk is
        // dropped. So the list and the counter change only afterwards.
        var passenger = new Passenger();
        m_lWaiting.Add(passenger);
        // The first bag is packed early, so that it has settled when the day begins.
        if (m_nSpawnedPassengers++ == 0)
            m_GM.m_Scanner.PrepareBag(passenger.m_Bag);
        ShowOpeningNotices();
    }

    /// <summary>They are spread over the filling of the hall, so that they come one at a time.</summary>
    private void ShowOpeningNotices()
    {
        // Counts those waiting, newcomer included. The queue can shrink and reach the same length
        // again, which is why the first case also checks the number spawned.
        switch (m_lWaiting.Count)
        {
            case 2 when m_GM.m_IngameMenu.m_bInterference && m_nSpawnedPassengers == 2:
                m_GM.Pause(true);
                MenuManager.Page<SmugglerPowerupWarningMenu>().SetPowerup(eSmugglerPowerUpModifier.BF_INTERFERENCE);
                MenuManager.GetInstance().PushPage(eMenuPages.SMUGGLER_POWERUP_WARNING);
                break;
            case 6:
                foreach (var (_, eTip) in s_aPowerUpTips.Where(tip => m_GM.m_IngameMenu.isPowerUpEquiped(tip.ePowerUp)))
                    TutorialsMenu.Show(eTip);
                break;
            case 8 when m_GM.m_iCurrentDay == 0:
                TutorialsMenu.Show(eTutorials.FIND_PROHIBITED_ITEMS);
                break;
        }
    }
}
