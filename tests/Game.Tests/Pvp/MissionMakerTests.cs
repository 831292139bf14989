/*
 * Follows a mission from spinning for a prize, through finding an opponent and packing, to sending
 * it, with emphasis on server replies that fail or come late. Open starts a game wired to this
 * instance's fake server and friends and goes to the mission maker. Delay holds back the answer to
 * a command, and Reply later releases it, so a test decides exactly when a reply lands. A Delay
 * must be in place before the action that sends its request.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Dev.MissionMaking;
using static ClearToBoard.Game.eServerApiCommand;

namespace ClearToBoard.Game.Tests;

public sealed class MissionMakerTests
{
    /// <summary>
    /// The balance the payment checks start from; a spin costs 2000 of it.
    /// </summary>
    private const int Bucks = 5000;
    private const string Cancel = "Body/MissionMakerBG/PostButtons/Cancel Button";

    private readonly FakeServer _server = ServerOffering(Rival(1));
    private readonly FakeFriends _friends = new() { Count = 9 };

    [Fact]
    public void TheReelStopsOnWhatIsSentAndTheMissionIsPaidFor()
    {
        _server.Answer(NEW_SMUGGLING_MISSION);
        using var game = Open();
        game.Spin();
        var prize = game.Page<SmugglingMenu>().m_SelectedCollectable!;
        var shown =
            Assert.Single(game.Find("Body/MissionMakerBG/MissionMakerWindow/Slot/Itemholder").Children, slot => slot.Active);
        // Compares the prize picked by the page with the one slot left visible, so the reel cannot
        // stop on something else.
        Assert.Contains(Str.ToUpper(prize.m_sName), shown.Find<Label>("Contents/Label").Text);

        game.PackFor();
        Assert.False(game.Find("Body/Contents/Power Up 3").Active);
        game.Tap("Body/Contents/Power Up 5/Button");
        game.WaitFor(eMenuPages.MAIN);

        var sent = Assert.Single(_server.RequestsOf(NEW_SMUGGLING_MISSION));
        var prizeId = prize.m_iCollectableId;
        // Compared as text, so the order of the fields matters as well as their values.
        Assert.Equal(
            $$"""{"iAirportId":22,"iOpponentId":1,"bOpponentIsFriend":false,"iCollectableId":{{prizeId}},"iPowerUpId":5}""",
            sent["missionParams"].ToString());
        Assert.Equal([eMenuPages.MAIN], game.Stack);
        game.Start();
        Assert.Equal(
            (Bucks - 2000, 67, 1), (game.Player.m_iBucks, game.Player.m_iCoins, game.Player.m_nSmugglingMissionsCreated));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissionThatCannotBeSentIsGivenBackAndEndsOnTheMapWhicheverMessageIsAnswered(bool anotherMessageArrives)
    {
        using var game = Open();
        // Noted before spinning and packing, so the final check covers all that was spent on the
        // way.
        var coins = game.Player.m_iCoins;
        var failing = Delay(NEW_SMUGGLING_MISSION);
        game.Spin();
        game.PackFor();
        game.Tap("Body/Contents/Power Up 5/Button");
        Reply(game, failing, "");
        // Raises a second message after the failure; one tap on Ok must still lead to the map with
        // the refund made.
        if (anotherMessageArrives)
            MessageBoxMenu.ShowMessage("NOTICE", "ABOUT SOMETHING ELSE");

        game.WaitFor(eMenuPages.MESSAGE_BOX);
        game.Tap("Body/Message Buttons/Ok Button");
        game.WaitFor(eMenuPages.MAIN);
        Assert.Equal((Bucks, coins), (game.Player.m_iBucks, game.Player.m_iCoins));
    }

    /// <summary>
    /// Three ways for a search to fail: an empty body, a status other than 0, and a success whose
    /// opponent has airport 9999.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "iStatus": 2 }""")]
    [InlineData("""{ "iStatus": 0, "opponent": { "iId": 4, "iSelectedAirport": 9999 } }""")]
    public void PressingOnWaitsForTheSearchAndAFailedOneIsGivenBack(string failure)
    {
        using var game = Open();
        var failing = Delay(GET_OPPONENT);
        game.Spin();
        game.Tap(RandomButton);
        // Pressing on before the reply arrives must show the loading screen instead of moving on
        // without an opponent.
        game.WaitFor(eMenuPages.LOADING_SCREEN);
        Reply(game, failing, failure);
        game.Acknowledge();
        Assert.Equal(Bucks, game.Player.m_iBucks);

        // The second search succeeds, showing that the failure left the page usable, and leads on
        // to packing.
        var slow = Delay(GET_OPPONENT);
        game.Spin();
        game.Tap(RandomButton);
        Reply(game, slow, Offer(Rival(2)));
        game.WaitFor(eMenuPages.PACK_THE_BAG);
        Assert.Equal([eMenuPages.PACK_THE_BAG], game.Stack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALateReplyReplacesNeitherALaterSpinNorAChosenFriend(bool found)
    {
        _server.Answer(GET_FB_OPPONENTS, new Json { ["aOpponents"] = Json.Array(Rival(5, friend: true)) });
        using var game = Open();
        // The first spin's request holds on to this pending answer even after the second Delay
        // replaces it for later requests.
        var (late, first) = (found ? Offer(Rival(2)) : "", Delay(GET_OPPONENT));
        game.Spin();
        game.Tap(Cancel);
        var second = Delay(GET_OPPONENT);
        game.Spin();
        game.Tap(FriendButton);
        game.ChooseFirstFriend();
        game.WaitFor(eMenuPages.SMUGGLING);

        // Both replies arrive after the friend was chosen, and neither may take that friend's
        // place.
        Reply(game, first, late);
        Reply(game, second, late);
        game.Tap(StartButton);
        game.WaitFor(eMenuPages.PACK_THE_BAG);

        Assert.Equal(Rival(5)["sName"].AsString(), game.TextOf("Opponent/Name"));
        // Two spins cost 4000. Found opponents leave both charges standing, 1000 left; when the
        // searches fail, one charge comes back, leaving 3000.
        Assert.Equal(found ? Bucks - 4000 : Bucks - 2000, game.Player.m_iBucks);
    }

    [Fact]
    public void TheFriendPageTellsNoFriendsFromNoNetworkAndListsOnlyThisVisitsAnswer()
    {
        using var game = Open();
        game.Spin();
        // Opens the friend page with a given friend count, dismisses any message in the way, and
        // returns the notice's heading, or an empty string if none is shown.
        string Visit(int? friends)
        {
            _friends.Count = friends;
            game.Tap(FriendButton);
            game.Run(0.5f);
            if (game.Top == eMenuPages.MESSAGE_BOX)
                game.Acknowledge();
            game.WaitFor(eMenuPages.FRIEND_SELECT);
            var header = game.Find("Body/Message").Active ? game.TextOf("Body/Message/Header") : "";
            game.Tap("Header/Close Button");
            return header;
        }

        Assert.Equal("NO CONNECTION", Visit(null));
        // Friends exist here, but the server has no answer set for the list yet, so this too
        // counts as no connection.
        Assert.Equal("NO CONNECTION", Visit(3));
        Assert.Equal("NO FRIENDS HERE YET", Visit(0));
        _server.Answer(GET_FB_OPPONENTS, new Json { ["aOpponents"] = Json.Array(Rival(1, friend: true, airport: -1)) });
        // The one friend listed has airport -1 and is left out, so the page reads as if nobody
        // were there.
        Assert.Equal("NO FRIENDS HERE YET", Visit(1));

        var stale = Delay(GET_FB_OPPONENTS);
        // The list is still pending, so the page shows no notice yet; that request stays open past
        // this visit.
        Assert.Equal("", Visit(9));
        _server.Answer(
            GET_FB_OPPONENTS, new Json { ["aOpponents"] = Json.Array(Enumerable.Range(0, 7), id => Rival(id, friend: true)) });
        game.Tap(FriendButton);
        game.WaitFor(eMenuPages.FRIEND_SELECT);
        Reply(game, stale, new Json { ["iStatus"] = 0, ["aOpponents"] = Json.Array(Rival(1, friend: true)) }.ToString());
        // Seven friends fill a page of six and one more. Had the stale reply been accepted, its
        // single friend would show instead.
        Assert.Equal([6, 1], game.Find("Body/Scroll View/Page Container").Children.Select(page => page.Children.Count));

        game.Drag("Body/Scroll View", new Vector2(-360, 0), rest: 0.2f);
        game.Run(1);
        game.Tap("Body/Scroll View/Page Container/Page_1/Friend Button");
        game.WaitFor(eMenuPages.SMUGGLING);
        // Ids start at 0, so the lone friend on the second page is number 6.
        Assert.Equal(Rival(6)["sName"].AsString(), game.TextOf("Body/MissionMakerBG/FriendOnlyButtons/FriendButton/Name"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(NOP)]
    [InlineData(GET_OPPONENT)]
    public void AFriendListWithoutFriendsOrForAnotherCommandLeavesThePageEmptyAndSilent(eServerApiCommand? command)
    {
        // Without another command the reply answers the friend list but has none; with one it lists a friend, but
        // answers that command.
        _server.Answer(GET_FB_OPPONENTS, command is { } other
            ? new Json { ["iCmd"] = (int)other, ["aOpponents"] = Json.Array(Rival(3, friend: true)) }
            : new Json { ["iCmd"] = (int)GET_FB_OPPONENTS });
        using var game = Open();
        game.Spin();
        game.Tap(FriendButton);
        game.WaitFor(eMenuPages.FRIEND_SELECT);
        game.Run(0.5f);

        // An unusable list must end the waiting without raising a message or leaving an old page
        // visible.
        Assert.Equal(eMenuPages.FRIEND_SELECT, game.Top);
        Assert.False(game.Find("Body/Message").Active);
        Assert.False(game.Find("Body/Waiting").Active);
        Assert.DoesNotContain(game.Find("Body/Scroll View/Page Container").Children, page => page.Active);
    }

    private static string Offer(Json opponent) =>
        new Json { ["iStatus"] = 0, ["iCmd"] = (int)GET_OPPONENT, ["opponent"] = opponent }.ToString();

    /// <summary>Off the test's own thread the game parses the reply at once, and so has it by the next frame.</summary>
    private static void Reply(GameDriver game, TaskCompletionSource<string?> pending, string body)
    {
        // SetResult may be called once per pending answer, so each Delay allows a single Reply.
        Task.Run(() => pending.SetResult(body)).Wait();
        game.Step(2);
    }

    private TaskCompletionSource<string?> Delay(eServerApiCommand command)
    {
        var pending = new TaskCompletionSource<string?>();
        _server.AnswerRaw(command, _ => pending.Task);
        return pending;
    }

    /// <summary>
    /// Builds the game with the server and friends set up so far; the caller owns it and disposes
    /// of it.
    /// </summary>
    private GameDriver Open()
    {
        var game = new GameDriver(_friends.Connect(SmugglingStart.WithCrew(1) with { Server = _server }));
        game.OpenMissionMaker();
        return game;
    }
}
