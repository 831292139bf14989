using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class LongRunTests
{
    [Fact]
    public void Days_leave_no_objects_behind()
    {
        using var game = new GameDriver(LongRun.Setup);
        // The map gets the last of its buttons at the second visit.
        foreach (var airport in MapStart.Path[..2])
            game.PlayShortDay(airport);
        var settled = game.CountObjects();

        foreach (var airport in MapStart.Path[2..5])
            game.PlayShortDay(airport);

        Assert.Equal(settled, game.CountObjects());
    }
}
