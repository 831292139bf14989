/*
 * Carries the agent's bubble from the start of a bag search to the verdict and its points.
 * OpenTalkBubble stores the mode and the bag, which the later steps read, and TickTalkBubble then
 * zooms the bubble up and adds dots while the search lasts. TalkBubblePresent ends the search:
 * ReportFor turns the mode into texts, colours, awards and a penalty, which ChargePenalty and
 * PresentItem apply. CloseTalkBubble starts the zoom down, and HideTalkBubble clears up once it is
 * done.
 */
using static ClearToBoard.Game.eTalkBubblePresentationMode;

namespace ClearToBoard.Game;

/// <summary>
/// The tick moves ZOOM_UP on to SEARCH and ZOOM_DOWN on to OFF. SEARCH and PRESENTING have no time
/// limit here and last until another call changes the state.
/// </summary>
public enum eTalkBubbleState { OFF, ZOOM_UP, SEARCH, PRESENTING, ZOOM_DOWN }

// The agent's report on a searched bag, with the points for a good catch and the penalty for a bad call.
public sealed partial class IngameMenu
{
    /// <summary>
    /// A full zoom takes a quarter of a second.
    /// </summary>
    private const float TalkBubbleZoomPerSecond = 4;
    private const float SecondsPerDot = 0.25f;
    private const int MarkedItemPoints = 50;
    private const int UnmarkedItemPoints = 10;
    private const int BadCallSeconds = 15;

    private static readonly Color m_GoodCatchColor = Color.Hex(0x27a05a);
    private static readonly Color m_BadCallColor = Color.Hex(0xe0402f);
    private static readonly Color m_NeutralColor = Color.Hex(0x7687a0);

    public eTalkBubbleState m_eTalkBubbleState;

    private Animator m_TalkBubbleAnimator = null!;
    private Animator m_FalsePositiveAnimator = null!;
    private Label m_TalkBubbleMessage = null!;
    private Label m_TalkBubbleTitle = null!;
    private Label m_TalkBubbleSubTitle = null!;
    private ItemShowcase m_TalkBubbleItems = null!;
    private eTalkBubblePresentationMode m_eTalkBubbleMode;
    /// <summary>
    /// Null until the first OpenTalkBubble, so nothing that reads it, such as isLongSearch or
    /// ReportFor, may run before that.
    /// </summary>
    private Bag m_Bag = null!;
    /// <summary>
    /// Linear progress of the zoom from 0 to 1. The easing goes only into the scene object's scale,
    /// so the tick can step this value evenly.
    /// </summary>
    private float m_fTalkBubbleScale;
    private float m_fTalkBubbleTimer;

    private SceneObject m_TalkBubble => m_TalkBubbleAnimator.Owner;

    /// <summary>The agent has not been shown where to look.</summary>
    private bool isLongSearch => !m_Bag.m_bPerfectMark || m_eTalkBubbleMode == PROHIBITED_COMBO_INCOMPLETE;

    /// <summary>The flight timer stands still meanwhile.</summary>
    public bool isItemPresentation() => m_eTalkBubbleState == eTalkBubbleState.PRESENTING;

    public void OpenTalkBubble(eTalkBubblePresentationMode eMode, Bag bag)
    {
        // Clears a bubble that may still be open, so the zoom starts from 0 and no items of the
        // last bag remain.
        HideTalkBubble();
        (m_eTalkBubbleState, m_eTalkBubbleMode, m_Bag, m_fTalkBubbleTimer) = (eTalkBubbleState.ZOOM_UP, eMode, bag, 0);
        (m_TalkBubbleMessage.Text, m_TalkBubbleTitle.Text, m_TalkBubbleSubTitle.Text) = ("?", "", "");
        m_TalkBubble.Active = true;
        // Has to come after the mode and bag are stored, since isLongSearch reads both.
        if (isLongSearch)
            m_FalsePositiveAnimator.SetTrigger("Start");
    }

    /// <summary>Gives the verdict. Items beyond the third are neither shown nor paid.</summary>
    public void TalkBubblePresent(List<BagItem> lItems)
    {
        var report = ReportFor(m_eTalkBubbleMode);
        m_TalkBubbleTitle.Text = Text(report.bGoodCatch ? "HUD_TALK_BUBBLE_GOOD_CATCH_TITLE" : "HUD_TALK_BUBBLE_BAD_CALL_TITLE");
        m_TalkBubbleTitle.Color = report.bGoodCatch ? m_GoodCatchColor : m_BadCallColor;
        m_TalkBubbleSubTitle.Text = Text(report.sSubTitleTag);
        var bNothingFound = m_TalkBubble.Find("Report/Laundry").Active = m_eTalkBubbleMode == PROHIBITED_ITEM_NOT_FOUND;
        m_TalkBubbleMessage.Text = bNothingFound ? Text("HUD_TALK_BUBBLE_NOTHING_FOUND_MESSAGE") : "";
        // Called for a penalty of 0 too, because it also ends the search animation of a long
        // search.
        ChargePenalty(report.iPenalty);

        m_eTalkBubbleState = eTalkBubbleState.PRESENTING;
        m_TalkBubbleAnimator.SetTrigger(report.bGoodCatch ? "GoodCatch" : "BadCall");
        // The verdict may come in the middle of the zoom up. The state has just left ZOOM_UP, so
        // no tick would finish the zoom.
        ScaleTalkBubble(1);
        // Show returns sections in the order of the items, and none for an empty list, so Zip
        // pairs each section with the BagItem whose flags PresentItem needs.
        foreach (var (section, item) in m_TalkBubbleItems.Show(lItems.ConvertAll(item => item.m_Item)).Zip(lItems))
            PresentItem(section, item, report);
    }

    /// <summary>
    /// Only sets the state. The tick shrinks the bubble from whatever scale it has and hides it at
    /// 0.
    /// </summary>
    public void CloseTalkBubble() => m_eTalkBubbleState = eTalkBubbleState.ZOOM_DOWN;

    /// <summary>A click on the bubble cuts the presentation short.</summary>
    public void OnTalkBubble()
    {
        if (!m_bDayLost)
            m_GM.m_Conveyor.m_InProcessPassenger?.OnItemPresentationTap();
    }

    private void InitTalkBubble()
    {
        // The animator comes first, since m_TalkBubble is its owner and the lookups below go
        // through it.
        m_TalkBubbleAnimator = Find<Animator>("Agent Talk Bubble");
        m_TalkBubbleMessage = m_TalkBubble.Find<Label>("Message");
        m_TalkBubbleTitle = m_TalkBubble.Find<Label>("Title");
        m_TalkBubbleSubTitle = m_TalkBubble.Find<Label>("Subtitle");
        m_TalkBubbleItems = new ItemShowcase(m_TalkBubble.Find("Item Container"));
        m_FalsePositiveAnimator = Find<Animator>("FalsePositive");
    }

    private void HideTalkBubble()
    {
        (m_eTalkBubbleState, m_TalkBubble.Active) = (eTalkBubbleState.OFF, false);
        ScaleTalkBubble(0);
        m_TalkBubbleItems.Clear();
    }

    private void ScaleTalkBubble(float fScale)
    {
        // The clamp yields exactly 0 or 1 at the ends, which the equality tests in TickTalkBubble
        // rely on.
        m_fTalkBubbleScale = Math.Clamp(fScale, 0, 1);
        m_TalkBubble.LocalScale = new Vector3(Ease.Overshoot.Apply(m_fTalkBubbleScale));
    }

    private void TickTalkBubble(float fTimeStep)
    {
        switch (m_eTalkBubbleState)
        {
            case eTalkBubbleState.ZOOM_UP:
                ScaleTalkBubble(m_fTalkBubbleScale + TalkBubbleZoomPerSecond * fTimeStep);
                if (m_fTalkBubbleScale == 1)
                    m_eTalkBubbleState = eTalkBubbleState.SEARCH;
                break;
            // The guard itself advances the timer, and it is evaluated only in the SEARCH state.
            case eTalkBubbleState.SEARCH when (m_fTalkBubbleTimer += fTimeStep) > SecondsPerDot:
                // Subtracting keeps the remainder, so the dots don't drift: 0.27 leaves 0.02 for
                // the next one. A long frame still adds only one dot.
                m_fTalkBubbleTimer -= SecondsPerDot;
                // Dots go in front, so the text grows from "?" to ".?" and "..?".
                m_TalkBubbleMessage.Text = "." + m_TalkBubbleMessage.Text;
                break;
            case eTalkBubbleState.ZOOM_DOWN:
                ScaleTalkBubble(m_fTalkBubbleScale - TalkBubbleZoomPerSecond * fTimeStep);
                if (m_fTalkBubbleScale == 0)
                    HideTalkBubble();
                break;
        }
    }

    private SearchReport ReportFor(eTalkBubblePresentationMode eMode)
    {
        var fRewards = Player.m_CurrentScanner.m_fScannerBuckRewardsModifier;
        // A rewards modifier of 1.5 and a streak bonus of 2 give 150 here and 15 for the small
        // award. The casts drop fractions, so a modifier of 1.25 makes the small award 12.
        var iStreak = (int)(fRewards * (m_GM.m_iSuperScannerStreakBonus * MarkedItemPoints));
        var iSmall = (int)(fRewards * UnmarkedItemPoints);
        // Whatever a case leaves out stays neutral in colour or 0 in points and seconds.
        // REQUIRED_ITEM_MISSING puts the full award in iOtherAward, because an absent item can
        // never earn iMarkedAward. In the last case, a bag of the air marshal costs no time.
        return eMode switch
        {
            COLLECTABLE_FOUND => new(true, "HUD_TALK_BUBBLE_COLLECTABLE_FOUND_SUBTITLE")
            { PresentColor = m_GoodCatchColor, iMarkedAward = iStreak },
            PROHIBITED_ITEM_FOUND => new(true, "HUD_TALK_BUBBLE_PROHIBITED_FOUND_SUBTITLE")
            { PresentColor = m_GoodCatchColor, iMarkedAward = iStreak, iOtherAward = iSmall },
            PROHIBITED_COMBO_FOUND => new(true, "HUD_TALK_BUBBLE_PROHIBITED_COMBO_FOUND_SUBTITLE")
            { PresentColor = m_GoodCatchColor, iMarkedAward = iStreak, iOtherAward = iSmall },
            REQUIRED_ITEM_MISSING => new(true, "HUD_TALK_BUBBLE_REQUIRED_MISSING_SUBTITLE")
            { MissingColor = m_GoodCatchColor, iOtherAward = iStreak },
            REQUIRED_ITEM_FOUND => new(false, "HUD_TALK_BUBBLE_REQUIRED_FOUND_SUBTITLE")
            { PresentColor = m_BadCallColor },
            PROHIBITED_COMBO_INCOMPLETE => new(false, "HUD_TALK_BUBBLE_PROHIBITED_COMBO_INCOMPLETE_SUBTITLE")
            { MissingColor = m_BadCallColor, iPenalty = BadCallSeconds },
            _ => new(false, "HUD_TALK_BUBBLE_PROHIBITED_NOT_FOUND_SUBTITLE")
            { iPenalty = m_Bag.m_Owner.m_bAirMarshal ? 0 : BadCallSeconds },
        };
    }

    private void ChargePenalty(int iSeconds)
    {
        // The flight time stops at 0: with 10 seconds left, a penalty of 15 takes only those 10.
        m_GM.m_fFlightTime = MathF.Max(0, m_GM.m_fFlightTime - iSeconds);
        // The same test decided in OpenTalkBubble whether the search animation was started, so
        // only a started one is ended.
        if (!isLongSearch)
            return;
        FindLabel("FalsePositive/Notification/Penalty/Value").Text = Text("HUD_FALSE_POSITIVE_VALUE_FORMAT", 0, iSeconds);
        m_FalsePositiveAnimator.SetBool("Penalty", iSeconds > 0);
        m_FalsePositiveAnimator.SetTrigger("EndSearch");
        m_HurryUpAnimator.SetTrigger("Penalty");
    }

    private void PresentItem(SceneObject section, BagItem item, SearchReport report)
    {
        section.Find<Label>("Status/Message").Text =
            Text(item.m_bPresent ? "HUD_TALK_BUBBLE_STATUS_FOUND" : "HUD_TALK_BUBBLE_STATUS_MISSING");
        section.Find<Image>("Status").Color = item.m_bPresent ? report.PresentColor : report.MissingColor;
        // An item must be both present and marked for the marked award. Missing items and unmarked
        // ones get the other.
        var iAward = item is { m_bPresent: true, m_bMarked: true } ? report.iMarkedAward : report.iOtherAward;
        // Without points there is no award animation and the score stays as it is.
        if (iAward < 1)
            return;
        section.Find<Label>("PointAward/Amount").Text = "+" + Str.Number(iAward);
        section.Find<Animator>("PointAward").SetTrigger("Trigger");
        m_GM.AddScore(iAward);
    }

    /// <summary>
    /// The verdict as plain data, so that ReportFor decides and the methods that apply it need not
    /// know the mode.
    /// </summary>
    private sealed record SearchReport(bool bGoodCatch, string sSubTitleTag)
    {
        public Color PresentColor { get; init; } = m_NeutralColor;
        public Color MissingColor { get; init; } = m_NeutralColor;

        /// <summary>Points for an item that is in the bag and was marked.</summary>
        public int iMarkedAward { get; init; }

        /// <summary>
        /// Points for an item that is missing or was not marked.
        /// </summary>
        public int iOtherAward { get; init; }

        /// <summary>Seconds off the flight timer.</summary>
        public int iPenalty { get; init; }
    }
}
