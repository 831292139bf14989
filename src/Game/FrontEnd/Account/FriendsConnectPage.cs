/*
 * Runs the connection to the friends network for the pages that derive from it. ConnectToFriends
 * starts a chain of callbacks: log in to the network, read the profile name, then send
 * ConnectCommand to the server. The reply arrives in OnServerApiResult, which passes it to
 * OnSuccess or OnRefusal. The loading screen goes up at the start, and each way out of the chain
 * has to take it down again. A subclass assigns m_FacebookMessage in Init and overrides the
 * outcome methods where it needs another result.
 */
namespace ClearToBoard.Game;

/// <summary>A page from which the player connects to the friends network, under the loading screen.</summary>
public abstract class FriendsConnectPage : MenuPage, IServerApiResultHandler
{
    private static readonly Color NeutralColor = Color.Hex(0x4d5b7c);
    private static readonly Color ErrorColor = Color.Hex(0xa70000);

    protected Label m_FacebookMessage = null!;

    /// <summary>Log in to the identity's account, or add the identity to the present one.</summary>
    protected abstract eServerApiCommand ConnectCommand { get; }

    /// <summary>What the message line says while nothing is wrong.</summary>
    protected abstract string Explanation { get; }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        ShowFacebookMessage(Explanation, NeutralColor);
    }

    public void OnClose() => Hide();

    /// <summary>
    /// Besides server replies, this takes the null that FBLoginCallback2 passes when the network
    /// login fails, so json can be null here and in OnRefusal.
    /// </summary>
    public void OnServerApiResult(Json? json)
    {
        Page<LoadingScreenMenu>().Hide(true);
        if (json.Succeeded())
        {
            OnSuccess(json);
            return;
        }

        // The network login came before these two commands, so a refusal has to undo it. Otherwise
        // the player would stay logged in there with an identity that the account does not have.
        if (json?.Command() is eServerApiCommand.FB_LOGIN or eServerApiCommand.FB_SIGNUP)
            Services.Social.LogOut();
        OnRefusal(json);
    }

    protected void Send(eServerApiCommand eCmd, Json args)
    {
        Menus.PushPage(eMenuPages.LOADING_SCREEN);
        App.DoServerCommand(eCmd, this, args);
    }

    protected void ConnectToFriends()
    {
        ShowFacebookMessage(Explanation, NeutralColor);
        Menus.PushPage(eMenuPages.LOADING_SCREEN);
        // FBLoginCallback2 turns both back on. Each path after LogIn must reach it, or syncing
        // stays off.
        App.m_bSyncOnAppPause = App.m_bSyncOnAppResume = false;
        Services.Social.LogIn(["public_profile", "user_friends"], FBAuthCallback);
    }

    /// <summary>An e-mail address or an identity has been added to the account.</summary>
    protected virtual void OnSuccess(Json json)
    {
        Settings.SaveServerSettings(json);
        CloseSignedUp(bWithFriends: json.Command() == eServerApiCommand.FB_SIGNUP);
    }

    /// <summary>The player logged in as the identity that the account already has, so there was nothing to send.</summary>
    protected virtual void OnKnownIdentity() => CloseSignedUp(bWithFriends: true);

    protected virtual void OnRefusal(Json? json)
    {
        if (json.Status() == eServerStatus.FACEBOOKID_NOT_CONNECTED)
            ShowFacebookMessage(Text("STATUS_FACEBOOKID_NOT_CONNECTED"), ErrorColor);
        else if (json.Status() == eServerStatus.FACEBOOKID_ALREADY_CONNECTED)
            ShowFacebookMessage(Text("STATUS_FACEBOOKID_ALREADY_CONNECTED"), ErrorColor);
        else
            App.ReportFailure(json);
    }

    private void ShowFacebookMessage(string sText, Color color) =>
        (m_FacebookMessage.Text, m_FacebookMessage.Color) = (sText, color);

    private void FBAuthCallback()
    {
        // Without a token there is no user to ask about, so the failure goes through the same
        // callback, which does the clean-up.
        if (Services.Social.AccessToken is { } token)
            Services.Social.Get($"/{Uri.EscapeDataString(token.UserId)}?fields=name", FBLoginCallback2);
        else
            FBLoginCallback2(new GraphResult(Error: "Not logged in."));
    }

    private void FBLoginCallback2(GraphResult result)
    {
        App.m_bSyncOnAppPause = App.m_bSyncOnAppResume = true;
        // The token is read again because the result carries only the profile, while the command
        // needs the user id and the token text.
        if (result.Error != null || Services.Social.AccessToken is not { } token)
        {
            Services.Social.LogOut();
            OnServerApiResult(null);
        }
        else if (Settings.s_sFBID.Length == 0)
        {
            // A profile that cannot be parsed gives an empty name, and the connection still goes
            // ahead.
            var sName = Json.TryParse(result.RawText, out var profile) ? profile["name"].AsString() : "";
            var args = new Json { ["sFBID"] = token.UserId, ["sFBAuthToken"] = token.Text, ["sFBProfileName"] = sName };
            App.DoServerCommand(ConnectCommand, this, args);
        }
        else if (Settings.s_sFBID == token.UserId)
        {
            // No command is sent on this path, so no reply will come to hide the loading screen.
            Page<LoadingScreenMenu>().Hide(true);
            OnKnownIdentity();
        }
        else
        {
            // The account already has another identity, so the one just logged in is dropped
            // without asking the server.
            Page<LoadingScreenMenu>().Hide(true);
            Services.Social.LogOut();
            ShowFacebookMessage(Text("STATUS_FACEBOOKID_ALREADY_CONNECTED"), ErrorColor);
        }
    }

    private void CloseSignedUp(bool bWithFriends)
    {
        Page<PlayerProfileMenu>().UpdatePlayerSignup();
        Page<OptionsMenu>().UpdatePlayerSignup();
        Hide(true);
        if (bWithFriends)
            Page<FriendSelectMenu>().UpdateFriendList();
    }
}
