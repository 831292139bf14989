/*
 * Lists what an airport offers and hands the choice to the game master before opening the mission
 * intro. SetAirport must come before the page is entered, because OnPageEnter reads m_Airport to
 * decide which buttons to show and how. Each button handler calls SetMission first and pushes the
 * intro second, since the intro reads the mission as it opens. OpenMissionInfo can be called
 * beforehand to make OnPageReady click a button on the player's behalf.
 */
namespace ClearToBoard.Game;

/// <summary>What can be played at one airport: its missions, a waiting smuggler and free play.</summary>
public sealed class MissionSelectMenu : MenuPage
{
    public const int MissionButtons = 5;

    private const int MissionsThatFillThePage = 3;
    private const float AutoOpenDelay = 0.5f;

    private static readonly Color LockedTitleColor = Color.Hex(0xc9d1dc);

    private Button[] m_aMissionButtons = [];
    private Button m_SmugglingMissionButton = null!;
    private Button m_FreePlayButton = null!;
    private SceneObject m_CloseButton = null!;
    /// <summary>
    /// Looked up afresh on each entry and null when no smuggler waits, in which case the button is
    /// hidden.
    /// </summary>
    private SmugglingMission? m_SmugglingMission;
    private bool m_bFreePlayAvailable;
    /// <summary>
    /// A request for one visit: OnPageReady clears it, and the index below has meaning only while
    /// it is set.
    /// </summary>
    private bool m_bOpenMissionInfo;
    private int m_iAutoOpenMission;

    private static bool hasFreePlayRank => Player.GetRank() >= ePlayerRank.PRO;

    public Airport m_Airport { get; private set; } = null!;

    private bool hasCoinReward => m_Airport == App.m_CoinRewardAirport;

    public override void Init()
    {
        m_aMissionButtons =
            [.. Enumerable.Range(0, MissionButtons).Select(i => Find<Button>($"Body/Contents/Mission Select {i}/Button"))];
        m_SmugglingMissionButton = Find<Button>("Body/Contents/Smuggling Mission/Button");
        m_FreePlayButton = Find<Button>("Body/Contents/Free Play/Button");
        m_CloseButton = Find("Header/Close Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Body/Contents/Free Play/Button/Contents/Text", "MISSION_SELECT_MENU_FREE_PLAY_BUTTON");
        SetUpper("Body/Contents/Smuggling Mission/Button/Contents/Text", "MISSION_SELECT_MENU_SMUGGLING_MISSION_BUTTON");
        SetUpper("Body/Contents/Award/Contents/Text Container/Text", "MISSION_SELECT_MENU_COMPLETION_REWARD_INFO");
    }

    /// <summary>
    /// Stores the airport and sets the title only. Everything else that depends on the airport is
    /// refreshed by OnPageEnter.
    /// </summary>
    public void SetAirport(Airport airport)
    {
        m_Airport = airport;
        FindLabel("Header/Title").Text = Str.ToUpper(airport.m_sName);
    }

    /// <summary>The next visit goes straight on to a mission's intro.</summary>
    /// <param name="iMission">-1 is the waiting smuggler, or free play when there is none.</param>
    public void OpenMissionInfo(int iMission) => (m_bOpenMissionInfo, m_iAutoOpenMission) = (true, iMission);

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        var status = Player.GetAirportStatus(m_Airport.m_iId);
        Find("Body/Contents/Illustration").Active = m_Airport.GetNumMissions() < MissionsThatFillThePage;
        Find("Body/Contents/Award").Active = m_Airport.HasRewardFor(Player);
        Find<Image>("Body/Contents/Award/Contents/Gift").Sprite = Parcels.Of(m_Airport.m_CompletionReward);

        m_SmugglingMission = App.GetSmugglingMissionForAirport(m_Airport.m_iId);
        m_SmugglingMissionButton.Owner.Parent!.Active = m_SmugglingMission != null;

        // Free play needs both a completed airport and the rank. An airport without a status
        // counts as not completed.
        m_bFreePlayAvailable = status is { m_bCompleted: true } && hasFreePlayRank;
        ShowFreePlay(m_FreePlayButton.Owner);
        for (var i = 0; i < MissionButtons; i++)
        {
            // This assigns and tests in one go: the button's parent is shown only if the mission
            // exists, and only then is it filled in. With 3 missions, buttons 0 to 2 are shown and
            // 3 and 4 hidden. Without a status, a mission counts as locked with no stars.
            if (m_aMissionButtons[i].Owner.Parent!.Active = i < m_Airport.GetNumMissions())
                ShowMission(i, status?.GetMissionStatus(i) ?? eMissionStatus.LOCKED, status?.GetMissionRating(i) ?? 0);
        }
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        // Small airports have no tutorial of their own here.
        if (m_Airport.m_eSize != eAirportSize.SMALL)
            TutorialsMenu.Show(m_Airport.m_eSize == eAirportSize.LARGE ? eTutorials.RED_AIRPORT : eTutorials.BLUE_AIRPORT);
        if (!m_bOpenMissionInfo)
            return;
        // Cleared before the click, so that coming back to this page does not open the intro
        // again.
        m_bOpenMissionInfo = false;
        // The delay has to be set before the click, which may push the intro at once. The intro
        // resets it to 0 when it is ready.
        Page<MissionIntroMenu>().SetZoomInDelay(AutoOpenDelay);
        var specialButton = m_SmugglingMission != null ? m_SmugglingMissionButton : m_FreePlayButton;
        (m_iAutoOpenMission < 0 ? specialButton : m_aMissionButtons[m_iAutoOpenMission]).Click();
    }

    /// <summary>The close button would stick out beside the intro's own.</summary>
    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        m_CloseButton.Opacity = m_bHaveFocus ? 1 : 0;
    }

    public void OnClose() => Hide();

    public void OnMissionButton(int iButton)
    {
        // The index goes along with the mission, and the intro shows it plus one as the mission's
        // number.
        App.m_GM.SetMission(m_Airport.GetMission(iButton), m_Airport, iButton);
        Menus.PushPage(eMenuPages.MISSION_INTRO, m_aMissionButtons[iButton]);
    }

    public void OnSmugglingButton()
    {
        // Index -1 marks a mission outside the airport's own list; free play passes it as well.
        App.m_GM.SetMission(Mission.GetMission(Mission.SmugglingId), m_Airport, -1, m_SmugglingMission);
        Menus.PushPage(eMenuPages.MISSION_INTRO, m_SmugglingMissionButton);
    }

    /// <summary>While it is locked, the button explains why.</summary>
    public void OnFreePlayButton()
    {
        if (!m_bFreePlayAvailable)
        {
            // If the rank is high enough, the airport must be what is missing. If both are
            // missing, the rank is explained first.
            TutorialsMenu.Show(
                hasFreePlayRank ? eTutorials.FREE_PLAY_UNLOCK_AIRPORT_COMPLETE : eTutorials.FREE_PLAY_UNLOCK_RANK, true);
            return;
        }

        App.m_GM.SetMission(Mission.GetMission(Mission.FreePlayId), m_Airport, -1, null, hasCoinReward);
        Menus.PushPage(eMenuPages.MISSION_INTRO, m_FreePlayButton);
    }

    private void ShowFreePlay(SceneObject button)
    {
        // Only the look changes while free play is locked. The button is not disabled here, so
        // that OnFreePlayButton can explain the lock.
        button.Get<Image>().SetSprite(m_bFreePlayAvailable ? eUISprite.BUTTON_GOLD : eUISprite.BUTTON_EMPTY);
        button.Find<Image>("Contents/Icon").SetSprite(m_bFreePlayAvailable ? eUISprite.ICON_AIRPLANE_NEW : eUISprite.PVP_PADLOCK);
        button.Find("Contents/Coin Reward").Active = button.Find("Shine").Active = hasCoinReward;
    }

    private void ShowMission(int iMission, eMissionStatus eStatus, int iRating)
    {
        var (button, bOpen) = (m_aMissionButtons[iMission], eStatus != eMissionStatus.LOCKED);
        var (contents, title) = (button.Owner.Find("Contents"), button.Owner.Find<Label>("Contents/Title"));
        // A locked mission cannot be pressed. An available one is blue, and any other open one is
        // green.
        button.SetEnabled(bOpen, eStatus == eMissionStatus.AVAILABLE ? eUISprite.BUTTON_BLUE : eUISprite.BUTTON_GREEN);
        // Shines on open missions that are still to be completed.
        button.Owner.Find("Shine").Active = bOpen && eStatus != eMissionStatus.COMPLETED;
        (contents.Find("Number").Active, contents.Find("Lock").Active) = (bOpen, !bOpen);
        (title.Text, title.Color) = (Str.ToUpper(m_Airport.GetMission(iMission).m_sName), bOpen ? Color.White : LockedTitleColor);
        for (var iStar = 0; iStar < Mission.BestRating; iStar++)
        {
            // Stars below the rating are filled: a rating of 2 fills Image0 and Image1 and leaves
            // the rest empty.
            contents.Find<Image>($"Stars/Image{iStar}")
                .SetSprite(iStar < iRating ? eUISprite.RESULTSTAR_SMALL_FILLED : eUISprite.RESULTSTAR_SMALL_EMPTY);
        }
    }
}
