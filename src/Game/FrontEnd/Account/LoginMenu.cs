/*
 * Takes an e-mail address and password, or the friends network, either to log in or to sign up, as
 * m_bLogin decides on entry. The button handlers send a command through the base class, and the
 * reply comes back to OnSuccess or OnRefusal, which tell the commands apart by the one named in
 * the reply. Logging in can replace the game on this device, so the player is asked first: before
 * sending, or after the reply if the device had been logged out. Tick keeps the buttons in step
 * with what has been typed.
 */
namespace ClearToBoard.Game;

/// <summary>
/// Without an account it logs in to one. With an account it signs up: it adds a way to find that account again.
/// </summary>
public sealed class LoginMenu : FriendsConnectPage
{
    private SceneObject m_Contents = null!;
    private InputField m_Email = null!;
    private InputField m_Password = null!;
    private InputField m_PasswordRepeat = null!;
    private Label m_EmailMessage = null!;
    private Label m_PasswordMessage = null!;
    private Label m_RepeatPasswordMessage = null!;
    private Button m_EmailLoginButton = null!;
    private Button m_ForgottPasswordButton = null!;
    private Button m_SignupButton = null!;
    /// <summary>
    /// Set on each entry from App.HasAccount. It picks the network command, the parts of the page
    /// that show, and whether a question about lost progress can come up.
    /// </summary>
    private bool m_bLogin;

    protected override eServerApiCommand ConnectCommand => m_bLogin ? eServerApiCommand.FB_LOGIN : eServerApiCommand.FB_SIGNUP;

    protected override string Explanation => Text("LOGIN_MENU_FB_DISCLAIMER");

    private string Email => m_Email.Text.Trim();

    /// <summary>
    /// Built anew at each use, so it holds what the fields contain at the moment of sending. The
    /// address is trimmed, but the password goes as typed, spaces included.
    /// </summary>
    private Json Credentials => new() { ["sEmail"] = Email, ["sPassword"] = m_Password.Text };

    public override void Init()
    {
        m_Contents = Find("Body/Contents");
        (m_Email, m_EmailMessage) = Entry("Email");
        (m_Password, m_PasswordMessage) = Entry("Password");
        (m_PasswordRepeat, m_RepeatPasswordMessage) = Entry("Repeat Password");
        m_EmailLoginButton = m_Contents.Find<Button>("Login/Button Container/Button");
        m_ForgottPasswordButton = m_Contents.Find<Button>("Forgot Password/Button Container/Button");
        m_SignupButton = m_Contents.Find<Button>("Create Account/Button Container/Button");
        m_FacebookMessage = m_Contents.Find<Label>("Facebook Section/Contents/Message");
        base.Init();

        (InputField, Label) Entry(string sName) =>
            (m_Contents.Find<InputField>($"{sName}/Input"), m_Contents.Find<Label>($"{sName}/Message"));
    }

    public override void SetupStrings()
    {
        foreach (var field in m_Contents.All<InputField>())
            field.Owner.Find<Label>("Placeholder").Text = Text("GENERIC_TAP_TO_TYPE");
        SetUpper("Body/Contents/Email/Label", "LOGIN_MENU_EMAIL_HEADING");
        SetUpper("Body/Contents/Password/Label", "LOGIN_MENU_PASSWORD_HEADING");
        SetUpper("Body/Contents/Repeat Password/Label", "LOGIN_MENU_REPEAT_PASSWORD_HEADING");
        SetUpper("Body/Contents/Facebook Section/Contents/Label", "LOGIN_MENU_FB_HEADING");
        SetUpper("Body/Contents/Facebook Section/Contents/Button", "FACEBOOK_LOGIN_BUTTON_LABEL");
        m_EmailLoginButton.Caption().Text = Upper("GENERIC_BUTTON_LOGIN_LABEL");
        m_ForgottPasswordButton.Caption().Text = Upper("GENERIC_BUTTON_FORGOTTEN_PASSWORD_LABEL");
        m_SignupButton.Caption().Text = Upper("GENERIC_SIGNUP_BUTTON_LABEL");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // The parts shown follow from this value, so it has to be set before the lines below.
        m_bLogin = !App.HasAccount;
        m_Contents.Find("Login").Active = m_Contents.Find("Forgot Password").Active = m_bLogin;
        m_Contents.Find("Create Account").Active = m_Contents.Find("Repeat Password").Active = !m_bLogin;
        SetUpper("Header/Title", m_bLogin ? "LOGIN_MENU_LOGIN_TITLE" : "LOGIN_MENU_SIGNUP_TITLE");
        ClearMessages();
    }

    public override void OnPageExit()
    {
        // The passwords do not outlast the visit, while the address stays for the next one.
        m_Password.Text = m_PasswordRepeat.Text = "";
        base.OnPageExit();
    }

    /// <summary>
    /// Reads the fields on each tick instead of listening for changes. With an address, the
    /// password "abc" and an empty repeat field, login is enabled but sign-up is not, because "abc"
    /// differs from "". When logging in, the repeat field is hidden along with its message, so the
    /// mismatch does not show.
    /// </summary>
    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        var bFilledIn = Email.Length > 0 && m_Password.Text.Length > 0;
        var bMatch = m_Password.Text == m_PasswordRepeat.Text;
        m_ForgottPasswordButton.SetEnabled(Email.Length > 0, eUISprite.BUTTON_BLUE);
        m_EmailLoginButton.SetEnabled(bFilledIn);
        m_SignupButton.SetEnabled(bFilledIn && bMatch);
        m_RepeatPasswordMessage.Text = bMatch ? "" : Text("LOGIN_MENU_PASSWORDS_DONT_MATCH_MESSAGE");
    }

    public void OnForgottenPassword()
    {
        ClearMessages();
        Send(eServerApiCommand.FORGOTTEN_PASSWORD, new Json { ["sEmail"] = Email });
    }

    /// <summary>
    /// The credentials are read inside the callback, so only once the player has agreed.
    /// </summary>
    public void OnEmailLogin() => ConfirmLosingProgress(() => Send(eServerApiCommand.EMAIL_LOGIN, Credentials));

    public void OnEmailSignup()
    {
        ClearMessages();
        Send(eServerApiCommand.EMAIL_SIGNUP, Credentials);
    }

    /// <summary>
    /// When signing up, this goes straight to ConnectToFriends, as AskBeforeReplacing has no
    /// question for that mode.
    /// </summary>
    public void OnFacebookLogin() => ConfirmLosingProgress(ConnectToFriends);

    protected override void OnSuccess(Json json)
    {
        // The order of the login cases matters, since the first one that fits wins: the account
        // that was logged out here, then another account on a logged-out device, then a plain
        // login. Moving the unguarded case up would hide the other two.
        switch (json.Command())
        {
            case eServerApiCommand.FORGOTTEN_PASSWORD:
                MessageBoxMenu.ShowMessage(
                    Upper("RESET_PASSWORD_MESSAGE_TITLE"), Text("RESET_PASSWORD_MESSAGE_BODY", Email), m_ForgottPasswordButton);
                break;
            case eServerApiCommand.EMAIL_LOGIN or eServerApiCommand.FB_LOGIN when App.isLoggedOutAccount(json):
                App.LogBackIn(json);
                break;
            // ConfirmLosingProgress sent this login without a question. The reply has turned out
            // to be for another account, so the question comes now, before App.LogIn.
            case eServerApiCommand.EMAIL_LOGIN or eServerApiCommand.FB_LOGIN when Settings.s_bAccessRevoked:
                AskBeforeReplacing(() => App.LogIn(json));
                break;
            // The player was asked before the command went out, if there was progress to lose, so
            // the login proceeds at once.
            case eServerApiCommand.EMAIL_LOGIN or eServerApiCommand.FB_LOGIN:
                App.LogIn(json);
                break;
            case eServerApiCommand.EMAIL_SIGNUP or eServerApiCommand.FB_SIGNUP:
                // The base saves the new settings and closes the page.
                base.OnSuccess(json);
                Services.Notifications.Initialize();
                break;
        }
    }

    protected override void OnRefusal(Json? json)
    {
        // Some statuses have a message of their own only for one command: BAD_REQUEST is put down
        // to the address just after an e-mail sign-up. Other pairs go to the base, which knows the
        // identity statuses and reports the rest.
        switch (json.Status(), json?.Command())
        {
            case (eServerStatus.EMAIL_ALREADY_EXISTS, _):
                m_EmailMessage.Text = Text("STATUS_EMAIL_ALREADY_EXISTS_FORMAT", Email);
                break;
            case (eServerStatus.UNKNOWN_USERNAME, _):
                m_EmailMessage.Text = Text("STATUS_UNKNOWN_USERNAME_FORMAT", Email);
                break;
            case (eServerStatus.WRONG_PASSWORD, _):
                m_PasswordMessage.Text = Text("STATUS_WRONG_PASSWORD");
                break;
            case (eServerStatus.BAD_REQUEST, eServerApiCommand.EMAIL_SIGNUP):
                m_EmailMessage.Text = Text("STATUS_BAD_SIGNUP");
                break;
            case (eServerStatus.UNAVAILABLE, eServerApiCommand.FORGOTTEN_PASSWORD):
                m_EmailMessage.Text = Text("STATUS_NO_MAIL_SENT");
                break;
            default:
                base.OnRefusal(json);
                break;
        }
    }

    /// <summary>
    /// The repeat field's message is left out because Tick rewrites it.
    /// </summary>
    private void ClearMessages() => m_EmailMessage.Text = m_PasswordMessage.Text = "";

    /// <summary>
    /// Logging in replaces whatever has been played here without an account. A device that was logged out keeps its
    /// game for the same account, so it asks only once the reply names another.
    /// </summary>
    private void ConfirmLosingProgress(Action proceed)
    {
        ClearMessages();
        if (Settings.s_bAccessRevoked)
            proceed();
        else
            AskBeforeReplacing(proceed);
    }

    private void AskBeforeReplacing(Action proceed)
    {
        // Signing up keeps the present game, and with 0 XP there is no progress to warn about.
        // With 250 XP, a login shows the question with that number in it.
        if (!m_bLogin || Player.m_iXP == 0)
        {
            proceed();
            return;
        }

        MessageBoxMenu.ShowConfirm(
            Upper("LOGIN_MENU_CONFIRM_TITLE"),
            Text("LOGIN_MENU_CONFIRM_BODY", Player.m_iXP),
            Upper("GENERIC_BUTTON_CANCEL"),
            Upper("GENERIC_BUTTON_LOGIN_LABEL"),
            () =>
            {
                proceed();
                return true;
            });
    }
}
