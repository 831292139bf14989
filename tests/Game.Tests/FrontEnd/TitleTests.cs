/*
 * Checks what the title page shows and where its Continue button leads: the intro, a newcomer's
 * first account, the next mission or the globe, a special offer and the request for a review. Each
 * test builds its own game, because intro, server and profile are handed over before it starts.
 * Time passes only as the test runs it, which lets the intro be checked to a fraction of a second.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class TitleTests
{
    private const string Continue = "Continue Button";

    /// <summary>
    /// In the first case the click at 1 second is too early to count, and the intro ends by itself
    /// between 5 and 5.5. In the second, the click at 2.2 skips it, yet the buttons are still
    /// hidden at 2.3 and appear by 2.8.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 5.5f)]
    [InlineData(2.2f, 2.3f, 2.8f)]
    public void TheIntroHidesTheButtonsUntilItEndsOrIsSkipped(float clickAt, float stillHiddenAt, float shownAt)
    {
        using var game = new GameDriver(new GameSetup { Intro = true });
        game.Run(clickAt);
        game.TapAt(new Vector2(384, 512));
        // Run takes a duration, so the points in time are subtracted: from 1 to 5 is 4 seconds.
        game.Run(stillHiddenAt - clickAt);
        Assert.False(game.Find(Continue).Active);
        game.Run(shownAt - stillHiddenAt);
        Assert.True(game.Find(Continue).Active);

        // Coming back to the page must show the buttons at once, without hiding them for the intro
        // again.
        game.Menus.ClearStack();
        game.Menus.PushPage(eMenuPages.FRONT_END);
        Assert.True(game.Find(Continue).Active);
    }

    [Fact]
    public void WithoutAnIntroToPlayANewcomerCanStartAtOnceAndIsGivenAnAccount()
    {
        var server = new FakeServer();
        using var game = new GameDriver(new GameSetup { Intro = false, Server = server });
        Assert.Equal("NEW GAME", game.TextOf(Continue));
        Assert.Equal((true, false), (game.Find("Login Button").Active, game.Find("Store Button").Active));
        game.Tap(Continue);
        // The sync must be the only request sent by then; a second one would fail this comparison.
        Assert.Equal([eServerApiCommand.SYNC_V2], server.Requests.Select(request => request.Command()));
    }

    [Theory]
    [InlineData(0, eMenuPages.WELCOME_MENU)]
    [InlineData(1, eMenuPages.WELCOME_MENU)]
    [InlineData(2, eMenuPages.WIPE)]
    public void ContinueLeadsThroughTheFirstTwoMissionsAndThenToTheGlobe(int completed, eMenuPages next)
    {
        using var game = new GameDriver();
        var airport = game.Player.GetAirportStatus(game.Player.m_CurrentAirport.m_iId)!;
        // Completes the missions in order from index 0, so the next one to play has the index
        // `completed`.
        for (var i = 0; i < completed; i++)
            airport.UpdateMissionStatus(i, eMissionStatus.COMPLETED, 3, 100);
        game.Tap(Continue);
        Assert.Equal(next, game.Top);
        if (next == eMenuPages.WELCOME_MENU)
            Assert.Equal(completed, game.GameMaster.m_iMissionIndex);
    }

    [Fact]
    public void TheLastSoundOfferIsPresentedOnceInARun()
    {
        const string Picture = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==";
        Json Offer(string name, string until) =>
            new() { ["sDescription"] = name, ["sIapId"] = "coins_5", ["sValidUntil"] = until, ["sStoreImageData"] = Picture };
        // One offer has run out and one has an unreadable date, so "Winner" is the last sound one
        // although two follow it.
        Json[] offers =
            [Offer("Early", "2030-01-01"), Offer("Winner", "2030-01-01"), Offer("Over", "2020-01-01"), Offer("Broken", "soon")];
        var server = new FakeServer()
            .Answer(
                eServerApiCommand.GET_SPECIAL_OFFERS, new Json { ["aStoreSpecialOffers"] = Json.Array(offers, offer => offer) });
        using var game = new GameDriver(new GameSetup { Server = server, Profile = _ => Settings.s_sUserId = "7" });

        game.WaitFor(eMenuPages.SPECIAL_OFFER_MENU);
        Assert.Contains(game.Find("").All<Label>(), label => label.Text.Equals("Winner", StringComparison.OrdinalIgnoreCase));

        game.Menus.ClearStack();
        game.Open(eMenuPages.FRONT_END);
        game.Run(2);
        // The second visit did ask the server again, so the offer stays away because it was
        // already presented and not because none arrived.
        Assert.Equal(2, server.RequestsOf(eServerApiCommand.GET_SPECIAL_OFFERS).Count);
        Assert.Equal(eMenuPages.FRONT_END, game.Top);
    }

    /// <summary>
    /// The limit is exclusive: 6000 points are not enough and 6001 are. An empty store address
    /// suppresses the question.
    /// </summary>
    [Theory]
    [InlineData(6000, "https://store.example/cleartoboard", false)]
    [InlineData(6001, "https://store.example/cleartoboard", true)]
    [InlineData(6001, "", false)]
    public void ASeasonedPlayerIsAskedForAReviewOnceWhereThereIsAStoreToReviewIn(int xp, string storeUrl, bool asked)
    {
        using var game = new GameDriver(new GameSetup { Profile = player => player.m_iXP = xp });
        game.Device.StoreUrl = storeUrl;
        game.Tap(Continue);
        Assert.Equal(asked, game.Top == eMenuPages.MESSAGE_BOX);
        if (asked)
        {
            game.Tap("Body/Confirm Buttons/Action Button");
            Assert.Equal([storeUrl], game.Device.OpenedUrls);
        }

        game.Restart();
        // Set again after the restart, so that a missing address cannot be the reason why no
        // question appears.
        game.Device.StoreUrl = storeUrl;
        game.Tap(Continue);
        Assert.NotEqual(eMenuPages.MESSAGE_BOX, game.Top);
    }
}
