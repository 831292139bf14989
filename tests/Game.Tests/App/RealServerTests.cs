/*
 * Checks against a running server that one account outlives overlapping syncs and a restart in the
 * middle of a request.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class RealServerTests
{
    [Fact]
    public void AnAccountSurvivesOverlappingSyncsAndAWindowClosedOnARequest()
    {
        using var server = new RealServer();
        using var game = new GameDriver(new GameSetup { Server = server });
        game.App.Sync(bSyncDownloadableContentFiles: true);
        game.RunUntil(() => App.HasAccount);
        var userId = Settings.s_sUserId;

        game.App.OnApplicationFocus(false);
        game.App.OnApplicationFocus(true);
        game.Run(1);
        game.App.OnApplicationFocus(false);
        // No frame runs after focus is lost, so the request is still open when the game closes.
        game.Restart();
        game.Run(1);

        Assert.Equal(userId, Settings.s_sUserId);
        Assert.True(game.App.m_bSmugglingMissionsSynced);
        Assert.DoesNotContain(eMenuPages.SELECT_GAME, game.Stack);
        Assert.Empty(game.Warnings);
    }
}
