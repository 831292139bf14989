using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>The campaign's first day, as a new player meets it.</summary>
public sealed class FirstDayTests
{
    /// <summary>A bag that a new player lets through unheld costs a star, so it waits for the tip on holding the belt.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void Holding_the_belt_is_taught_before_a_bag_hides_anything(float slowness)
    {
        using var game = new GameDriver();
        var (bags, taughtBeforeThreat) = (new List<Bag>(), (bool?)null);
        game.StepScene = scene =>
        {
            scene.Step();
            if (game.GameMaster.m_Scanner.ScannedBag is not { } bag || bags.Contains(bag))
                return;
            bags.Add(bag);
            if (bag.isDangerous)
                taughtBeforeThreat ??= game.Player.isTutorialShown(eTutorials.REWIND);
        };

        game.StartMission();
        new DayBot(game) { Slowness = slowness }.Play();

        Assert.Equal((eMenuPages.MISSION_COMPLETE, 8), (game.Top, bags.Count));
        Assert.True(taughtBeforeThreat);
    }
}
