/*
 * Takes the owner of a marked bag from the search to the dismissal. AwaitSearch times the search,
 * then GiveVerdict chooses the found or the nothing state and fills the talk bubble.
 * BeginPresentation starts the agent's reaction, the sounds and the notices, and TickPresentation
 * counts down until the passenger is thrown out or sent on. BeThrownOut and BeSentOn both end in
 * Dismiss, which sets the passenger and two agents moving together.
 */
using static ClearToBoard.Game.eTalkBubblePresentationMode;

namespace ClearToBoard.Game;

// The search of a marked bag: the wait, the verdict, and what becomes of its owner.
public sealed partial class Passenger
{
    private const float QuickSearchSeconds = 0.35f;
    private const float FullSearchSeconds = 5;
    private const float PresentationSeconds = 3;
    /// <summary>
    /// Less than both moments below, so after a tap the consequence still follows on the next tick,
    /// provided that tick is shorter than 0.25 seconds.
    /// </summary>
    private const float SkippedPresentationSeconds = 0.25f;
    private const float SendOnSeconds = 0.8f;
    private const int ThrowAnimations = 3;

    // How much of the presentation is left when its consequence follows.
    private const float BadCallMoment = 2.7f;
    /// <summary>
    /// The countdown starts at 3, so a good catch has its consequence after 0.5 seconds and a bad
    /// call after 0.3.
    /// </summary>
    private const float GoodCatchMoment = 2.5f;

    private float m_fPresentationLeft;

    /// <summary>An exact mark tells the agent where to look.</summary>
    private bool isSearchQuick => !m_bAirMarshal && (m_Bag.m_bPerfectMark
        ? m_Bag.m_ePresentationMode != PROHIBITED_COMBO_INCOMPLETE
        : m_Bag.m_ePresentationMode is COLLECTABLE_FOUND or REQUIRED_ITEM_MISSING);

    /// <summary>The player has clicked the talk bubble to get on with it.</summary>
    public void OnItemPresentationTap() => m_fPresentationLeft = MathF.Min(m_fPresentationLeft, SkippedPresentationSeconds);

    private void AwaitSearch()
    {
        if (m_Bag.m_eState != eBagState.SEARCH)
        {
            // Held at zero until the bag is being searched, so that the wait before it does not
            // count as search time.
            m_fStateTimer = 0;
            return;
        }

        m_GM.m_Scanner.LightsOff();
        if (m_fStateTimer > (isSearchQuick ? QuickSearchSeconds : FullSearchSeconds))
            GiveVerdict(m_GM.GetCurrentMissionDay());
    }

    private void GiveVerdict(MissionDay day)
    {
        var eMode = m_Bag.m_ePresentationMode;
        var bEmptyHanded = !m_Bag.GetAnyIllegalItems() && !m_Bag.m_bPerfectMark;
        var bNothingToShow = bEmptyHanded || m_bAirMarshal;
        // With nothing to show, only a missing required item counts as found. An air marshal with
        // an illegal item in the bag therefore still ends in the nothing state, unless the mode is
        // REQUIRED_ITEM_MISSING. An incomplete combination is not a find in either case.
        var bFound = bNothingToShow ? eMode == REQUIRED_ITEM_MISSING : eMode != PROHIBITED_COMBO_INCOMPLETE;
        InitState(bFound ? ePassengerState.BAGGAGE_INSPECTION_FOUND : ePassengerState.BAGGAGE_INSPECTION_NOTHING);

        // Either branch makes a new list, so the additions below do not change the bag's own
        // items.
        var lItems = bNothingToShow ? [] : m_Bag.m_lBagItems.FindAll(isEvidence);
        // When a required item is the issue, the bubble shows each allowed item, using the bag's
        // own copy if it has one and a new one if not.
        if (day.m_iItemRule == MissionDay.RequiredItemsRule && bEmptyHanded)
            lItems.AddRange((day.m_aAllowedItems ?? []).Select(item => m_Bag.GetBagItem(item.m_iId) ?? new BagItem(item)));
        if (eMode == PROHIBITED_COMBO_INCOMPLETE)
            lItems.AddRange(m_Bag.Lacking(day.m_aProhibitedItems).Select(item => new BagItem(item)));
        Hud.TalkBubblePresent(lItems);
    }

    /// <summary>
    /// A collectable counts only if it was marked, but a threat counts with or without a mark.
    /// </summary>
    private bool isEvidence(BagItem item) => item is { m_Item: Collectable, m_bMarked: true } || m_Bag.isThreat(item.m_Item);

    private void BeginPresentation(bool bFound)
    {
        m_fPresentationLeft = PresentationSeconds;
        m_GM.GetAgent(eAgentMode.WATCH_SCANNER).InitState(bFound ? eAgentState.FOUND_SOMETHING : eAgentState.FOUND_NOTHING);
        // Any search that ends in the nothing state costs rating, the air marshal's included.
        if (!bFound)
            m_GM.ReduceRating();
        m_Bag.SearchDone();
        App.s_Instance.StopSoundFx(eSounds.RUMMAGE);
        App.s_Instance.PlaySoundFx(bFound ? eSounds.FINDITEM : eSounds.NOFINDITEM);
        if (!bFound && m_bAirMarshal)
            Hud.SetScannerMessage(eScannerMessageMode.AIRMARSHAL_FAILED, []);
        if (bFound && m_Smuggler != null)
        {
            m_Smuggler.SmugglingFailed();
            Hud.SetSmuggleNotification(IngameMenu.SmugglerCaught, this);
        }
    }

    /// <summary>
    /// From its moment until the countdown falls below zero, a consequence is called again on each
    /// tick, so whatever is called here must bear repetition.
    /// </summary>
    private void TickPresentation(float fTimeStep)
    {
        var bFound = m_eState == ePassengerState.BAGGAGE_INSPECTION_FOUND;
        m_fPresentationLeft -= fTimeStep;
        if (m_fPresentationLeft < 0)
        {
            Hud.CloseTalkBubble();
            InitState(bFound ? ePassengerState.THROW_OUT_LEFT : ePassengerState.THROW_OUT_RIGHT);
        }
        else if (bFound && m_fPresentationLeft < GoodCatchMoment)
        {
            TutorialsMenu.Show(m_Bag.m_bPerfectMark ? eTutorials.FIND_PROHIBITED_ITEMS_DONE : eTutorials.ACCURACY);
        }
        else if (!bFound && m_fPresentationLeft < BadCallMoment)
        {
            if (m_bAirMarshal)
                m_GM.SetSecurityBreach(true);
            else
                TutorialsMenu.Show(eTutorials.BAD_CALL);
        }
    }

    /// <summary>An innocent passenger is shoved on towards the aircraft.</summary>
    private void BeSentOn()
    {
        Dismiss("ItemNotFound", eAgentState.THROW_RIGHT);
        if (m_Smuggler != null)
            Hud.SetSmuggleNotification(IngameMenu.SmugglerMissed, this);
    }

    private void BeThrownOut()
    {
        // One number goes to the passenger and to both agents, so that their throws match. It must
        // be set before Dismiss fires the triggers that start the moves.
        var iThrow = Rng.Int(0, ThrowAnimations - 1);
        m_Anim.SetInteger("Thrown", iThrow);
        m_GM.GetAgent(eAgentMode.WATCH_END).SetThrowAnimIndex(iThrow);
        m_GM.GetAgent(eAgentMode.WATCH_SCANNER).SetThrowAnimIndex(iThrow);
        Dismiss("ItemFound", eAgentState.THROW_LEFT);
    }

    private void Dismiss(string sTrigger, eAgentState eThrow)
    {
        LeaveBelt();
        m_Anim.SetTrigger(sTrigger);
        m_GM.GetAgent(eAgentMode.WATCH_END).InitState(eThrow);
        // This order also lowers the scanner agent's verdict flags, and it is the state in which
        // HandleBag lets go of the bag.
        m_GM.GetAgent(eAgentMode.WATCH_SCANNER).InitState(eAgentState.CLEAR_ITEM_PRESENTATION);
    }
}
