/*
 * Runs an endless card game as a state machine in which each state waits for an animation, a timer
 * or a touch. SetState is the one place that changes the state, and it sends the matching signals
 * to the animators. Tick asks isStateOver whether to move on, and after CARDS_OUT it starts again
 * at CARDS_IN. WAIT_TAP ends only through OnTouch, which picks a card, or OnDropCharges, which
 * clears the table early.
 */
namespace ClearToBoard.Game;

/// <summary>
/// The order of the values matters: Tick steps to the next state by adding one, and OnDropCharges
/// tests a range of them.
/// </summary>
public enum eCourtRoomState
{
    CARDS_IN,
    FLASH_CARDS_SHOW,
    FLASH_CARDS_HIDE,
    SHUFFLE_CARDS,
    WAIT_TAP,
    CARD_TAP,
    CARD_TAP_RELEASE,
    CARDS_OUT,
}

/// <summary>Find the evidence among four shuffled cards, round after round. It keeps no score.</summary>
public sealed class CourtroomMenu : MenuPage
{
    public const int Cards = 4;
    public const int Shuffles = 8;

    private const float FaceUpSeconds = 2;
    private const float Reach = 300;

    private Animator m_CardsAnimator = null!;
    private Animator[] m_aCardAnimators = [];
    private BoxCollider[] m_aCardColliders = [];
    private bool m_bMissionComplete;
    private float m_fFaceUpTimer;
    private int m_iTouchedCard;
    private bool m_bTouchedCardReleased;

    public eCourtRoomState m_eRoomState { get; private set; }

    private Animator TouchedCard => m_aCardAnimators[m_iTouchedCard];

    public override void Init()
    {
        m_bHaveFadePlate = false;
        var cards = Find("CourtMinigame/CardSection/Cards");
        m_CardsAnimator = cards.Get<Animator>();
        // Index 0 holds CardPosition1. The colliders below keep the same order, so an index found
        // by raycast also picks the animator.
        m_aCardAnimators = [.. Enumerable.Range(1, Cards).Select(i => cards.Find<Animator>($"CardPosition{i}/card"))];
        m_aCardColliders = Array.ConvertAll(m_aCardAnimators, card => card.Owner.Get<BoxCollider>());
        base.Init();
    }

    public override void SetupStrings()
    {
        SetText("Evidence Label/Text", "COURTROOM_HEADING");
        SetUpper("Buttons/Drop Charges Button", "COURTROOM_DROP_CHARGES_BUTTON");
        SetUpper("Buttons/Quit Button", "COURTROOM_QUIT_BUTTON");
    }

    /// <summary>Whether quitting leaves the mission, or goes on to its next day.</summary>
    public void SetMissionComplete(bool bMissionComplete) => m_bMissionComplete = bMissionComplete;

    public override void OnPageReady()
    {
        SetState(eCourtRoomState.CARDS_IN);
        base.OnPageReady();
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        if (m_eState == eMenuPageState.ACTIVE && isStateOver(fTimeStep))
            SetState(m_eRoomState == eCourtRoomState.CARDS_OUT ? eCourtRoomState.CARDS_IN : m_eRoomState + 1);
    }

    public override void OnTouch(IReadOnlyList<Touch> touches, float fTimeStep)
    {
        foreach (var touch in touches)
        {
            if (m_eRoomState == eCourtRoomState.WAIT_TAP && touch.Phase == TouchPhase.Began)
                TapCardAt(Camera.Main.ScreenRay(touch.Position));
            else if (m_eRoomState == eCourtRoomState.CARD_TAP && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                m_bTouchedCardReleased = true;
        }
    }

    public void OnDropCharges()
    {
        // Allowed from the moment the cards turn up until a card is tapped. CARDS_OUT then leads
        // to a new deal.
        if (m_eRoomState is >= eCourtRoomState.FLASH_CARDS_SHOW and <= eCourtRoomState.WAIT_TAP)
            SetState(eCourtRoomState.CARDS_OUT);
    }

    /// <summary>
    /// A running mission goes on to its next day. After a finished one, TryLeaveMission has the
    /// first say; if it declines, the map opens only when the airport's first mission is completed.
    /// A missing airport status counts as not completed and leads to the front end.
    /// </summary>
    public void OnQuit()
    {
        var quitButton = Find<Button>("Buttons/Quit Button");
        if (!m_bMissionComplete)
            AfterDay.GoToNextDay(quitButton);
        else if (AfterDay.TryLeaveMission(quitButton))
            return;
        else if (Player.GetAirportStatus(Player.m_CurrentAirport.m_iId)?.GetMissionStatus(0) == eMissionStatus.COMPLETED)
            Wipe.GoTo(eWipeDestination.MAP);
        else
            Menus.PushPage(eMenuPages.FRONT_END, quitButton);
    }

    private void TapCardAt(Ray ray)
    {
        // FindIndex gives -1 when the ray hits no card, and the state then stays at WAIT_TAP.
        var iCard = Array.FindIndex(m_aCardColliders, card => card.Raycast(ray, Reach));
        if (iCard < 0)
            return;
        (m_iTouchedCard, m_bTouchedCardReleased) = (iCard, false);
        // The card must be stored before this call, because SetState compares each card with
        // TouchedCard.
        SetState(eCourtRoomState.CARD_TAP);
    }

    /// <summary>
    /// Call it once a frame, since it also runs the face-up timer. That timer starts only when the
    /// last card has finished turning: with steps of 0.5 it goes 1.5, 1, 0.5, 0 and ends on the
    /// fourth. The last card can speak for the rest because SetState gives them all the same
    /// "faceup" value.
    /// </summary>
    private bool isStateOver(float fTimeStep) => m_eRoomState switch
    {
        eCourtRoomState.CARDS_IN => m_CardsAnimator.HasFinished("courtroom_cardsinit"),
        eCourtRoomState.FLASH_CARDS_SHOW => m_aCardAnimators[^1].HasFinished("card_faceup") && (m_fFaceUpTimer -= fTimeStep) <= 0,
        eCourtRoomState.FLASH_CARDS_HIDE => m_aCardAnimators[^1].State.Name == "card_facedown",
        eCourtRoomState.SHUFFLE_CARDS => m_CardsAnimator.HasFinished("SHUFFLE"),
        eCourtRoomState.CARD_TAP => m_bTouchedCardReleased && TouchedCard.HasFinished("touch"),
        eCourtRoomState.CARD_TAP_RELEASE => TouchedCard.HasFinished("RESULT"),
        eCourtRoomState.CARDS_OUT => m_CardsAnimator.State.Name == "init",
        _ => false,
    };

    private void SetState(eCourtRoomState eState)
    {
        m_eRoomState = eState;
        foreach (var card in m_aCardAnimators)
        {
            // Both flags are written on every change, so leaving a state also clears what it had
            // set.
            card.SetBool("faceup", eState == eCourtRoomState.FLASH_CARDS_SHOW);
            card.SetBool("touch", eState == eCourtRoomState.CARD_TAP && card == TouchedCard);
            if (eState == eCourtRoomState.CARDS_IN)
                card.SetTrigger("Reset");
        }

        switch (eState)
        {
            case eCourtRoomState.CARDS_IN:
                m_fFaceUpTimer = FaceUpSeconds;
                m_CardsAnimator.SetTrigger("Cardsin");
                break;
            case eCourtRoomState.SHUFFLE_CARDS:
                // The number is set ahead of the trigger, so that it is in place when the shuffle
                // starts.
                m_CardsAnimator.SetInteger("shuffle", Rng.Int(1, Shuffles));
                m_CardsAnimator.SetTrigger("startshuffle");
                break;
            case eCourtRoomState.CARDS_OUT:
                m_CardsAnimator.SetTrigger("CardsOut");
                break;
        }
    }
}
