/*
 * Moves a bag from HELD along the inbound belt, through the scanner and along the outbound belt,
 * to end in HELD again or in SEARCH. The constructor fills it, PutOnInBelt creates the belt model,
 * StartInBelt lets it roll, and Tick moves it until EnterScanner hides the model. The scan lasts
 * until PutOnOutBelt is called, which drops the X-ray copy and shows the belt model again for Tick
 * to carry out. Both rides need the model and collider that PutOnInBelt sets.
 */
namespace ClearToBoard.Game;

public enum eBagState
{
    HELD,
    CONVEYOR_IN,
    IN_SCANNER,
    CONVEYOR_OUT,
    SEARCH,
}

/// <summary>
/// A passenger's bag. While it is processed it exists twice: closed on the belt, and as an X-ray copy with its items.
/// This file has its way along the belt.
/// </summary>
public sealed partial class Bag
{
    private const float InBeltSpeed = 5;
    private const float OutBeltSpeed = 8;
    private const int OpenView = 4;
    private const int ClosedView = 5;
    private const int PassengersBeforeRewindTip = 3;

    public readonly Passenger m_Owner;
    public readonly eBagType m_eBagType;
    public eBagState m_eState;

    /// <summary>Real seconds, set when it leaves the scanner.</summary>
    public float m_fTimeInScanner;

    /// <summary>Every effect that ran at some moment of its scan.</summary>
    public eScannerPowerUpModifier m_bfActiveUpgrades;

    public bool m_bCollectableNotificationOn;

    private readonly GameMaster m_GM = GameMaster.GetInstance();
    private readonly MissionDay m_MissionDay;
    private readonly int m_iBagVariation;
    private SceneObject? m_ConveyorBag;
    private BoxCollider m_ConveyorBagBoxCollider = null!;
    private Animator? m_ConveyorBagAnimator;
    private bool m_bInBeltRunning;

    /// <param name="iForcedIllegalItems">How many prohibited items it holds, or -1 to leave that to chance.</param>
    public Bag(Passenger owner, eBagType eType, int iBagVariation, int iForcedIllegalItems)
    {
        (m_Owner, m_eBagType, m_iBagVariation) = (owner, eType, iBagVariation);
        // Has to be set before Unpack or Generate, since both judge the items by this day's rule.
        m_MissionDay = m_GM.GetCurrentMissionDay();
        m_Collectable = owner.m_Smuggler?.m_Collectable;
        // Contents packed for a smuggling mission are taken as they come, so iForcedIllegalItems
        // has no effect on them.
        if (m_GM.m_SmugglingMission is { } mission && mission.m_Smuggler == owner.m_Smuggler)
            Unpack(mission.m_aItems);
        else
            Generate(iForcedIllegalItems);
    }

    private static App App => App.s_Instance;
    private IngameMenu Hud => m_GM.m_IngameMenu;
    private float HalfLength => m_ConveyorBagBoxCollider.Size.X / 2;

    public void PutOnInBelt()
    {
        m_eState = eBagState.CONVEYOR_IN;
        m_ConveyorBag = App.m_ConveyorBag.Clone(m_GM.m_GameSceneRoot);
        m_ConveyorBag.Position = App.m_vConveyorStartBagPos;
        Dress(m_ConveyorBag.Find<MeshRenderer>("Open"), OpenView);
        Dress(m_ConveyorBag.Find<MeshRenderer>("Closed"), ClosedView);
        // The closed part's collider alone measures the bag: HalfLength and Ride both read it.
        m_ConveyorBagBoxCollider = m_ConveyorBag.Find<BoxCollider>("Closed");
        m_ConveyorBagAnimator = m_ConveyorBag.First<Animator>();
    }

    public void StartInBelt()
    {
        m_bInBeltRunning = true;
        // PrepareForScanning fills m_lBagItems, so this tip can appear only if that ran first.
        if (m_lBagItems.Exists(item => item.m_bTricky) && Hud.isToggleViewEnabled())
            TutorialsMenu.Show(eTutorials.TOGGLE_VIEW);
        if (Hud.isHurryUp())
            TutorialsMenu.Show(eTutorials.FLIGHT_TIMER);
        // The comparison is strict: three completed passengers are not enough, four are.
        if (m_GM.m_Queue.GetNumCompletedPassengers() > PassengersBeforeRewindTip)
            TutorialsMenu.Show(eTutorials.REWIND);
        if (!GetAnyIllegalItems())
            TutorialsMenu.Show(eTutorials.SWIPE_OUT);
        else if (Hud.isPowerUpEquiped(eScannerPowerUp.SUPER_SCANNER))
            OfferSuperScannerTip();
    }

    public void Tick(float fTimeStep)
    {
        switch (m_eState)
        {
            case eBagState.CONVEYOR_IN when m_bInBeltRunning:
                // Ride returns the middle, and half a length more is the trailing edge, so the
                // whole bag must have passed the scanner's left edge. With a length of 2 and the
                // edge at -3, it enters once its middle is below -4.
                if (Ride(InBeltSpeed * fTimeStep) + HalfLength < m_GM.m_Conveyor.GetScannerLeftEdge())
                    EnterScanner();
                break;
            case eBagState.IN_SCANNER:
                m_bfActiveUpgrades |= m_GM.m_bfActiveScannerPowerUpModifiers;
                foreach (var item in m_lBagItems)
                    item.Tick(fTimeStep);
                break;
            case eBagState.CONVEYOR_OUT:
                RideOut(fTimeStep);
                break;
        }
    }

    public void PutOnOutBelt(float fTimeInScanner)
    {
        ClearFromScanner();
        (m_eState, m_fTimeInScanner) = (eBagState.CONVEYOR_OUT, fTimeInScanner);
        var fInsideExit = m_GM.m_Conveyor.GetScannerRightEdge() + HalfLength + m_ConveyorBagBoxCollider.Center.X;
        m_ConveyorBag!.Position = m_ConveyorBag.Position with { X = fInsideExit };
        m_ConveyorBag.Active = true;
    }

    /// <summary>Safe when the models are already gone.</summary>
    public void RemoveFromConveyorBelt()
    {
        m_ConveyorBag?.Destroy();
        (m_ConveyorBag, m_ConveyorBagAnimator) = (null, null);
        ClearFromScanner();
    }

    public void SetAnimatorSpeed(float fSpeed) => m_ConveyorBagAnimator?.Speed = fSpeed;

    public void StartSearch()
    {
        if (m_ConveyorBagAnimator?.State.Name == "idle")
            m_ConveyorBagAnimator.SetTrigger("CatchBag");
    }

    public void SearchDone() => m_ConveyorBagAnimator?.SetTrigger("SearchDone");

    public void SearchFound() => m_ConveyorBagAnimator?.SetTrigger("ItemFound");

    public void SearchNotFound() => m_ConveyorBagAnimator?.SetTrigger("ItemNotFound");

    private void Dress(MeshRenderer renderer, int iView) =>
        (renderer.Materials, renderer.Mesh) = ([m_Owner.GetBagMaterial()], App.GetBagMesh(m_eBagType, m_iBagVariation, iView));

    /// <summary>A player who has already switched it on needs no telling.</summary>
    private void OfferSuperScannerTip()
    {
        if (m_GM.isActive(eScannerPowerUpModifier.BF_SUPER_SCANNER))
            App.m_Player.SetTutorialShown(eTutorials.SUPERSCANNER_TIP);
        else
            TutorialsMenu.Show(eTutorials.SUPERSCANNER_TIP);
    }

    /// <returns>The x of the bag's middle afterwards.</returns>
    private float Ride(float fDistance)
    {
        // The belt runs towards smaller x. At a speed of 5, a step of 0.1 seconds moves the bag by
        // 0.5, or by 1 with the turbo scanner on, which doubles the outbound ride too.
        m_ConveyorBag!.Position -= Vector3.UnitX * fDistance * (m_GM.isActive(eScannerPowerUpModifier.BF_TURBO_SCANNER) ? 2 : 1);
        return m_ConveyorBag.Position.X + m_ConveyorBagBoxCollider.Center.X;
    }

    private void EnterScanner()
    {
        m_ConveyorBag!.Active = false;
        m_GM.m_Scanner.StartScanning();
        m_eState = eBagState.IN_SCANNER;
        m_bCollectableNotificationOn = Hud.m_bCollectableNotificationOn;
        // Records the starting view at second 0. GetCurrentViewId reads the last entry and would
        // throw on an empty list.
        SwitchView(Hud.GetActiveViewId(), 0);
        // The collectable is not in m_lItems, so it gets no log book entry here.
        foreach (var item in m_lItems)
        {
            if (item.m_eCategory == eItemCategory.NORMAL)
                App.m_Player.AddLogBookEntry(item.m_iId, true);
        }
    }

    private void RideOut(float fTimeStep)
    {
        var fStop = (m_bSuspected ? App.m_vConveyorSearchBagPos : App.m_vConveyorPassengerBagPos).X;
        // The ride ends on the first step that takes the middle below the stop, and the bag is not
        // moved back. At a speed of 8, a step of 0.1 seconds can leave it up to 0.8 past the stop.
        if (Ride(OutBeltSpeed * fTimeStep) >= fStop)
            return;
        if (!m_bSuspected)
        {
            // Set before InitState, so that whatever the owner does there already finds the bag
            // HELD.
            m_eState = eBagState.HELD;
            m_Owner.InitState(ePassengerState.TAKE_BAG);
            return;
        }

        m_eState = eBagState.SEARCH;
        // Chosen before the bubble opens, from the contents and the collectable's mark. A marked
        // collectable comes first, so a bag that also holds a prohibited item still reports
        // COLLECTABLE_FOUND.
        m_ePresentationMode = CalcPresentationMode();
        Hud.OpenTalkBubble(m_ePresentationMode, this);
        App.PlaySoundFx(eSounds.RUMMAGE);
    }
}
