/*
 * Starts a day with a single passenger, acts on the bag, and compares experience, security stars,
 * the passenger's exit and the tip that follows. Each case splices a rule fragment and a passenger
 * code into the day's JSON, waits for the bag, then either leaves it, taps an empty spot through
 * TapBesideTheItems, or has the bot tap chosen items. Bag and star count are taken before the
 * move, since the results are judged against them.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.ePassengerState;

namespace ClearToBoard.Game.Tests;

/// <summary>Each case is one passenger on the real scene, whose bag is let through, marked anywhere, or marked exactly.</summary>
public sealed class VerdictTests
{
    public enum Move
    {
        Pass,
        MarkBag,
        MarkItems,
    }

    private const string Plain = "\"iItemRule\": 0";
    /// <summary>
    /// The fragments have no outer braces because they are spliced into a larger object.
    /// Probability works in opposite directions: under rule 1 a value of 1 makes the plain bag
    /// acceptable, while under rule 2 it makes the same bag a breach.
    /// </summary>
    private const string BookMissing = """ "iItemRule": 1, "aAllowedItemIds": [34], "fItemRulePassengerProbability": 0 """;
    private const string BookThere = """ "iItemRule": 1, "aAllowedItemIds": [34], "fItemRulePassengerProbability": 1 """;
    private const string Combination = """ "iItemRule": 2, "aProhibitedItemIds": [12, 13], "fItemRulePassengerProbability": 1 """;
    private const string NoCombination =
        """ "iItemRule": 2, "aProhibitedItemIds": [12, 13], "fItemRulePassengerProbability": 0 """;

    /// <summary>
    /// The last three values are experience earned, whether a star is lost, and the verdict: null
    /// for a bag let through, true for a justified mark, false for a wrong one. Passing "A" earns
    /// 2, but marking its items costs a star.
    /// </summary>
    [Theory]
    [InlineData(Plain, "0", Move.Pass, 1, false, null)]
    [InlineData(Plain, "1", Move.Pass, 0, true, null)]
    [InlineData(Plain, "0", Move.MarkBag, 0, false, false)]
    [InlineData(Plain, "1", Move.MarkBag, 0, false, true)]
    [InlineData(Plain, "2", Move.MarkItems, 1, false, true)]
    [InlineData(Plain, "A", Move.Pass, 2, false, null)]
    [InlineData(Plain, "A", Move.MarkItems, 0, true, false)]
    [InlineData(Plain, "S", Move.Pass, 1, false, null)]
    [InlineData(Plain, "S", Move.MarkItems, 1, false, true)]
    [InlineData(BookThere, "0", Move.Pass, 1, false, null)]
    [InlineData(BookThere, "0", Move.MarkBag, 0, false, false)]
    [InlineData(BookMissing, "0", Move.Pass, 0, true, null)]
    [InlineData(BookMissing, "0", Move.MarkBag, 1, false, true)]
    [InlineData(BookMissing, "A", Move.Pass, 2, false, null)]
    [InlineData(Combination, "0", Move.Pass, 0, true, null)]
    [InlineData(Combination, "0", Move.MarkItems, 1, false, true)]
    [InlineData(NoCombination, "0", Move.Pass, 1, false, null)]
    [InlineData(NoCombination, "1", Move.Pass, 0, true, null)]
    [InlineData(NoCombination, "1", Move.MarkBag, 1, false, true)]
    public void A_bag_is_judged_by_the_days_rule(string rule, string passenger, Move move, int xp, bool breach, bool? found)
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        game.StartDay($$"""
            { {{rule}}, "aAircrafts": [1], "fPassengerTime": 60, "afPassengerDifficultyWeights": [1, 0, 0, 0],
              "aPassengerList": ["V{{passenger}}"] }
            """);
        var (day, bot, bag) = (game.GameMaster, new DayBot(game), game.WaitForBag());
        var stars = day.m_nSecurityStars;

        if (move == Move.MarkBag)
            TapBesideTheItems(game, bag);
        if (move == Move.MarkItems)
            bag.m_lBagItems.FindAll(item => !item.m_Item.m_bAllowed || item.m_Item is Collectable).ForEach(item => bot.Tap(item));
        game.RunUntil(() => !day.m_Scanner.isScanning());
        // Read as soon as scanning ends, so experience gained while the passenger leaves is not
        // counted.
        var earned = day.m_iEarnedXP;
        // The range depends on the enum's order: THROW_OUT_RIGHT has to lie between these two
        // states.
        game.RunUntil(() => bag.m_Owner.m_eState is >= WALK_OUT_RIGHT and <= THROW_OUT_LEFT);

        Assert.Equal((xp, breach), (earned, day.m_nSecurityStars < stars));
        Assert.Equal(found switch { null => WALK_OUT_RIGHT, true => THROW_OUT_LEFT, _ => THROW_OUT_RIGHT }, bag.m_Owner.m_eState);
        Assert.Equal(passenger == "S" && found == true, day.AnyNewSmugglers());
    }

    /// <summary>The tip after a catch praises an exact mark, and asks for one otherwise.</summary>
    [Theory]
    [InlineData(Plain, "2", Move.MarkItems, eTutorials.FIND_PROHIBITED_ITEMS_DONE)]
    [InlineData(Plain, "1", Move.MarkBag, eTutorials.ACCURACY)]
    [InlineData(BookMissing, "0", Move.MarkBag, eTutorials.ACCURACY)]
    public void A_catch_is_followed_by_the_tip_that_fits_the_mark(string rule, string passenger, Move move, eTutorials tip)
    {
        eTutorials[] tips = [eTutorials.FIND_PROHIBITED_ITEMS_DONE, eTutorials.ACCURACY];
        using var game = new GameDriver(new GameSetup
        {
            Profile = player =>
            {
                // Marks all other tips as known, so that one of them cannot appear in place of the
                // two under test.
                for (eTutorials known = 0; known < eTutorials.NUM_TUTORIALS; known++)
                {
                    if (!tips.Contains(known))
                        player.SetTutorialShown(known);
                }
            },
        });
        game.StartDay($$"""
            { {{rule}}, "aAircrafts": [1], "fPassengerTime": 60, "afPassengerDifficultyWeights": [1, 0, 0, 0],
              "aPassengerList": ["V{{passenger}}"] }
            """);
        var (bot, bag) = (new DayBot(game), game.WaitForBag());

        if (move == Move.MarkBag)
            TapBesideTheItems(game, bag);
        else
            bag.m_lBagItems.FindAll(item => !item.m_Item.m_bAllowed).ForEach(item => bot.Tap(item));
        // The second condition ends the wait when the passenger is thrown out without a tip,
        // leaving the assertion to report it.
        game.RunUntil(() => game.Top == eMenuPages.TUTORIALS_MENU || bag.m_Owner.m_eState >= THROW_OUT_LEFT);

        Assert.Equal((eMenuPages.TUTORIALS_MENU, tip), (game.Top, game.Page<TutorialsMenu>().m_eTutorial));
    }

    /// <summary>
    /// Marks the bag without hitting an item, by finding a point clear of the items' colliders.
    /// </summary>
    private static void TapBesideTheItems(GameDriver game, Bag bag)
    {
        var scanner = game.GameMaster.m_Scanner;
        var boxes = bag.m_lBagItems.SelectMany(item => item.m_SceneObject!.All<Collider>())
            .Select(collider => collider.Bounds).ToList();
        var middle = bag.m_lBagItems[0].m_SceneObject!.Parent!.Position;
        // Integer division and remainder lay out nine columns by five rows around the middle: i =
        // 7 gives column 1, row 2, an offset of (-0.3, 0, 0). The probe is very tall so that
        // height cannot hide an overlap, and First throws if no point is free.
        var free = Enumerable.Range(0, 45).Select(i => middle + new Vector3(i / 5 * 0.1f - 0.4f, 0, i % 5 * 0.12f - 0.24f))
            .First(point => !boxes.Exists(box => box.Intersects(Bounds.Around(point, new Vector3(0.04f, 9, 0.04f)))));
        game.TapAt(scanner.GetScreenPos(free));
    }
}
