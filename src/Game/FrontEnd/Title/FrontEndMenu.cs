/*
 * Runs the title page and decides where its buttons lead. OnPageEnter refreshes the texts, then
 * either shows the title or prepares the intro, depending on m_bVideoPlayed. Tick follows the same
 * flag: it runs the intro until that is over, and only then lets a special offer appear. ShowTitle
 * sets the visibility of the buttons as a group, and FinishIntro calls it again when the intro
 * ends.
 */
namespace ClearToBoard.Game;

/// <summary>The title page: the way into the game, to the account and to the options.</summary>
public sealed partial class FrontEndMenu : MenuPage
{
    private const int MostXPWithoutReviewPrompt = 6000;

    private Button m_ContinueButton = null!;
    private Button m_LoginButton = null!;
    private Button m_OptionsButton = null!;
    private Button m_StoreButton = null!;
    private Image m_Illustration = null!;
    private Label m_VersionInfo = null!;

    public override void Init()
    {
        m_ContinueButton = Find<Button>("Continue Button");
        m_LoginButton = Find<Button>("Login Button");
        m_OptionsButton = Find<Button>("Options Button");
        m_StoreButton = Find<Button>("Store Button");
        m_Illustration = Find<Image>("illustration");
        m_VersionInfo = Find<Label>("versioninfo");
        InitIntro();
        m_bHaveFadePlate = false;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("illustration/translation", "FRONT_END_MENU_SUBTITLE");
        m_LoginButton.Caption().Text = Upper("GENERIC_BUTTON_LOGIN_LABEL");
        m_OptionsButton.Caption().Text = Upper("FRONT_END_MENU_OPTIONS_BUTTON");
        m_StoreButton.Caption().Text = Upper("FRONT_END_MENU_STORE_BUTTON");
        LabelContinueButton();
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        m_Illustration.Sprite = App.GetUISprite($"frontend_illustration_{App.m_iUIScaleFactor}x");
        m_VersionInfo.Text = $"Ver {BundleVersion.s_sAppVersion} ({BundleVersion.s_iBuildNumber})";
        // The caption depends on the account and the XP, which may have changed since the last
        // visit.
        LabelContinueButton();
        AskForSpecialOffers();
        ShowTitle(m_bVideoPlayed);
        if (m_bVideoPlayed)
            return;
        // Calling the base version directly skips this class's override, with its EndDay and its
        // pruning of the stack.
        base.OnPageReady();
        PrepareIntro();
    }

    /// <summary>Only a beginner who leaves a day arrives through a button, with that day still beneath.</summary>
    public override void OnPageReady()
    {
        base.OnPageReady();
        if (m_TriggerButton == null)
            return;
        App.m_GM.EndDay();
        Menus.PruneStackToActive(this);
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        if (m_bVideoPlayed)
            PresentSpecialOffer(fTimeStep);
        else
            RunIntro();
    }

    public void OnContinue()
    {
        // Nothing here looks at the outcome of the sync, so a player without an account goes on to
        // the choices below.
        if (!App.HasAccount)
            App.Sync(null, bSyncDownloadableContentFiles: true);
        // Exactly 6000 XP does not prompt; 6001 does. The prompt is marked as shown before it
        // opens, so the answer does not matter. This press opens no game page: the player has to
        // continue again to get past the prompt.
        if (Player.m_iXP > MostXPWithoutReviewPrompt && !Settings.s_bReviewPromptShown && App.HasStorePage)
        {
            Settings.SetReviewPromptShown();
            MessageBoxMenu.ShowConfirm(
                Text("REVIEW_PROMPT_TITLE"), Text("REVIEW_PROMPT_BODY"), Text("REVIEW_PROMPT_CANCEL_BUTTON_LABEL"),
                Text("REVIEW_PROMPT_REVIEW_BUTTON_LABEL"), App.GoToStore, m_ContinueButton);
        }
        else if (NextTeachingMission() is { } iIndex)
        {
            // The mission is set before the welcome page is pushed, just as the wipe below gets
            // its destination first.
            App.m_GM.SetMission(Player.m_CurrentAirport.GetMission(iIndex), Player.m_CurrentAirport, iIndex, null, false);
            Menus.PushPage(eMenuPages.WELCOME_MENU, m_ContinueButton);
        }
        else
        {
            Page<Wipe>().SetDestination(eWipeDestination.MAP);
            Menus.PushPage(eMenuPages.WIPE, m_ContinueButton);
        }
    }

    public void OnLogin() => Menus.PushPage(eMenuPages.LOGIN_MENU, m_LoginButton);

    public void OnOptions() => Menus.PushPage(eMenuPages.OPTIONS, m_OptionsButton);

    public void OnStore() => Menus.PushPage(eMenuPages.STORE, m_StoreButton);

    /// <returns>Null for a player who is past the first airport's two missions.</returns>
    private static int? NextTeachingMission()
    {
        // The list pattern also fails on a missing status or on fewer than two missions, and both
        // give null. Otherwise the result is the index of the mission to play: 0 while the first
        // is not completed, 1 once it is and the second is not.
        if (Player.GetNumAvailableAirports() >= 2
            || Player.GetAirportStatus(Player.m_CurrentAirport.m_iId)?.m_aeMissionStatus is not [var eFirst, var eSecond, ..]
            || eSecond == eMissionStatus.COMPLETED)
            return null;
        return eFirst == eMissionStatus.COMPLETED ? 1 : 0;
    }

    /// <summary>Someone who has played without ever reaching a server has no account, and still a game to continue.</summary>
    private void LabelContinueButton() => m_ContinueButton.Caption().Text =
        Upper(App.HasAccount || Player.m_iXP > 0 ? "FRONT_END_MENU_CONTINUE_BUTTON" : "GENERIC_BUTTON_NEW_GAME_LABEL");

    private void ShowTitle(bool bShown)
    {
        m_Illustration.Owner.Active = m_VersionInfo.Owner.Active = bShown;
        m_ContinueButton.Owner.Active = m_OptionsButton.Owner.Active = bShown;
        // Login and store exclude each other: a visible title has exactly one of them, chosen by
        // whether there is an account.
        m_LoginButton.Owner.Active = bShown && !App.HasAccount;
        m_StoreButton.Owner.Active = bShown && App.HasAccount;
        App.SetStatusBarEnabled(bShown);
    }
}
