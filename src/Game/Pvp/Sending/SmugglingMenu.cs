/*
 * Runs a spin from payment to the choice of an opponent. OnFindCollectable charges for it, picks
 * the collectable at once, and starts the server search and the reel side by side; Tick notices
 * the reel stopping, and the buttons for going on then appear. The shared state is
 * m_SelectedCollectable: null before a spin, set once it is paid for, and null again after
 * ResetMissionMachine. Entering, leaving, cancelling and closing all reset, and so does a search
 * that fails while still current. Refund is separate from the reset and gives back either bucks or
 * the free spin.
 */
namespace ClearToBoard.Game;

/// <summary>The first step of a mission: a spin for the collectable, and the choice of an opponent.</summary>
public sealed partial class SmugglingMenu : MenuPage
{
    public const int MissionPrice = 2000;

    private const string Machine = "Body/MissionMakerBG";

    /// <summary>Set by the page that opens this one: the next spin is a recruit's, and costs nothing.</summary>
    public bool m_bIsFreeMission;

    /// <summary>The mission being made was started free.</summary>
    private bool m_bFreeMission;

    /// <summary>A free mission came to nothing after the recruit's page had gone.</summary>
    private bool m_bFreeMissionOwed;

    private SmugglerCard m_Card = null!;
    private CollectableReel m_Reel = null!;
    private Button m_SpinButton = null!;
    private Button m_SmugglerButton = null!;
    private Button m_UpgradeButton = null!;
    private SceneObject[] m_aButtonGroups = [];

    /// <summary>Each is the name of a group of buttons, of which one is shown at a time.</summary>
    private enum eButtons { PreButtons, PostButtons, NoFriendButtons, FriendOnlyButtons }

    public Collectable? m_SelectedCollectable { get; private set; }

    /// <summary>
    /// Two free spins can wait at once, the recruit's and one owed; Pay uses up one of them per
    /// spin.
    /// </summary>
    private bool isNextSpinFree => m_bIsFreeMission || m_bFreeMissionOwed;

    public override void Init()
    {
        m_Card = Find<SmugglerCard>("Body/SmugglerSection");
        m_Reel = new CollectableReel(Find($"{Machine}/MissionMakerWindow"));
        m_SpinButton = Find<Button>($"{Machine}/PreButtons/SpinButton");
        m_SmugglerButton = Find<Button>($"{Machine}/PreButtons/ButtonSmuggler");
        m_UpgradeButton = Find<Button>($"{Machine}/PreButtons/Upgrade Button");
        // GetNames goes by value, so index 0 is PreButtons and 3 is FriendOnlyButtons. ShowButtons
        // relies on this order, and each enum name must match a scene object.
        m_aButtonGroups = [.. Enum.GetNames<eButtons>().Select(sName => Find($"{Machine}/{sName}"))];
        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "PVP_TITLE");
        SetUpper("Body/SmugglerSection/Title", "PVP_SMUGGLER_SECTION_TITLE");
        SetUpper($"{Machine}/PreButtons/SpinButton/Label", "PVP_MISSIONMAKER_BUTTON_SPIN_LABEL");
        SetUpper($"{Machine}/PreButtons/ButtonSmuggler", "PVP_SMUGGLER_BUTTON");
        SetUpper($"{Machine}/PreButtons/Upgrade Button", "SMUGGLING_MENU_UPGRADE_SMUGGLER_BUTTON");
        SetUpper($"{Machine}/PostButtons/RandomOpponentButton", "PVP_MISSIONMAKER_BUTTON_RANDOM_OPPONENT");
        SetUpper($"{Machine}/PostButtons/FriendButton", "PVP_MISSIONMAKER_BUTTON_CHALLENGE_FRIEND");
        SetUpper($"{Machine}/NoFriendButtons/RandomOpponentButton", "PVP_MISSIONMAKER_BUTTON_RANDOM_OPPONENT");
        SetUpper($"{Machine}/FriendOnlyButtons/StartButton", "PVP_MISSIONMAKER_BUTTON_CONTINUE_PRICE");
        SetUpper($"{Machine}/FoundNotice", "PVP_MISSIONMAKER_FOUND_NOTICE");
        foreach (var group in m_aButtonGroups.Skip(1))
            group.Find("Cancel Button").First<Label>().Text = Upper("GENERIC_BUTTON_CANCEL");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        App.PlayMusic("zr7_medley");
        ResetMissionMachine();
        UpdateCurrentSmuggler();
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        TutorialsMenu.Show(eTutorials.SMUGGLING_MISSION_TIP);
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        if (m_Reel.Tick(fTimeStep))
            OnReelStopped();
    }

    public override void OnPageExit()
    {
        ResetMissionMachine();
        base.OnPageExit();
    }

    public void UpdateCurrentSmuggler()
    {
        // Does nothing while the page is inactive; OnPageEnter calls it again, so a smuggler
        // changed meanwhile still gets shown.
        if (!isActive())
            return;
        var smuggler = Player.m_CurrentSmuggler;
        AtFullScale(() => m_Card.Show(smuggler));
        FindLabel("Body/SmugglerSection/SmugglerName/Name").Text = Str.ToUpper(smuggler?.ShownName ?? "");
        FindLabel("Body/SmugglerSection/SmugglerName/Level").Text =
            smuggler == null ? "" : Text("PVP_SMUGGLER_LEVEL_FORMAT", smuggler.GetLevel());
        FindLabel("Body/SmugglerSection/Nobody").Text =
            smuggler == null ? Text("SMUGGLING_MENU_NO_SMUGGLER_AVAILABLE_MESSAGE") : "";
        EnablePreSpinButtons();
    }

    /// <summary>The page that earns bucks clicks the button again when there are enough.</summary>
    public void OnFindCollectable()
    {
        if (Player.m_CurrentSmuggler is not { } smuggler)
        {
            MessageBoxMenu.ShowMessage(
                Text("SMUGGLING_MENU_SEARCH_NO_SMUGGLER_TITLE"), Text("SMUGGLING_MENU_SEARCH_NO_SMUGGLER_MESSAGE"), m_SpinButton);
            return;
        }

        // Has to come before the search, which copies m_bFreeMission to know what to refund. On
        // false no spin has started, and the button can be clicked again.
        if (!Pay())
            return;
        m_SelectedCollectable =
            Collectable.GetRandomCollectable(smuggler.m_fSearchSkill, bPVP: true, bDiscardSpecialRarityOccasions: false);
        // With the collectable set, this locks the spin, smuggler and upgrade buttons, so a second
        // spin can't be paid for during this one.
        EnablePreSpinButtons();
        SearchForOpponent(smuggler);
        m_Reel.Spin(m_SelectedCollectable, smuggler.m_fSearchSkill);
    }

    public void OnChangeSmuggler() => Menus.PushPage(eMenuPages.SMUGGLER_SELECT, m_SmugglerButton);

    public void OnUpgradeSmuggler()
    {
        Page<SmugglerDetailsMenu>().m_Smuggler = Player.m_CurrentSmuggler!;
        Menus.PushPage(eMenuPages.SMUGGLER_DETAILS, m_UpgradeButton);
    }

    public void OnCancelButton() => ResetMissionMachine();

    public void OnClose()
    {
        ResetMissionMachine();
        Hide();
    }

    /// <summary>Gives back what a spin cost, when the server has let the mission down.</summary>
    public void Refund(bool bFree)
    {
        // The caller passes how the failed mission was paid for, since m_bFreeMission may by then
        // belong to a later spin.
        if (!bFree)
        {
            Player.AddBucks(MissionPrice);
        }
        else if (Menus.isPageActive(eMenuPages.NEW_SMUGGLER))
        {
            // The recruit's page is still there to offer the mission again, so its button and the
            // flag that Pay cleared both come back.
            m_bIsFreeMission = true;
            Page<NewSmugglerMenu>().EnableFreeMissionButton();
        }
        else
        {
            m_bFreeMissionOwed = true;
        }

        Player.Save();
        // A refunded free spin changes the price shown. While a collectable is still selected this
        // just keeps the buttons locked, and the next reset writes the price.
        EnablePreSpinButtons();
    }

    /// <summary>
    /// Settles how this spin is paid for, noting it in m_bFreeMission before the flags are cleared,
    /// and uses up one free spin at most. The recruit's goes first and leaves an owed one standing:
    /// with both set, the first two spins are free and the third costs 2000.
    /// </summary>
    private bool Pay()
    {
        m_bFreeMission = isNextSpinFree;
        if (m_bIsFreeMission)
            Page<NewSmugglerMenu>().DisableFreeMissionButton();
        else
            m_bFreeMissionOwed = false;
        m_bIsFreeMission = false;
        return m_bFreeMission || App.SpendBucks(MissionPrice, m_SpinButton, bSmugglingMission: true);
    }

    /// <summary>
    /// Returns nothing to the player: a spin cancelled after its opponent was found is spent.
    /// Dropping m_Search makes a late reply fail the comparison in OnSearchEnded, so it can't fill
    /// in an opponent, yet a search that fails while still needed is refunded even then.
    /// </summary>
    private void ResetMissionMachine()
    {
        (m_SelectedCollectable, m_SelectedOpponent, m_Search) = (null, null, null);
        m_Reel.Cover();
        ShowButtons(eButtons.PreButtons);
        EnablePreSpinButtons();
    }

    private void EnablePreSpinButtons()
    {
        var bReady = m_SelectedCollectable == null;
        m_SpinButton.SetEnabled(bReady);
        m_SpinButton.Owner.Find("Shine").Active = bReady;
        m_UpgradeButton.SetEnabled(bReady && Player.m_CurrentSmuggler != null);

        // A recruit's free mission is made with that recruit.
        m_SmugglerButton.SetEnabled(bReady && !m_bIsFreeMission, eUISprite.BUTTON_PURPLE);
        // During a spin the price stays as it was, for isNextSpinFree already speaks of the
        // following one.
        if (!bReady)
            return;
        var price = m_SpinButton.Owner.Find("Price");
        price.Find("Icon").Active = !isNextSpinFree;
        price.First<Label>().Text =
            isNextSpinFree ? Upper("PVP_MISSIONMAKER_BUTTON_FREE_PRICE") : Upper("PVP_MISSIONMAKER_BUTTON_SPIN_PRICE");
    }

    private void OnReelStopped()
    {
        // An account that has an e-mail address and no friends identity is not asked to connect one here.
        var bMayChallenge = App.isConnectedToFriends || Settings.s_sEmail.Length == 0;
        // No opponent yet counts as no friend: the search may still be running, and OnMakeMission
        // then waits for it.
        ShowButtons(m_SelectedOpponent is { m_bFriend: true } ? eButtons.FriendOnlyButtons
            : bMayChallenge ? eButtons.PostButtons
            : eButtons.NoFriendButtons);
        m_Card.Stand.Figure!.m_Anim.SetTrigger("Celebrate");
        App.PlaySoundFx(eSounds.MARK_RARE);
    }

    private void ShowButtons(eButtons eShown)
    {
        foreach (var (i, group) in m_aButtonGroups.Index())
            group.Active = i == (int)eShown;
        Find($"{Machine}/FoundNotice").Active = eShown != eButtons.PreButtons;
    }
}
