using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class LongRunTests
{
    [Fact]
    public void Days_leave_no_objects_behind()
    {
        using var game = new GameDriver(LongRun.Setup);
        game.PlayShortDay(MapStart.Path[0]);
        var afterFirstDay = game.CountObjects();

        foreach (var airport in MapStart.Path[1..5])
            game.PlayShortDay(airport);

        Assert.Equal(afterFirstDay, game.CountObjects());
    }
}
