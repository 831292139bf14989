/*
 * Checks the agent's talk bubble after a bag is judged: the points or seconds it brings, the items
 * it presents, and how a click ends it. One test opens the bubble directly with made-up items; the
 * others click the bag in the scanner and let the game reach its own result.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eTalkBubblePresentationMode;

namespace ClearToBoard.Game.Tests;

public sealed class TalkBubbleTests : HudFixture
{
    private const int QuarterMoreRewardsSkin = 5;

    /// <summary>With a streak of three, a marked item is worth 187 and an unmarked one 12.</summary>
    /// <param name="items">A letter for each: marked, unmarked or absent.</param>
    [Theory]
    [InlineData(PROHIBITED_ITEM_FOUND, "mu", 199, 0)]
    [InlineData(PROHIBITED_COMBO_FOUND, "mmum", 386, 0)]
    [InlineData(COLLECTABLE_FOUND, "mu", 187, 0)]
    [InlineData(REQUIRED_ITEM_MISSING, "uam", 374, 0)]
    [InlineData(REQUIRED_ITEM_FOUND, "u", 0, 0)]
    [InlineData(PROHIBITED_COMBO_INCOMPLETE, "ma", 0, 15)]
    [InlineData(PROHIBITED_ITEM_NOT_FOUND, "", 0, 15)]
    public void A_verdict_pays_for_up_to_three_items_or_costs_time(eTalkBubblePresentationMode mode, string items, int points,
        int seconds)
    {
        WearSkin(QuarterMoreRewardsSkin);
        StartQuietDay();
        var bag = Game.WaitForBag();
        Director.UpgradeSuperScannerStreakBonus(2);
        var (item, time) = (bag.m_lBagItems[0].m_Item, Director.m_fFlightTime);
        // All kinds share one item, so only the mark and the presence of a scene object tell them
        // apart.
        BagItem Make(char kind) =>
            kind == 'a' ? new(item) : new(item, new SceneObject("bag"), bag.m_Owner, null) { m_bMarked = kind == 'm' };

        Hud.OpenTalkBubble(mode, bag);
        Hud.TalkBubblePresent([.. items.Select(Make)]);
        Game.Run(1);

        // Each item is rounded down before adding: 187 + 12 = 199. "mmum" pays its first three,
        // 187 + 187 + 12 = 386.
        Assert.Equal(points, Director.m_iScore);
        // A second has passed since the time was noted, so the narrow tolerance also shows that
        // the flight clock stands still meanwhile.
        Assert.Equal(seconds, time - Director.m_fFlightTime, 0.001f);
        Assert.Equal(Math.Min(3, items.Length), Game.Find("Agent Talk Bubble").All<Showpiece>().Count);
    }

    [Theory]
    [InlineData("V0", 15)]
    [InlineData("A", 0)]
    public void A_bad_call_costs_time_except_with_an_air_marshal_and_a_click_cuts_it_short(string passenger, int seconds)
    {
        StartQuietDay($"\"aPassengerList\": [\"{passenger}\"],");
        Game.WaitForBag();
        Game.TapAt(Director.m_Scanner.GetBagScreenPos());
        var time = 0f;
        // Notes the flight time in each frame until the presentation begins, which leaves the
        // value from just before the penalty. The comparison with 0 only makes the assignment a
        // condition.
        Game.RunUntil(() => Hud.isItemPresentation() || (time = Director.m_fFlightTime) < 0, 30);
        Assert.Equal(seconds, time - Director.m_fFlightTime, 0.1f);

        Game.Run(0.5f);
        Game.Tap("Agent Talk Bubble/Report");
        Game.RunUntil(() => Hud.m_eTalkBubbleState == eTalkBubbleState.OFF, 0.6f);
    }

    [Fact]
    public void The_undo_button_takes_a_mark_back_without_marking_the_bag_under_it()
    {
        StartQuietDay();
        var bag = Game.WaitForBag();
        Game.TapAt(Director.m_Scanner.GetBagScreenPos());
        Game.Run(0.4f);
        Assert.True(bag.m_bSuspected);

        // The button lies over the bag, so a click passing through would mark it again.
        Game.Tap("ScannerScreen/TagMarker/Clear Button");

        Assert.False(bag.m_bSuspected || Game.Find("ScannerScreen/TagMarker").Active);
    }
}
