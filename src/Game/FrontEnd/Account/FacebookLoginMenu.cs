namespace ClearToBoard.Game;

/// <summary>Asks the player to join the friends network, on the way to choosing a friend.</summary>
public sealed class FacebookLoginMenu : FriendsConnectPage
{
    protected override eServerApiCommand ConnectCommand => eServerApiCommand.FB_SIGNUP;

    protected override string Explanation => Text("FACEBOOK_LOGIN_MENU_HEADING");

    public override void Init()
    {
        m_FacebookMessage = Find<Label>("Body/Contents/Text");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "FACEBOOK_LOGIN_MENU_TITLE");
        SetUpper("Body/Contents/Login/Button", "GENERIC_BUTTON_CONNECT_TO_FACEBOOK");
        SetUpper("Body/Contents/Cancel/Button", "GENERIC_BUTTON_CANCEL");
    }

    public void OnFacebookLogin() => ConnectToFriends();

    /// <summary>The page stays: the network is logged in again, and the next search for friends goes straight to them.</summary>
    protected override void OnKnownIdentity()
    {
    }
}
