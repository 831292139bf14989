/*
 * Checks when the tip about a lost shield interrupts the day, and how it gives way to the tip and
 * the scanner message of a breach. Each test builds a game whose player has seen all tips but the
 * ones under test, so no other tip can open the tutorials page. It then loses a shield directly or
 * lets a pistol slip through.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class ShieldTipTests
{
    /// <summary>One bag, with a pistol that nobody clicks.</summary>
    private const string MissedPistol =
        """{ "fPassengerTime": 60, "aAircrafts": [1], "aForcedItemIds": [3], "aPassengerList": ["1f"] }""";

    [Fact]
    public void The_first_lost_shield_stops_the_day_with_a_tip_even_at_high_speed()
    {
        using var game = GameKnowingAllTipsBut(eTutorials.RATING_LOSS);
        game.StartDay("""{ "fGameSpeed": 3 }""");
        game.Run(4);

        game.GameMaster.ReduceRating();
        game.WaitFor(eMenuPages.TUTORIALS_MENU, seconds: 2);

        // The tip must open about 0.6 into the shield's animation. At triple speed a late stop
        // would land well beyond this narrow range.
        Assert.InRange(game.Page<IngameMenu>().Owner.Find<Animator>("LoseShield").State.Time, 0.55f, 0.65f);
    }

    [Fact]
    public void A_first_breach_explains_itself_in_one_tip_and_leaves_the_shield_for_another_time()
    {
        using var game = GameKnowingAllTipsBut(eTutorials.RATING_LOSS, eTutorials.SECURITY_BREACH);
        game.StartDay(MissedPistol);

        game.WaitFor(eMenuPages.TUTORIALS_MENU, seconds: 40);
        Assert.Equal(eTutorials.SECURITY_BREACH, game.Page<TutorialsMenu>().m_eTutorial);
        new DayBot(game).DismissNotice();
        // The page must be gone first, or the wait below would find the same tip again.
        game.RunUntil(() => game.Top == eMenuPages.INGAME_MENU, seconds: 2);

        Assert.False(game.TryRunUntil(() => game.Top == eMenuPages.TUTORIALS_MENU, seconds: 4));
        // The shield tip was held back, not used up, so a later loss can still show it.
        Assert.False(game.Player.isTutorialShown(eTutorials.RATING_LOSS));
    }

    [Fact]
    public void The_shield_tip_waits_until_the_scanners_word_on_a_breach_has_gone()
    {
        using var game = GameKnowingAllTipsBut(eTutorials.RATING_LOSS);
        game.StartDay(MissedPistol);
        var message = game.Page<IngameMenu>().Owner.Find("ScannerMessage");

        game.RunUntil(() => message.Active, seconds: 40);
        game.WaitFor(eMenuPages.TUTORIALS_MENU, seconds: 3);

        Assert.Equal(eTutorials.RATING_LOSS, game.Page<TutorialsMenu>().m_eTutorial);
        Assert.False(message.Active);
    }

    /// <summary>
    /// Marks the tips as shown one by one, leaving out the enum's closing count, which is not a
    /// tip. The caller disposes the game.
    /// </summary>
    private static GameDriver GameKnowingAllTipsBut(params eTutorials[] unseen)
    {
        var game = new GameDriver();
        foreach (var tip in Enum.GetValues<eTutorials>().Except([.. unseen, eTutorials.NUM_TUTORIALS]))
            game.Player.SetTutorialShown(tip);
        return game;
    }
}
