/*
 * Drives the account features through the game's pages: log in, log out, password reset, choosing
 * between two saves, profile, ranking and settings. A test starts a GameDriver, taps and types by
 * object path, lets game time pass with Run, WaitFor or RunUntil, and then compares labels, the
 * page stack and the player's figures. Tests about two computers give several drivers the same
 * RealServer, while tests about a particular reply script a FakeServer or hand the reply to the
 * game directly. Settings and App are static, so what they hold belongs to the game now running; a
 * driver is quit before the next computer starts.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class AccountTests
{
    /// <summary>
    /// One address serves as the account in the tests that log in by email, so drivers that share a
    /// server meet on the same account.
    /// </summary>
    private const string Email = "morgan@example.org";
    private const string Profile = "Body/Scroll View/Page Container/";

    /// <summary>
    /// The XP tells which save won. Home uploads 100, away takes that over and plays 70 more, so
    /// the server holds 170. Home, still at 100, plays 50 offline and has 150. Continue must keep
    /// 150 and Download must fetch 170.
    /// </summary>
    [Theory]
    [InlineData("Continue Section/Continue Button", 150)]
    [InlineData("Download Section/Download Button", 170)]
    public void Two_computers_on_one_account_meet_the_conflict_and_keep_either_save(string choice, int xp)
    {
        using var server = new RealServer();
        using var home = new GameDriver(new GameSetup { Server = server, Profile = player => player.AddXP(100) });
        // The 100 XP must reach the server before the address is attached, because away later
        // expects to receive exactly this figure.
        home.SyncNow();
        home.OpenOptions();
        home.SubmitEmail(Email);
        Assert.Equal((eMenuPages.OPTIONS, Email), (home.Top, home.TextOf("Body/Contents/Email Section/Email Account")));
        home.Quit();

        using var away = new GameDriver(new GameSetup { Server = server, Profile = player => player.AddXP(5) });
        away.OpenOptions();
        // A refused password must leave the local 5 XP alone. Only the second, correct attempt may
        // replace them with the 100 of the account.
        away.SubmitEmail(Email, "wrong");
        away.Confirm();
        Assert.Equal((Str.Get("STATUS_WRONG_PASSWORD"), 5), (away.TextOf("Body/Contents/Password/Message"), away.Player.m_iXP));
        away.SubmitEmail(Email);
        away.Confirm();
        Assert.Equal((eMenuPages.FRONT_END, 100), (away.Top, away.Player.m_iXP));
        away.Player.AddXP(70);
        away.SyncNow();
        away.Quit();

        // Home starts again with its old 100 XP and gains 50 before the next sync is answered, so
        // both saves have moved on since they last agreed. That is what brings up the choice.
        home.Start();
        home.Player.AddXP(50);
        home.WaitFor(eMenuPages.SELECT_GAME);
        Assert.Contains("170", home.TextOf("Body/Contents/Download Section/Download Game Stats"));
        home.Tap($"Body/Contents/{choice}");
        home.Confirm();
        // Reading the XP after a restart proves that the choice was stored and not just shown. The
        // extra second gives a wrongly repeated conflict time to appear on the stack.
        home.Restart();
        home.Run(1);

        Assert.Equal(xp, home.Player.m_iXP);
        Assert.DoesNotContain(eMenuPages.SELECT_GAME, home.Stack);
    }

    /// <summary>
    /// Both cases must end with home's 150 XP. Without play elsewhere, the server still has the 100
    /// that home continued from, so logging in needs no choice. With it, the server has 100 + 70 =
    /// 170, and the conflict page must come up before home's save can win.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_computer_logged_out_by_a_new_password_is_told_and_loses_nothing_by_logging_in_again(bool playedElsewhere)
    {
        const string newPassword = "battery staple";
        using var server = new RealServer();
        using var home = new GameDriver(new GameSetup { Server = server, Profile = player => player.AddXP(100) });
        home.SyncNow();
        home.OpenOptions();
        home.SubmitEmail(Email);
        // Taken while home is running, since the setting is static. The later checks need it to
        // prove that logging in again returns to the same user and doesn't create another.
        var userId = Settings.s_sUserId;
        home.Quit();

        server.ResetPassword(Email, newPassword);
        if (playedElsewhere)
        {
            using var away = new GameDriver(new GameSetup { Server = server });
            away.OpenOptions();
            away.SubmitEmail(Email, newPassword);
            away.Player.AddXP(70);
            away.SyncNow();
            away.Quit();
        }

        home.Start();
        home.Player.AddXP(50);
        home.WaitFor(eMenuPages.MESSAGE_BOX);
        Assert.Equal(Str.Get("LOGGED_OUT_MESSAGE_BODY"), home.TextOf("Body/Message"));
        // Being logged out removes the account's validity but not the user id or the progress: 100
        // + 50 = 150 XP must still be there for the log in that follows.
        Assert.Equal((false, userId, 150), (App.HasAccount, Settings.s_sUserId, home.Player.m_iXP));
        home.Confirm();
        home.WaitFor(eMenuPages.LOGIN_MENU);
        Assert.True(home.Find("Body/Contents/Login").Active);
        home.SubmitEmail(Email, newPassword);
        if (playedElsewhere)
        {
            home.WaitFor(eMenuPages.SELECT_GAME);
            Assert.Contains("170", home.TextOf("Body/Contents/Download Section/Download Game Stats"));
            home.Tap("Body/Contents/Continue Section/Continue Button");
            home.Confirm();
        }

        home.Restart();
        home.Run(1);
        Assert.Equal((true, userId, 150), (App.HasAccount, Settings.s_sUserId, home.Player.m_iXP));
        Assert.DoesNotContain(eMenuPages.SELECT_GAME, home.Stack);
        home.Quit();

        // A computer with no progress of its own can only get 150 XP from the server, so this
        // shows that home's save was uploaded and not merely kept locally.
        using var fresh = new GameDriver(new GameSetup { Server = server });
        fresh.OpenOptions();
        fresh.SubmitEmail(Email, newPassword);
        Assert.Equal((userId, 150), (Settings.s_sUserId, fresh.Player.m_iXP));
    }

    [Fact]
    public void With_the_server_gone_every_page_says_so_and_can_be_left()
    {
        // No server is given, so requests fail. The user id makes the game start with an account,
        // and the name is the value that a refused rename must return to.
        using var game =
            new GameDriver(new GameSetup { Profile = _ => (Settings.s_sUserId, Settings.s_sPlayerName) = ("7", "Morgan") });
        var noConnection = Str.Get("NO_CONNECTION_MESSAGE_BODY");
        game.OpenOptions();
        game.Tap("Body/Contents/Sign In Section/Logout Button");
        game.Confirm();
        // The tuple is evaluated from left to right: the message is acknowledged first, and then
        // the account is checked. A log out that the server never heard of must not take effect
        // locally.
        Assert.Equal((noConnection, true), (game.Acknowledge(), App.HasAccount));

        game.SubmitEmail(Email);
        Assert.Equal(noConnection, game.Acknowledge());
        game.Tap("Body/Contents/Facebook Section/Contents/Button");
        Assert.Equal(noConnection, game.Acknowledge());
        // The field is fetched while its page is on top and kept, so that its text can be read
        // after the page has closed. A typed password must not survive the closing.
        var password = game.Find("Body/Contents/Password/Input").Get<InputField>();
        game.Tap("Header/Close Button");
        game.WaitFor(eMenuPages.OPTIONS);
        Assert.Equal("", password.Text);

        // Status 4 is the reply that opens the choice between two saves. Handing it to the game
        // directly gets that page up without a server.
        game.App.OnServerApiResult(new Json { ["iStatus"] = 4 });
        game.Tap("Body/Contents/Download Section/Download Button");
        game.Confirm();
        Assert.Equal(noConnection, game.Acknowledge());
        game.Tap("Header/Close Button");
        game.WaitFor(eMenuPages.OPTIONS);

        game.Open(eMenuPages.PLAYER_PROFILE);
        game.Fill(Profile + "body1/Contents/Player/Name Field", "Somebody else");
        game.Run(0.5f);
        Assert.Equal("Morgan", game.Find(Profile + "body1/Contents/Player/Name Field").Get<InputField>().Text);
        Assert.NotEmpty(game.TextOf("Header/Subtitle"));
    }

    /// <summary>
    /// The first SYNC_V2 request is left unanswered until after the log out, then answered with the
    /// old user id and token. Later requests succeed at once. If the late reply were still applied,
    /// App.HasAccount would turn true and the token would read "old".
    /// </summary>
    [Fact]
    public void A_log_out_leaves_nothing_behind_and_a_late_reply_cannot_bring_the_account_back()
    {
        var (late, syncs) = (new TaskCompletionSource<string?>(), 0);
        var server = new FakeServer().AnswerRaw(
            eServerApiCommand.SYNC_V2,
            _ => ++syncs == 1 ? late.Task : Task.FromResult<string?>("""{ "iStatus": 0, "iCmd": 16 }"""));
        using var game = new GameDriver(
            new GameSetup { Server = server, Profile = player => (Settings.s_sUserId, player.m_iCoins) = ("7", 9) });
        game.Open(eMenuPages.OPTIONS);
        // These steps leave a trace in several places: a waiting smuggler, a purchase statistic,
        // an unseen collectable and music switched off. The log out must clear them all, and the
        // checks below look at each in turn.
        game.ReceiveSmuggler(Airport.GetAirport(10));
        Analytics.GetInstance().AddIap("BUCKS");
        game.Player.AddCollectable(Collectable.GetCollectable(1));
        game.Tap("Body/Contents/Audio Section/Music Button");

        game.Tap("Body/Contents/Sign In Section/Logout Button");
        Assert.Equal(Str.Get("OPTIONS_MENU_CONFIRM_LOGOUT_ANONYMOUS_BODY"), game.TextOf("Body/Message"));
        game.Confirm();
        // Completing the task only makes the reply available. The second of game time after it
        // lets the game handle it, without which the checks would pass too early.
        late.SetResult("""{ "iStatus": 0, "iCmd": 16, "sUserId": "7", "sAccessToken": "old" }""");
        game.Run(1);

        Assert.Equal((false, "", 0), (App.HasAccount, Settings.s_sAccessToken, game.Player.m_iCoins));
        Assert.Empty(game.App.m_lIncomingSmugglingMissions);
        Assert.Empty(Analytics.GetInstance().GetIapStats().Items);
        Assert.False(game.Page<CollectionMenu>().GetIsAnythingNew());
        Assert.Equal((true, MainMenu.Music), (Settings.s_bMusic, game.App.AudibleMusic));
    }

    /// <summary>
    /// The typed text mixes the letters of "Morgan" with a bell (U+0007) and the direction
    /// characters U+202E, U+2066 and U+200F. Assert.Single also demands that the edit causes
    /// exactly one request.
    /// </summary>
    [Fact]
    public void A_typed_name_goes_to_the_server_without_control_or_direction_characters()
    {
        var server = new FakeServer().Answer(eServerApiCommand.UPDATE_PROFILE, new Json { ["sPlayerName"] = "Morgan" });
        using var game = new GameDriver(new GameSetup { Server = server, Profile = _ => Settings.s_sUserId = "7" });

        game.Open(eMenuPages.PLAYER_PROFILE);
        game.Fill(Profile + "body1/Contents/Player/Name Field", "\u202EMor\u0007gan\u2066\u200F");
        game.Run(0.5f);

        Assert.Equal("Morgan", Assert.Single(server.RequestsOf(eServerApiCommand.UPDATE_PROFILE))["sPlayerName"].AsString());
    }

    /// <summary>
    /// The reply names a user but its save can't be read. The user id must then not be adopted
    /// either, or the player would be joined to an account whose progress was never loaded; the 9
    /// coins stay.
    /// </summary>
    [Fact]
    public void A_log_in_without_a_save_changes_nothing()
    {
        var server = new FakeServer()
            .Answer(eServerApiCommand.EMAIL_LOGIN, new Json { ["sUserId"] = "7", ["saveData"] = "nonsense" });
        using var game = new GameDriver(new GameSetup { Server = server, Profile = player => player.m_iCoins = 9 });
        game.Open(eMenuPages.OPTIONS);

        game.SubmitEmail(Email);

        Assert.Equal(
            (Str.Get("CLOUD_SAVE_UNREADABLE_BODY"), false, 9), (game.Acknowledge(), App.HasAccount, game.Player.m_iCoins));
    }

    /// <summary>
    /// Both visits get the same unfinished task, so a single SetResult answers the request of the
    /// closed page together with any made by the open one. Rows added by both would give two for
    /// Priya, where one is expected.
    /// </summary>
    [Fact]
    public void A_ranking_that_comes_late_adds_no_rows_to_the_next_visit()
    {
        var reply = new TaskCompletionSource<string?>();
        using var game =
            new GameDriver(new GameSetup { Server = new FakeServer().AnswerRaw(eServerApiCommand.GET_RANKING, _ => reply.Task) });
        game.Open(eMenuPages.PLAYER_PROFILE);
        game.Tap("Header/Close Button");
        game.Run(0.5f);
        game.Open(eMenuPages.PLAYER_PROFILE);

        reply.SetResult("""{ "iStatus": 0, "iCmd": 7, "aVsFriends": [{ "sName": "Priya" }] }""");
        // The "Empty" row goes inactive once friends are listed. The half second after it leaves
        // time for a surplus row to turn up before the active children are counted.
        game.RunUntil(() => !game.Find(Profile + "body4/Contents/Empty").Active, seconds: 14);
        game.Run(0.5f);

        Assert.Single(game.Find(Profile + "body4/Contents").Children, row => row.Active);
    }

    /// <summary>
    /// The first three cases fit a rank that is reached at 200 XP, with the bar measured from zero:
    /// 150 / 200 = 0.75 with 50 missing, and 90 / 200 = 0.45 with 110 missing. At exactly one half
    /// the text goes to the empty part. In the last case the bar is full and neither part has a
    /// text, hence the null.
    /// </summary>
    [Theory]
    [InlineData(150, 0.75f, "Progress Fill", "50 XP to next rank")]
    [InlineData(90, 0.45f, "Progress Empty", "110 XP to next rank")]
    [InlineData(100, 0.5f, "Progress Empty", "100 XP to next rank")]
    [InlineData(250000, 1f, null, "")]
    public void The_rank_bar_counts_from_no_xp_and_says_what_is_missing_in_its_longer_part(
        int xp, float fill, string? part, string missing)
    {
        using var game = new GameDriver(new GameSetup { Profile = player => player.AddXP(xp) });
        game.Open(eMenuPages.PLAYER_PROFILE);

        var bar = game.Find(Profile + "body1/Contents/Rank/Progress Bar");
        Assert.Equal(fill, bar.Find("Progress Fill").Rect.AnchorMax.X, 3);
        foreach (var each in new[] { "Progress Fill", "Progress Empty" })
            Assert.Equal(each == part ? missing : "", bar.Find($"{each}/Message").First<Label>().Text);
    }

    [Fact]
    public void The_ranking_shows_only_what_the_server_counted_and_a_row_for_each_friend()
    {
        // One reply is used up per visit, in this order. Dequeue throws on an empty queue, so a
        // third request would fail the test. The first reply lacks the figures checked after it;
        // the second has 3 caught of 4 received, which gives 75.0%.
        var replies = new Queue<Json>(
        [
            Json.Parse("""{ "nSentSmugglers": 5, "aVsFriends": [{ "sName": "Priya", "nWins": 4 }, { "sName": "Tom" }] }"""),
            Json.Parse("""{ "iPersonalBest": 1200, "nReceivedSmugglers": 4, "nSmugglersCaught": 3, "aVsFriends": [] }"""),
        ]);
        using var game = new GameDriver(
            new GameSetup { Server = new FakeServer().Answer(eServerApiCommand.GET_RANKING, _ => replies.Dequeue()) });
        string Figure(string field) => game.TextOf($"{Profile}{field}/value");
        // The query runs anew on each call, so it sees the rows of the current visit. "Empty" is
        // left out because it is the notice shown in place of friends and has no name field.
        IEnumerable<string> Friends() => game.Find(Profile + "body4/Contents").Children
            .Where(row => row.Active && row.Name != "Empty")
            .Select(row => row.Find("Contents/Name Field/VS Text").First<Label>().Text);

        game.Open(eMenuPages.PLAYER_PROFILE);
        game.Run(0.5f);
        Assert.Equal(["...", "...", "..."], [Figure("body3/Contents/Data Field1"), Figure("body3/Contents/Data Field3"),
            Figure("body5/Contents/Data Field1")]);
        // Tom comes without nWins and must still get a row. On the second visit the list is empty,
        // so these two rows must have gone.
        Assert.Equal(["vs. Priya", "vs. Tom"], Friends());

        game.Tap("Header/Close Button");
        game.Run(0.5f);
        game.Open(eMenuPages.PLAYER_PROFILE);
        game.Run(0.5f);
        // Nothing sent gives no rate, which is said in words rather than left as if still loading.
        Assert.Equal(["0", "None yet", "4", "75.0%", "1,200"], [Figure("body3/Contents/Data Field1"),
            Figure("body3/Contents/Data Field3"), Figure("body3/Contents/Data Field5"),
            Figure("body3/Contents/Data Field7"), Figure("body5/Contents/Data Field1")]);
        Assert.Empty(Friends());
    }

    /// <summary>
    /// The message must come straight after the tap, so no Confirm is called in between. The device
    /// goes offline only once the page is up, and the page must stay on top afterwards, so that the
    /// player can still choose.
    /// </summary>
    [Fact]
    public void Offline_either_choice_of_save_says_so_without_asking_first()
    {
        using var game = new GameDriver();
        game.ReachTitle();
        game.App.OnServerApiResult(new Json { ["iStatus"] = 4 });
        game.WaitFor(eMenuPages.SELECT_GAME);
        game.Device.IsOnline = false;
        foreach (var choice in (string[])["Continue Section/Continue Button", "Download Section/Download Button"])
        {
            game.Tap($"Body/Contents/{choice}");
            Assert.Equal(Str.Get("NO_CONNECTION_MESSAGE_BODY"), game.Acknowledge());
            Assert.Equal(eMenuPages.SELECT_GAME, game.Top);
        }
    }

    /// <summary>
    /// The choice itself is answered with status 4 again, now with 321 XP in place of 123. The page
    /// must come back with the new figure, and without a close button, so the conflict can't be
    /// left undecided.
    /// </summary>
    [Fact]
    public void A_new_conflict_in_reply_to_a_choice_asks_again_with_the_new_figures()
    {
        var server = new FakeServer().Answer(
            eServerApiCommand.CONTINUE_CURRENT_ACCOUNT_V2, new Json { ["iStatus"] = 4, ["lastXp"] = 321 });
        using var game = new GameDriver(new GameSetup { Server = server });
        game.ReachTitle();
        game.App.OnServerApiResult(new Json { ["iStatus"] = 4, ["lastXp"] = 123 });
        game.WaitFor(eMenuPages.SELECT_GAME);
        game.Tap("Body/Contents/Continue Section/Continue Button");
        game.Confirm();
        game.WaitFor(eMenuPages.SELECT_GAME);

        Assert.Contains("321", game.TextOf("Body/Contents/Download Section/Download Game Stats"));
        Assert.False(game.Find("Header/Close Button").Active);
    }

    [Fact]
    public void A_failed_reply_to_a_choice_that_an_earlier_reply_settled_shows_nothing()
    {
        var server = new FakeServer().Answer(eServerApiCommand.CONTINUE_CURRENT_ACCOUNT_V2, new Json { ["iStatus"] = 0 });
        using var game = new GameDriver(new GameSetup { Server = server });
        game.ReachTitle();
        game.App.OnServerApiResult(new Json { ["iStatus"] = 4 });
        game.WaitFor(eMenuPages.SELECT_GAME);
        game.Tap("Body/Contents/Continue Section/Continue Button");
        game.Confirm();
        game.Run(1);

        // Null is passed straight to the page as the failed reply, after a success has already
        // closed the matter. An error message or a reopened page would replace FRONT_END on top.
        MenuManager.Page<SelectGameMenu>().OnServerApiResult(null);
        game.Run(1);

        Assert.Equal(eMenuPages.FRONT_END, game.Top);
    }

    /// <summary>
    /// An empty tag in the data means that the label must be blank. Only the options page depends
    /// on the account: the profile's button reads the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, "", "", "GENERIC_BUTTON_LOGIN_LABEL")]
    [InlineData(true, "OPTIONS_MENU_SIGNUP_TITLE", "OPTIONS_MENU_SIGNUP_INFO", "GENERIC_SIGNUP_BUTTON_LABEL")]
    public void Without_an_account_the_sign_in_section_only_offers_to_log_in_and_the_profile_always_to_sign_up(
        bool bAccount, string title, string info, string button)
    {
        const string Section = "Body/Contents/Sign In Section/";
        using var game = new GameDriver(new GameSetup { Profile = _ => Settings.s_sUserId = bAccount ? "7" : "" });
        game.Open(eMenuPages.OPTIONS);

        // Keeps the empty tag away from Str.Get, since it stands for no text and is not a key to
        // look up.
        string Tag(string tag) => tag.Length == 0 ? "" : Str.Get(tag);
        Assert.Equal(
            (Tag(title).Length == 0 ? "" : Str.Upper(title), Tag(info), Str.Upper(button), bAccount),
            (game.TextOf(Section + "Title"), game.TextOf(Section + "Info"), game.TextOf(Section + "Sign In Button"),
                game.Find(Section + "Logout Button").Active));

        game.Open(eMenuPages.PLAYER_PROFILE);
        Assert.Equal(
            Str.Upper("GENERIC_SIGNUP_BUTTON_LABEL"),
            game.TextOf(Profile + "body1/Contents/Login/Contents/Login Button"));
    }

    [Fact]
    public void Connecting_again_as_the_identity_that_the_account_has_sends_nothing_and_leaves_the_page_open()
    {
        using var server = new RealServer();
        using var game = new GameDriver(new GameSetup { Server = server });
        // The sync gives this new player an account on the server, to which FB_SIGNUP can then
        // attach the identity. Logging out of Services.Social afterwards leaves s_sFBID set, so
        // the log in below meets an identity that the account already has.
        game.App.Sync();
        var identity = LogInToFriends(game);
        game.App.DoServerCommand(
            eServerApiCommand.FB_SIGNUP, args: new Json { ["sFBID"] = identity.UserId, ["sFBAuthToken"] = identity.Text });
        game.RunUntil(() => Settings.s_sFBID == identity.UserId);
        Services.Social.LogOut();

        game.Open(eMenuPages.FACEBOOK_LOGIN_MENU);
        game.Tap("Body/Contents/Login/Button");
        // Being logged in is not enough, because the loading screen may still cover the page. The
        // half second after it would reveal a page change that follows late.
        game.RunUntil(() => Services.Social.IsLoggedIn && !game.Menus.isPageActive(eMenuPages.LOADING_SCREEN));
        game.Run(0.5f);

        Assert.Equal(eMenuPages.FACEBOOK_LOGIN_MENU, game.Top);
        Assert.Equal(Str.Get("FACEBOOK_LOGIN_MENU_HEADING"), game.TextOf("Body/Contents/Text"));
    }

    [Fact]
    public void The_switches_and_the_language_take_effect_at_once_and_are_kept()
    {
        using var game = new GameDriver();
        game.OpenOptions();
        game.Tap("Body/Contents/Audio Section/Sound Button");
        game.Tap("Body/Contents/Language Selector");
        game.Tap("Body/Contents/Language Selector/List/Sheet/Options/Option 0");

        // Starting again makes the game read its settings back from storage. Music was not touched
        // and must still be on, which shows that the two switches are stored separately.
        game.Start();

        Assert.Equal((false, true, "de_DE"), (Settings.s_bSound, Settings.s_bMusic, Settings.s_sSelectedLanguage));
    }

    /// <summary>
    /// LogIn reports through its callback, so game time has to run until that sets the flag. The
    /// token is read only then, which is what the null-forgiving operator relies on.
    /// </summary>
    private static SocialAccessToken LogInToFriends(GameDriver game)
    {
        var done = false;
        Services.Social.LogIn([], () => done = true);
        game.RunUntil(() => done);
        return Services.Social.AccessToken!;
    }
}
