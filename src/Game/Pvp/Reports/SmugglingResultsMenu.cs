/*
 * Settles a mission and then plays its outcome as an animated scene beside a panel of results.
 * OnPageEnter prepares the first report through SetupReport, and the show starts when the page is
 * ready. OnNext repeats both steps on the open page while NextReport finds another mission, then
 * syncs and picks the page to go to. Since m_Mission stays the first report, its direction decides
 * how the whole visit runs and ends.
 */
namespace ClearToBoard.Game;

/// <summary>
/// Where a smuggling mission is settled and its outcome acted out: for the receiver at the end of the day, and for the
/// sender one unread report after the other.
/// </summary>
public sealed partial class SmugglingResultsMenu : MenuPage
{
    private const string Panel = "Body/PlayersPanel";

    /// <summary>Set before the push. It stays the first one while further reports are shown.</summary>
    public SmugglingMission m_Mission = null!;

    private ResultsPresentation m_Presentation = null!;
    private Animator m_PanelAnimator = null!;
    private Button m_NextButton = null!;

    /// <summary>
    /// Asked afresh at each read. It is null for the receiver, who sees a single result, and for
    /// the sender once App has no further report.
    /// </summary>
    private SmugglingMission? NextReport => m_Mission.m_bIncoming ? null : App.GetNextSmugglingMissionReport();

    public override void Init()
    {
        m_PanelAnimator = Find<Animator>(Panel);
        m_NextButton = Find<Button>("Body/Next Button");
        // The camera is looked up from the root of the scene, as it is not searched for under this
        // page; the image that shows its picture belongs to the page.
        m_Presentation = new ResultsPresentation(
            Scene.Current.Root.FindAnywhere("Animation Camera"), Find<RawImage>("Body/Window/Animation Screen"));
        (m_bHaveFadePlate, m_bNeedsStatusBar) = (false, true);
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "SMUGGLING_RESULTS_MENU_TITLE");
        SetUpper($"{Panel}/Player/Title", "SMUGGLING_RESULTS_MENU_PLAYER_TITLE");
        SetText($"{Panel}/Player/Label", "SMUGGLING_RESULTS_MENU_PLAYER_LABEL");
        SetUpper($"{Panel}/Opponent/Title", "SMUGGLING_RESULTS_MENU_OPPONENT_TITLE");
        SetUpper($"{Panel}/Cover/Stamp", "SMUGGLING_RESULTS_MENU_COVER");
        SetUpper($"{Panel}/Outcome/CollectableSection/Label", "GENERIC_HEADER_COLLECTABLE");
        SetUpper($"{Panel}/Outcome/SmugglerSection/Label", "GENERIC_HEADER_SMUGGLER");
        SetUpper($"{Panel}/Outcome/SmugglerSection/Escape", "SMUGGLING_RESULTS_MENU_SMUGGLER_ESCAPED");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        Find<Image>($"{Panel}/Player/Badge/Photomask/Photo").Sprite = App.GetAvatar(Player.m_CurrentAvatar.m_iAvatarId);
        FindLabel($"{Panel}/Player/Name").Text = App.PlayerName;
        // Opened before SetupReport casts a mission into it; OnPageExit closes it again.
        m_Presentation.Open();
        // An earlier visit may have ended while the page was blocked, which would leave the
        // panel's animator at speed 0.
        SetPlaying(true);
        SetupReport(m_Mission);
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        Menus.PruneStackToActive(this);
        // The report was filled in by OnPageEnter; only the acting waits until the page is ready.
        StartShow();
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        m_Presentation.Tick();
    }

    public override void OnPageBlocked()
    {
        base.OnPageBlocked();
        SetPlaying(false);
    }

    public override void OnPageReEnabled()
    {
        base.OnPageReEnabled();
        SetPlaying(true);
    }

    public override void OnPageExit()
    {
        m_Presentation.Close();
        base.OnPageExit();
    }

    /// <summary>
    /// Shows the sender's next report, or leaves when there is none. A sender goes to the main
    /// page. A receiver goes on to recruiting only after a catch without an escape; if the smuggler
    /// was caught but m_bEscape is set, the wipe leads to the map, just as when nobody was caught.
    /// </summary>
    public void OnNext()
    {
        if (NextReport is { } mission)
        {
            SetupReport(mission);
            StartShow();
            return;
        }

        // Reached only after the last report, so one sync follows all the settlements of the
        // visit.
        App.Sync();
        if (!m_Mission.m_bIncoming)
        {
            Menus.PushPage(eMenuPages.MAIN, m_NextButton);
        }
        else if (m_Mission is { WasCaught: true, m_bEscape: false })
        {
            Page<SmugglerRecruitMenu>().SetupSelection();
            Menus.PushPage(eMenuPages.SMUGGLER_RECRUIT, m_NextButton);
        }
        else
        {
            Wipe.GoTo(eWipeDestination.MAP_INTERSTITIAL);
        }
    }

    /// <summary>
    /// Gives the string keys for the collectable's and the smuggler's status. A lost incoming
    /// mission, (false, true), yields the two penalty keys ending in RECIEVER; the strings are
    /// looked up by exactly this spelling.
    /// </summary>
    private static (string Collectable, string Smuggler) StatusTags(SmugglingMission mission) =>
        (mission.isWin, mission.m_bIncoming) switch
        {
            (true, false) => ("SMUGGLING_RESULTS_REWARD_COLLECTABLE_STATUS", "SMUGGLING_RESULTS_REWARD_SMUGGLER_STATUS"),
            (true, true) =>
                ("SMUGGLING_RESULTS_REWARD_COLLECTABLE_STATUS_RECIEVER", "SMUGGLING_RESULTS_REWARD_SMUGGLER_STATUS_RECIEVER"),
            (false, false) => ("SMUGGLING_RESULTS_PENALTY_COLLECTABLE_STATUS", "SMUGGLING_RESULTS_PENALTY_SMUGGLER_STATUS"),
            (false, true) =>
                ("SMUGGLING_RESULTS_PENALTY_COLLECTABLE_STATUS_RECIEVER", "SMUGGLING_RESULTS_PENALTY_SMUGGLER_STATUS_RECIEVER"),
        };

    private void SetupReport(SmugglingMission mission)
    {
        // Settling comes first because it tells App that this mission is reported, and the
        // button's caption below depends on which report is next. A mission already reported is
        // passed over, so showing it again does not reward or punish twice.
        Settle(mission);
        App.PlayMusic(mission.isWin ? "zr7_pvpwin" : "zr7_pvplose", bLoop: false);
        m_Presentation.Cast(mission);
        // Set before StartShow fires the trigger, so that the animator knows the outcome when it
        // starts.
        m_PanelAnimator.SetBool("Success", mission.isWin);
        Find<OpponentPanel>($"{Panel}/Opponent").Show(mission.m_Opponent);
        SetUpper(
            $"{Panel}/Verdict", mission.WasCaught ? "SMUGGLING_RESULTS_VERDICT_CAUGHT" : "SMUGGLING_RESULTS_VERDICT_THROUGH");
        AtFullScale(() => ShowOutcome(mission));
        // Names what OnNext will do: go on to another report, or finish.
        m_NextButton.Caption().Text =
            Upper(NextReport == null ? "SMUGGLING_RESULTS_MENU_NEXT_BUTTON_DONE" : "SMUGGLING_RESULTS_MENU_NEXT_BUTTON_NEXT");
    }

    /// <summary>
    /// Fills both outcome sections from the mission itself and not from the player's roster, from
    /// which Settle may just have removed the smuggler.
    /// </summary>
    private void ShowOutcome(SmugglingMission mission)
    {
        var (loot, person) = (Find($"{Panel}/Outcome/CollectableSection"), Find($"{Panel}/Outcome/SmugglerSection"));
        var (collectable, smuggler) = (Collectable.GetCollectable(mission.m_iCollectableId), mission.m_Smuggler);
        var (sLootTag, sSmugglerTag) = StatusTags(mission);
        // The getaway power-up is told of wherever it came into play: on a catch, and to the airport that was left behind.
        var bEscaped = mission.m_bEscape && (mission.WasCaught || mission.m_bIncoming);
        SetUpper($"{Panel}/Outcome/Title", mission.isWin ? "SMUGGLING_RESULTS_REWARD_TITLE" : "SMUGGLING_RESULTS_PENALTY_TITLE");

        loot.First<CollectableStand>().Show(collectable);
        loot.Find<Label>("Name").Text = collectable.m_sName;
        loot.Find<Label>("Details").Text = CollectableStand.NumberOf(collectable);
        loot.Find<Label>("Status/Text").Text = Text(sLootTag);

        person.First<FigureStand>().Show(smuggler);
        person.Find<Label>("Name").Text = smuggler.ShownName;
        person.Find<Label>("Details").Text = SmugglerCard.LevelOf(smuggler);
        person.Find<Label>("Status/Text").Text = Text(sSmugglerTag);
        // An own mission that got through leaves this off even with m_bEscape set, as WasCaught
        // and m_bIncoming are both false.
        person.Find("Escape").Active = bEscaped;
    }

    /// <summary>Under another page the show holds still, so that it is neither heard nor filmed.</summary>
    private void SetPlaying(bool bPlaying)
    {
        m_Presentation.SetPlaying(bPlaying);
        // Speed 0 freezes the panel where it is, and 1 lets it go on from there.
        m_PanelAnimator.Speed = bPlaying ? 1 : 0;
    }

    /// <summary>
    /// Starts the scene and the panel together. OnNext calls it directly, since moving to another
    /// report does not enter the page again.
    /// </summary>
    private void StartShow()
    {
        m_Presentation.Start();
        m_PanelAnimator.SetTrigger("Start");
    }
}
