using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class TitleTests
{
    private const string Continue = "Continue Button";

    [Theory]
    [InlineData(1f, 5f, 5.5f)]
    [InlineData(2.2f, 2.3f, 2.8f)]
    public void TheIntroHidesTheButtonsUntilItEndsOrIsSkipped(float clickAt, float stillHiddenAt, float shownAt)
    {
        using var game = new GameDriver(new GameSetup { Intro = true });
        game.Run(clickAt);
        game.TapAt(new Vector2(384, 512));
        game.Run(stillHiddenAt - clickAt);
        Assert.False(game.Find(Continue).Active);
        game.Run(shownAt - stillHiddenAt);
        Assert.True(game.Find(Continue).Active);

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
        for (var i = 0; i < completed; i++)
            airport.UpdateMissionStatus(i, eMissionStatus.COMPLETED, 3, 100);
        game.Tap(Continue);
        Assert.Equal(next, game.Top);
        if (next == eMenuPages.WELCOME_MENU)
            Assert.Equal(completed, game.GameMaster.m_iMissionIndex);
    }

    [Theory]
    [InlineData(6000, false)]
    [InlineData(6001, true)]
    public void ASeasonedPlayerIsAskedForAReviewOnce(int xp, bool asked)
    {
        using var game = new GameDriver(new GameSetup { Profile = player => player.m_iXP = xp });
        game.Tap(Continue);
        Assert.Equal(asked, game.Top == eMenuPages.MESSAGE_BOX);
        game.Restart();
        game.Tap(Continue);
        Assert.NotEqual(eMenuPages.MESSAGE_BOX, game.Top);
    }
}
