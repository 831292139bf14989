using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class ShieldTipTests
{
    [Fact]
    public void The_first_lost_shield_stops_the_day_with_a_tip_even_at_high_speed()
    {
        using var game = new GameDriver();
        foreach (var tip in Enum.GetValues<eTutorials>().Except([eTutorials.RATING_LOSS, eTutorials.NUM_TUTORIALS]))
            game.Player.SetTutorialShown(tip);
        game.StartDay("""{ "fGameSpeed": 3 }""");
        game.Run(4);

        game.GameMaster.ReduceRating();
        game.WaitFor(eMenuPages.TUTORIALS_MENU, seconds: 2);

        Assert.InRange(game.Page<IngameMenu>().Owner.Find<Animator>("LoseShield").State.Time, 0.55f, 0.65f);
    }
}
