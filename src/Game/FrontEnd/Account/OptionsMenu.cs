/*
 * Shows the settings and writes each change to them at once. Refresh redraws the switches and,
 * through UpdatePlayerSignup, the one account section that applies; other pages call
 * UpdatePlayerSignup too when the account changes. Logging out takes several steps: OnLogout asks,
 * LogOut syncs the profile, and OnServerApiResult ends the session only if that sync succeeded.
 */
namespace ClearToBoard.Game;

/// <summary>Sound, language, the account, and the small print.</summary>
public sealed class OptionsMenu : MenuPage, IServerApiResultHandler
{
    private SceneObject m_Contents = null!;
    private SceneObject m_FacebookSection = null!;
    private SceneObject m_EmailSection = null!;
    private SceneObject m_LoginSection = null!;
    private Dropdown m_LanguageSelector = null!;
    private ScrollView m_InfoBox = null!;
    /// <summary>
    /// The language keys in the order of the dropdown's options, so that an index chosen there
    /// leads back to its key.
    /// </summary>
    private List<string> m_lAvailableLanguages = [];

    public override void Init()
    {
        m_Contents = Find("Body/Contents");
        m_FacebookSection = m_Contents.Find("Facebook Section");
        m_EmailSection = m_Contents.Find("Email Section");
        m_LoginSection = m_Contents.Find("Sign In Section");
        m_LanguageSelector = m_Contents.Find<Dropdown>("Language Selector");
        m_LanguageSelector.Changed += OnLanguageSelect;
        m_InfoBox = m_Contents.Find<ScrollView>("Scroll View");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "OPTIONS_MENU_TITLE");
        SetUpper("Body/Contents/Email Section/Title", "OPTIONS_MENU_EMAIL_SECTION_TITLE");
        SetUpper("Body/Contents/Facebook Section/Title", "LOGIN_MENU_FB_HEADING");
        SetUpper("Body/Contents/Facebook Section/Invite Friends Button", "OPTIONS_MENU_INVITE_FRIENDS_BUTTON");
        foreach (var section in (SceneObject[])[m_FacebookSection, m_EmailSection, m_LoginSection])
            section.Find<Label>("Logout Button/Text").Text = Upper("OPTIONS_MENU_LOGOUT_BUTTON");
        // The switch captions and the login section are built from both the language and the
        // current state, so they are redrawn here as well.
        Refresh();
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // Keys and descriptions come from the same collection and must keep the same order, since
        // OnLanguageSelect uses the dropdown's index on this list.
        m_lAvailableLanguages = [.. Settings.s_AvailableLanugages.Keys];
        m_LanguageSelector.SetOptions(Settings.s_AvailableLanugages.Values.Select(language => language.m_sDescription));
        // Set after the options, because the value is an index into them. IndexOf gives -1 if the
        // selected language is not in the list.
        m_LanguageSelector.Value = m_lAvailableLanguages.IndexOf(Str.GetInstance().m_sSelectedLanguage);
        m_InfoBox.Position = 0;
        Refresh();
    }

    public override void OnPageBlocked()
    {
        m_LanguageSelector.Close();
        base.OnPageBlocked();
    }

    /// <summary>Shows the one section that fits the account, and its number in the small print.</summary>
    public void UpdatePlayerSignup()
    {
        // The friends network goes before e-mail: an account with both shows just the network
        // section. The login section takes what is left, which is either no account or an account
        // with neither.
        m_FacebookSection.Active = App.isConnectedToFriends;
        m_EmailSection.Active = !App.isConnectedToFriends && Settings.s_sEmail.Length > 0;
        m_LoginSection.Active = !m_FacebookSection.Active && !m_EmailSection.Active;
        m_FacebookSection.Find<Label>("Facebook Disclaimer").Text = Text("OPTIONS_MENU_FACEBOOK_DISCLAIMER");
        m_EmailSection.Find<Label>("Email Account/Text").Text = Settings.s_sEmail;
        // The login section serves two cases. With an account it invites the player to sign up and
        // offers a logout; without one it has no title or info, and its button says login.
        m_LoginSection.Find<Label>("Title").Text = App.HasAccount ? Upper("OPTIONS_MENU_SIGNUP_TITLE") : "";
        m_LoginSection.Find<Label>("Info").Text = App.HasAccount ? Text("OPTIONS_MENU_SIGNUP_INFO") : "";
        m_LoginSection.Find<Label>("Sign In Button/Text").Text =
            Upper(App.HasAccount ? "GENERIC_SIGNUP_BUTTON_LABEL" : "GENERIC_BUTTON_LOGIN_LABEL");
        m_LoginSection.Find("Logout Button").Active = App.HasAccount;
        m_InfoBox.Owner.Find<Label>("Viewport/Content/About Text").Text = Text(
            "OPTIONS_MENU_INFO",
            BundleVersion.s_sAppVersion, BundleVersion.s_iBuildNumber, Environment.Version,
            App.HasAccount ? Settings.s_sUserId : "-", BundleVersion.s_iBuildYear);
    }

    public void OnClose() => Hide();

    public void OnToggleMusic()
    {
        // The flag is turned first, so the test below sees the new state: going from on to off
        // stops the music.
        Settings.s_bMusic = !Settings.s_bMusic;
        if (Settings.s_bMusic)
            App.StartMusic();
        else
            App.StopMusic();
        Settings.Save();
        Refresh();
    }

    public void OnToggleSound()
    {
        // Unlike the music switch, this changes only the setting and has nothing to start or stop.
        Settings.s_bSound = !Settings.s_bSound;
        Settings.Save();
        Refresh();
    }

    public void OnSignupLogin() => Menus.PushPage(eMenuPages.LOGIN_MENU, m_LoginSection.Find<Button>("Sign In Button"));

    /// <summary>An account that nothing leads back to is lost for good, and the question says so.</summary>
    public void OnLogout()
    {
        // Without an address or a network identity there is no way to log in to this account
        // again, so the text of the question differs.
        var bAnonymous = Settings.s_sEmail.Length == 0 && Settings.s_sFBID.Length == 0;
        MessageBoxMenu.ShowConfirm(
            Upper("OPTIONS_MENU_CONFIRM_LOGOUT_TITLE"),
            Text(bAnonymous ? "OPTIONS_MENU_CONFIRM_LOGOUT_ANONYMOUS_BODY" : "OPTIONS_MENU_CONFIRM_LOGOUT_BODY"),
            Upper("OPTIONS_MENU_CONFIRM_LOGOUT_CANCEL_LABEL"),
            Upper("OPTIONS_MENU_CONFIRM_LOGOUT_LOGOUT_LABEL"),
            LogOut,
            SectionShown.Find<Button>("Logout Button"));
    }

    /// <summary>
    /// The result is written over the disclaimer, and the next UpdatePlayerSignup puts the
    /// disclaimer back. After an error the disclaimer simply shows again.
    /// </summary>
    public void OnInviteFriends() => Services.Social.AppRequest(
        Text("FACEBOOK_APP_INVITE_TITLE"),
        result => m_FacebookSection.Find<Label>("Facebook Disclaimer").Text =
            Text(result.Error == null ? "OPTIONS_MENU_INVITE_COPIED" : "OPTIONS_MENU_FACEBOOK_DISCLAIMER"));

    /// <summary>The profile is let go of only once the server has it.</summary>
    public void OnServerApiResult(Json? json)
    {
        // Hidden before the outcome is known, so the question does not stay over the page after a
        // failed sync either.
        Page<MessageBoxMenu>().Hide(true);
        if (json.Succeeded())
            App.LogOut();
        else
            App.HandleOrReport(json);
    }

    /// <summary>
    /// Reads the flags set by UpdatePlayerSignup, in the same order of preference, so the question
    /// gets the logout button that the player can see.
    /// </summary>
    private SceneObject SectionShown =>
        m_FacebookSection.Active ? m_FacebookSection : m_EmailSection.Active ? m_EmailSection : m_LoginSection;

    /// <summary>
    /// Only starts the sync, with this page as the handler of the reply. It returns false where the
    /// login question returns true, and OnServerApiResult hides the message box itself.
    /// </summary>
    private bool LogOut()
    {
        App.Sync(this);
        return false;
    }

    private void OnLanguageSelect(int iValue) => Str.GetInstance().SetSelectedLanguage(m_lAvailableLanguages[iValue]);

    private void Refresh()
    {
        ShowSwitch("Music Button", Upper("OPTIONS_MENU_MUSIC_BUTTON_FORMAT", OnOrOff(Settings.s_bMusic)), Settings.s_bMusic);
        ShowSwitch("Sound Button", Upper("OPTIONS_MENU_SOUND_BUTTON_FORMAT", OnOrOff(Settings.s_bSound)), Settings.s_bSound);
        UpdatePlayerSignup();

        static string OnOrOff(bool bOn) => Text(bOn ? "GENERIC_ON" : "GENERIC_OFF");
    }

    /// <summary>
    /// The colour, the caption and the crossed-out icon are set together, so they cannot disagree:
    /// when on, the button is green and the "Off" icon is hidden.
    /// </summary>
    private void ShowSwitch(string sName, string sCaption, bool bOn)
    {
        var button = m_Contents.Find($"Audio Section/{sName}");
        button.Get<Image>().SetSprite(bOn ? eUISprite.BUTTON_GREEN : eUISprite.BUTTON_GREY);
        (button.Find<Label>("Text").Text, button.Find("Icon/Off").Active) = (sCaption, !bOn);
    }
}
