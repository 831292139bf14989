/*
 * Runs a passenger as a state machine, from the queue to the belt and out by the gangway or to the
 * left. InitState enters a state: it resets the state's clock and does the one-off work. Tick then
 * advances the clock, lets TickState move the figure or enter the next state, and writes the
 * position to the scene. Steps in the queue follow the timer of PassengerQueue, while other walks
 * follow the passenger's own. On the way the passenger passes from the queue's waiting list to the
 * conveyor, and later to the boarding list.
 */
using static ClearToBoard.Game.ePassengerState;

namespace ClearToBoard.Game;

/// <summary>In the order of a passenger's way through the hall.</summary>
public enum ePassengerState
{
    WAIT_QUEUE,
    NEXT_SLOT,
    SURPRISED,
    ARRIVE_CONVEYOR,
    WAIT_CONVEYOR,
    WALK_RIGHT,
    /// <summary>
    /// isPastScanner compares by order, so this state and those below it count as past the scanner.
    /// A new state must go on the right side of this line.
    /// </summary>
    WAIT_BAGGAGE,
    BAGGAGE_INSPECTION,
    BAGGAGE_INSPECTION_NOTHING,
    BAGGAGE_INSPECTION_FOUND,
    TAKE_BAG,
    WALK_OUT_RIGHT,
    THROW_OUT_RIGHT,
    THROW_OUT_LEFT,
    WALK_GANGWAY,
    /// <summary>
    /// Leads back to WAIT_BAGGAGE, in spite of its place near the end.
    /// </summary>
    UNGRABBED,
    END_LIFE,
}

public sealed partial class Passenger
{
    private const float SurpriseSeconds = 0.5f;
    private const float TakeBagSeconds = 0.5f;
    private const float GangwaySeconds = 2;
    private const float GangwayScale = 0.5f;

    public ePassengerState m_eState;

    private Vector3 m_vCurPos;
    private Vector3 m_vStartPos;
    private Vector3 m_vTargetPos;

    /// <summary>Seconds spent in the current state.</summary>
    private float m_fStateTimer;

    /// <summary>Has walked to the far end of the belt, where the bag can be judged.</summary>
    public bool isPastScanner => m_eState >= WAIT_BAGGAGE;

    private bool isIrradiated =>
        m_GM.isActive(eScannerPowerUpModifier.BF_IRRADIATOR) && m_eGridSlot <= ePassengerGridSlot.CONVEYOR;

    public void Pause() => SetAnimatorSpeeds(0);

    /// <summary>
    /// Startles only figures whose animation is tagged as idle, and leaves m_eState alone, so no
    /// walk or bag drop is broken off.
    /// </summary>
    public void SecurityBreach()
    {
        if (m_Anim.State.Tag == "IDLE")
            m_Anim.SetTrigger("Surprised");
    }

    /// <summary>
    /// State and clock are set before the entry code runs, since that code may itself enter another
    /// state: for the last passenger WALK_GANGWAY goes straight to END_LIFE, and the inner call
    /// must have the last word.
    /// </summary>
    public void InitState(ePassengerState eState)
    {
        (m_eState, m_fStateTimer) = (eState, 0);
        switch (eState)
        {
            case WAIT_QUEUE: m_Anim.SetTrigger("Idle"); break;
            case NEXT_SLOT: WalkTo(NextStep.eSlot, NextStep.eFacing); break;
            case SURPRISED: m_Anim.SetTrigger("Surprised"); break;
            case ARRIVE_CONVEYOR: ArriveAtBelt(); break;
            case WAIT_CONVEYOR: Stand(ePassengerDirection.RIGHT); break;
            case WALK_RIGHT: FollowBag(); break;
            case WAIT_BAGGAGE: Stand(ePassengerDirection.FRONT); break;
            case BAGGAGE_INSPECTION: m_Anim.SetTrigger("Grabbed"); break;
            case BAGGAGE_INSPECTION_NOTHING: BeginPresentation(bFound: false); break;
            case BAGGAGE_INSPECTION_FOUND: BeginPresentation(bFound: true); break;
            case TAKE_BAG: TakeBag(); break;
            case WALK_OUT_RIGHT: WalkOut(); break;
            case THROW_OUT_RIGHT: BeSentOn(); break;
            case THROW_OUT_LEFT: BeThrownOut(); break;
            case WALK_GANGWAY: EnterGangway(); break;
            case UNGRABBED: m_Anim.SetTrigger("Ungrabbed"); break;
            // Leaves the queue's lists alone, because EndDay enters this state while walking over
            // them. A passenger who took the bag has already removed it from the belt, so that
            // call must bear being repeated.
            case END_LIFE:
                m_SceneObject.Destroy();
                m_Bag.RemoveFromConveyorBelt();
                break;
        }
    }

    public void Tick(float fTimeStep)
    {
        // A passenger further up the queue may have opened a tip in this frame.
        SetAnimatorSpeeds(m_GM.m_bPause ? 0 : m_GM.m_fGameSpeed);
        if (m_Bag.GetAnyIllegalItems())
            m_Anim.SetBool("irradiated", isIrradiated);
        m_fStateTimer += fTimeStep;
        TickState(fTimeStep);
        // The scene object is destroyed by now, so nothing may be written to it.
        if (m_eState == END_LIFE)
            return;
        m_SceneObject.Position = m_vCurPos;
        SetActiveHead();
    }

    private void SetAnimatorSpeeds(float fSpeed)
    {
        m_Anim.Speed = fSpeed;
        m_Bag.SetAnimatorSpeed(fSpeed);
    }

    /// <summary>
    /// The guards that call UpdatePosition also do the walking, so they have to be evaluated on
    /// every tick of the walk, not just at its end.
    /// </summary>
    private void TickState(float fTimeStep)
    {
        // Read before the switch, so that the bag still gets its tick in the frame in which the
        // passenger leaves one of these states.
        var bBagIsMoving = m_eState is WALK_RIGHT or WAIT_BAGGAGE or UNGRABBED or BAGGAGE_INSPECTION;
        switch (m_eState)
        {
            case NEXT_SLOT: StepWithQueue(m_GM.m_Queue.m_fStateTimer); break;
            case SURPRISED when m_fStateTimer >= SurpriseSeconds:
                OnSurpriseComplete();
                InitState(WAIT_QUEUE);
                break;
            case ARRIVE_CONVEYOR when m_Anim.HasFinished("Drop Bag"):
                ShowCarriedBag(false);
                m_Bag.PutOnInBelt();
                InitState(WAIT_CONVEYOR);
                break;
            case WALK_RIGHT when UpdatePosition(1):
            case UNGRABBED when m_Anim.HasFinished("ungrabbed"):
                InitState(WAIT_BAGGAGE);
                break;
            case BAGGAGE_INSPECTION: AwaitSearch(); break;
            case BAGGAGE_INSPECTION_NOTHING or BAGGAGE_INSPECTION_FOUND: TickPresentation(fTimeStep); break;
            case TAKE_BAG when m_fStateTimer >= TakeBagSeconds: InitState(WALK_OUT_RIGHT); break;
            case WALK_OUT_RIGHT when UpdatePosition(1): InitState(WALK_GANGWAY); break;
            case THROW_OUT_RIGHT when m_fStateTimer >= SendOnSeconds:
                m_Bag.RemoveFromConveyorBelt();
                InitState(WALK_GANGWAY);
                break;
            case THROW_OUT_LEFT when m_Anim.HasFinished("THROWN_LEFT"):
            case WALK_GANGWAY when UpdatePosition(GangwaySeconds):
                Leave();
                break;
        }

        if (bBagIsMoving)
            m_Bag.Tick(fTimeStep);
    }

    /// <summary>
    /// Sets off from wherever the figure is now. The slot is compared before it is overwritten, so
    /// a passenger who keeps its slot stands idle. From here on m_eGridSlot names the goal, not the
    /// place reached.
    /// </summary>
    private void WalkTo(ePassengerGridSlot eSlot, ePassengerDirection eFacing)
    {
        m_Anim.SetTrigger(eSlot == m_eGridSlot ? "Idle" : "Walk");
        (m_eGridSlot, m_vStartPos, m_vTargetPos) = (eSlot, m_vCurPos, SlotPosition(eSlot));
        SetFacingDirection(eFacing);
    }

    private void Stand(ePassengerDirection eFacing)
    {
        m_Anim.SetTrigger("Idle");
        SetFacingDirection(eFacing);
    }

    /// <summary>A walk takes its time whatever its length.</summary>
    /// <returns>True on arrival.</returns>
    private bool UpdatePosition(float fSeconds)
    {
        // The cap at 1 keeps a long frame from overshooting. On the gangway, 0.5 of 2 seconds
        // gives 0.25, a quarter of the way.
        m_vCurPos = Vector3.Lerp(m_vStartPos, m_vTargetPos, MathF.Min(1, m_fStateTimer / fSeconds));
        return m_fStateTimer >= fSeconds;
    }

    /// <summary>
    /// Takes the queue's shared timer instead of the passenger's own, which keeps all who step in
    /// line with each other.
    /// </summary>
    private void StepWithQueue(float fProgress)
    {
        if (fProgress >= 1)
        {
            MoveToNextGridSlotDone();
            return;
        }

        m_vCurPos = Vector3.Lerp(m_vStartPos, m_vTargetPos, fProgress);
        // The slot already names the goal, so this is someone more than halfway to a belt that
        // still has a passenger in process.
        if (m_eGridSlot == ePassengerGridSlot.CONVEYOR && m_GM.m_Conveyor.m_InProcessPassenger != null && fProgress > 0.5f)
            m_GM.GetAgent(eAgentMode.WATCH_QUEUE).InitState(eAgentState.STOP);
    }

    /// <summary>
    /// Hands the passenger from the waiting list to the conveyor. The queue's Tick doesn't reach it
    /// again until AddBoarding.
    /// </summary>
    private void ArriveAtBelt()
    {
        m_GM.m_Conveyor.SetWaitPassenger(this);
        m_GM.m_Queue.RemoveFromWaitingQueue(this);
        if (m_GM.m_Scanner.m_Bag == null)
            m_GM.m_Scanner.PrepareBag(m_Bag);
        m_Badge?.Destroy();
        // Colours are numbered from 1 here: RED gives 1.
        if (hasColorBadge)
            Hud.SetCurrentColorMatchColor(m_ePerk - ePassengerPerk.RED + 1);
        m_Anim.SetTrigger("DropBag");
        SetMood(bAngry: false, bHappy: false);
    }

    /// <summary>
    /// Relies on ArriveAtBelt having made this passenger the conveyor's waiting one.
    /// </summary>
    private void FollowBag()
    {
        WalkTo(ePassengerGridSlot.WAIT_BAG, ePassengerDirection.RIGHT);
        m_GM.m_Conveyor.StartProcessWaitPassenger();
        m_Bag.StartInBelt();
    }

    private void ShowCarriedBag(bool bShown)
    {
        // There is a bag object for each view, and all are switched so that the bag stays right
        // when the figure turns.
        foreach (var bagObject in m_aBagObject)
            bagObject.Active = bShown;
    }

    private void TakeBag()
    {
        m_Anim.SetTrigger("TakeBag");
        ShowCarriedBag(true);
        m_Bag.RemoveFromConveyorBelt();
    }

    /// <summary>
    /// Follows TAKE_BAG, so a smuggler who comes this far has got the bag through.
    /// </summary>
    private void WalkOut()
    {
        WalkTo(ePassengerGridSlot.WALK_OUT, ePassengerDirection.RIGHT);
        LeaveBelt();
        m_GM.SetSecurityBreach(false);
        m_GM.m_Scanner.LightsOff();
        if (m_Smuggler == null)
            return;
        m_Smuggler.SmugglingSuccessful();
        Hud.SetSmuggleNotification(IngameMenu.SmugglerMissed, this);
    }

    private void LeaveBelt()
    {
        m_GM.m_Conveyor.ClearInProcessPassenger();
        m_GM.m_Queue.AddBoarding(this);
    }

    /// <summary>The aircraft doesn't wait for its last passenger to stroll along the gangway.</summary>
    private void EnterGangway()
    {
        if (m_GM.isLastPassengerInAirCraft())
        {
            Leave();
            return;
        }

        // The position must be set before WalkTo, which takes it as the start of the walk;
        // otherwise the figure would glide here from the hall.
        m_SceneObject.Position = m_vCurPos = SlotPosition(ePassengerGridSlot.GANGWAY_START);
        m_SceneObject.LocalScale = new Vector3(GangwayScale);
        WalkTo(ePassengerGridSlot.GANGWAY_END, ePassengerDirection.LEFT);
    }

    /// <summary>
    /// Ends the way of those thrown out to the left too, so they also count as completed.
    /// </summary>
    private void Leave()
    {
        m_GM.m_Queue.RemoveFromBoardingQueue(this);
        InitState(END_LIFE);
    }
}
