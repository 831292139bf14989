/*
 * Lets the player pick the opponent for a smuggling mission. When connected, UpdateFriendList asks
 * the social network for friends, FBFriendListCallback passes them to the game server, and
 * OnServerApiResult shows those that come back. A tap on a badge hands the friend to SmugglingMenu
 * and closes the page. The message, the waiting sign and the badges share the body, and
 * ShowFriends resets all three.
 */
namespace ClearToBoard.Game;

/// <summary>The friends who can be sent a smuggler, six to a page.</summary>
public sealed class FriendSelectMenu : PagedMenu
{
    private const int FriendsPerPage = 6;

    private SceneObject m_Message = null!;
    private SceneObject m_Waiting = null!;
    private Button m_FBButton = null!;

    public override void Init()
    {
        m_ScrollView = Find<ScrollView>("Body/Scroll View");
        m_Message = Find("Body/Message");
        m_Waiting = Find("Body/Waiting");
        m_FBButton = Find<Button>("Body/FB Button");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "FRIEND_SELECT_MENU_TITLE");
        SetText("Body/Note", "FRIEND_SELECT_MENU_NOTE");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        if (App.isConnectedToFriends)
        {
            UpdateFriendList();
            return;
        }

        // Clears the page first, since ShowFriends would also hide the message.
        ShowFriends([]);
        ShowMessage(Upper("FRIEND_SELECT_MENU_MESSAGE_HEADER1"), Text("FRIEND_SELECT_MENU_MESSAGE_BODY1"));
        // Signing up is offered only while no e-mail address is stored.
        m_FBButton.Owner.Active = Settings.s_sEmail.Length == 0;
        m_FBButton.Caption().Text = Upper("GENERIC_SIGNUP_BUTTON_LABEL");
    }

    public void UpdateFriendList()
    {
        // The method is public, so a call may come while the page is not active; the list is then
        // left alone.
        if (!isActive())
            return;
        ShowFriends([]);
        // Has to follow ShowFriends, which switches the waiting sign off.
        m_Waiting.Active = m_FBButton.Owner.Active = true;
        m_FBButton.Caption().Text = Upper("FRIEND_SELECT_MENU_INVITE_FRIENDS_BUTTON");
        // Bound to the visit before the request goes out, so that the reply belongs to the visit
        // that asked.
        var handler = ForThisVisit(FBFriendListCallback);
        // An error from the network and a text that does not parse both become null, which the
        // callback treats as failure.
        Services.Social.Get("/me/friends?fields=id,name", result =>
            handler.OnServerApiResult(result.Error == null && Json.TryParse(result.RawText, out var json) ? json : null));
    }

    /// <summary>
    /// One button with two jobs, matching its caption: inviting when connected, logging in or
    /// signing up when not.
    /// </summary>
    public void OnFBButton()
    {
        if (App.isConnectedToFriends)
            Services.Social.AppRequest(Text("FACEBOOK_APP_INVITE_TITLE"), OnInvited);
        else
            Menus.PushPage(eMenuPages.LOGIN_MENU, m_FBButton);
    }

    public void OnClose() => Hide();

    private void OnInvited(GraphResult result)
    {
        if (result.Error == null)
            m_FBButton.Caption().Text = Upper("FRIEND_SELECT_MENU_INVITE_COPIED_BUTTON");
    }

    private void OnFriend(Opponent friend)
    {
        // The choice is handed over before this page hides.
        Page<SmugglingMenu>().SetSelectedFriend(friend);
        Hide();
    }

    /// <summary>
    /// Replaces whatever the body shows. An empty list leaves it blank, which is how callers clear
    /// the page before they put up a message or the waiting sign.
    /// </summary>
    private void ShowFriends(List<Opponent> lFriends)
    {
        m_Message.Active = m_Waiting.Active = false;
        // Rounds up: 13 friends need (13 + 5) / 6 = 3 pages, and none need 0. The friend at index
        // 6 is then the first on page 1.
        var aPages = ClonePages(m_ScrollView, (lFriends.Count + FriendsPerPage - 1) / FriendsPerPage, bDarkMarkers: false);
        foreach (var (i, friend) in lFriends.Index())
            AddBadge(friend, aPages[i / FriendsPerPage]);
    }

    private void AddBadge(Opponent friend, SceneObject page)
    {
        var badge = CloneForVisit(Find("Body/Friend Button"), page);
        badge.First<OpponentPanel>().Show(friend);
        // The handler captures this badge's own friend, so no index has to be kept in step with
        // the list.
        badge.Get<Button>().Clicked += () => OnFriend(friend);
    }

    private void ShowMessage(string sHeader, string sBody)
    {
        (m_Message.Active, m_Waiting.Active) = (true, false);
        (m_Message.Find<Label>("Header").Text, m_Message.Find<Label>("Body").Text) = (sHeader, sBody);
    }

    /// <summary>The network knows who the player's friends are, and the server which of them can be challenged.</summary>
    private void FBFriendListCallback(Json? json)
    {
        // An empty list of friends ends here, without asking the server.
        if (json == null)
            ShowFailure();
        else if (json["data"].Items.Count == 0)
            ShowNoFriends();
        else
            App.DoServerCommand(eServerApiCommand.GET_FB_OPPONENTS, ForThisVisit(OnServerApiResult, isCommandChecked: true), new Json
            {
                ["aFBFriends"] =
                    Json.Array(json["data"].Items, friend => new Json { ["id"] = friend["id"], ["name"] = friend["name"] }),
            });
    }

    /// <summary>A reply to another question, or one without a list of friends, leaves the page empty and says nothing.</summary>
    private void OnServerApiResult(Json? json)
    {
        // The order matters: failure is ruled out before the reply is read. Entries that
        // TryReadTarget cannot turn into an opponent are dropped, so a list with 3 entries of
        // which 1 is unreadable shows 2 badges, and one with none left counts as no friends.
        if (!json.Succeeded())
            ShowFailure();
        else if (json.Command() != eServerApiCommand.GET_FB_OPPONENTS || !json["aOpponents"].IsArray)
            ShowFriends([]);
        else if (json["aOpponents"].Items.Select(Opponent.TryReadTarget).OfType<Opponent>().ToList() is [_, ..] lFriends)
            ShowFriends(lFriends);
        else
            ShowNoFriends();
    }

    private void ShowNoFriends() =>
        ShowMessage(Upper("FRIEND_SELECT_MENU_MESSAGE_HEADER2"), Text("FRIEND_SELECT_MENU_MESSAGE_BODY2"));

    /// <summary>
    /// Puts the failure on the page and also in a message box. The box is held back while the page
    /// is disappearing, so that it does not pop up over whatever comes next.
    /// </summary>
    private void ShowFailure()
    {
        var sTitle = Text("FRIEND_SELECT_MENU_NEED_INTERNET_MESSAGE_TITLE");
        var sBody = Text("FRIEND_SELECT_MENU_NEED_INTERNET_MESSAGE_BODY");
        ShowMessage(Str.ToUpper(sTitle), sBody);
        if (m_eState != eMenuPageState.DISAPPEARING)
            MessageBoxMenu.ShowMessage(sTitle, sBody);
    }
}
