/*
 * Checks the power-ups in the scanner's slots: how long they run, what is refunded, when the
 * warning light steps in, and which materials the super scanner puts on items. Most power-ups are
 * equipped in the callback that runs before the day starts, then used by tapping a slot or calling
 * the HUD. Effects are read from the director's modifier flags, the player's bucks or the item
 * renderers.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eScannerPowerUp;
using static ClearToBoard.Game.eScannerPowerUpModifier;

namespace ClearToBoard.Game.Tests;

public sealed class PowerUpTests : HudFixture
{
    [Fact]
    public void A_power_up_runs_once_for_its_upgraded_time_and_waits_out_a_pause()
    {
        WearSkin(9);
        Game.Player.AddCollection(Collection.GetCollection(301));
        StartQuietDay("\"fGameSpeed\": 1.5,", () => Equip(2, TIME_WARP));
        // The upgrades multiply: 15 * 1.6 * 1.25 = 30 seconds. The day's speed of 1.5 does not
        // shorten this.
        var seconds = 15 * 1.6f * 1.25f;

        Game.Tap(Slot(2));
        Game.Run(10);
        // A second press while it runs must not restart it; a restart at 10 seconds would keep it
        // active until 40.
        Hud.OnPowerUp(2);
        Director.Pause(true);
        Game.Run(5);
        Director.Pause(false);
        // 10 + 19.8 = 29.8 seconds of unpaused time, just short of the end. The five paused
        // seconds do not count. The 0.3 seconds that follow carry it past 30.
        Game.Run(seconds - 10.2f);
        Assert.Equal(BF_TIME_WARP, Director.m_bfActiveScannerPowerUpModifiers);

        Game.Run(0.3f);
        // Pressing a spent slot must not start it again, even though the slot is only emptied a
        // little later.
        Hud.OnPowerUp(2);
        Game.Step(2);
        Assert.False(Director.isActive(BF_TIME_WARP));
        Game.Run(1);
        Assert.Null(Hud.m_aPowerUps[2]);
        Assert.Empty(Game.Find(Slot(2)).Children);
    }

    [Fact]
    public void Only_what_was_never_used_up_is_refunded_and_only_once()
    {
        StartQuietDay(beforeStart: () =>
        {
            // The prices are different powers of ten, so the sum refunded tells which power-ups
            // were paid back. The second power-up for slot 0 replaces the first.
            Equip(0, EMP, bucks: 10_000);
            Equip(0, SUPER_SCANNER, bucks: 1);
            Equip(1, TURBO_SCANNER, bucks: 10);
            Equip(2, BONUS_BOOSTER, bucks: 100);
            Equip(3, WARNING_LIGHT, bucks: 1000);
        });
        Assert.Single(Game.Find(Slot(0)).Children);
        Game.Tap(Slot(1));
        Game.Tap(Slot(2));
        Hud.StartWarningLight();
        Game.Run(5);
        Assert.Equal(2, Director.m_iSuperScannerStreakBonus);
        var before = Game.Player.m_iBucks;

        Hud.RefundUnusedPowerUps();
        Hud.RefundUnusedPowerUps();

        // 1001 is 1 for the untouched super scanner plus 1000 for the warning light, which was
        // started but not used up. The tapped ones add nothing, nor does the replaced one. A
        // second refund would make it 2002.
        Assert.Equal(1001, Game.Player.m_iBucks - before);
    }

    [Fact]
    public void The_warning_light_stops_as_many_dangerous_bags_as_it_has_usages()
    {
        Game.StartDay("""{ "aPassengerList": ["V1", "V1", "V1"], "fPassengerTime": 60 }""",
            beforeStart: () => Equip(0, WARNING_LIGHT));
        // The player cannot tap this slot, because the light comes on by itself when a dangerous
        // bag is scanned.
        Assert.Equal("it is disabled", Game.Obstacle(Game.Find(Slot(0))));

        var warned = new List<bool>();
        for (var bag = 0; bag < 3; bag++)
        {
            Game.WaitForBag();
            // Ends at the warning or, for a bag without one, at the end of the scan, so the third
            // bag does not hang the test. The second wait lets the scan finish before the next bag
            // is awaited.
            Game.RunUntil(() => Director.isActive(BF_WARNING_LIGHT) || !Director.m_Scanner.isScanning());
            warned.Add(Director.isActive(BF_WARNING_LIGHT));
            Game.RunUntil(() => !Director.m_Scanner.isScanning());
        }

        Assert.Equal([true, true, false], warned);
    }

    /// <summary>
    /// The set of materials an item should wear after the last step.
    /// </summary>
    public enum Look
    {
        Own,
        Marked,
        Highlighted,
    }

    /// <summary>
    /// Each step is mark, on, off (the super scanner) or explode. A smuggler's bag holds a collectable and nothing prohibited.
    /// </summary>
    [Theory]
    [InlineData("V1", "on", Look.Highlighted)]
    [InlineData("V1", "on off", Look.Own)]
    [InlineData("V1", "mark on", Look.Highlighted)]
    [InlineData("V1", "on mark off", Look.Marked)]
    [InlineData("V1", "mark on off", Look.Highlighted)]
    [InlineData("V1", "explode on", Look.Own)]
    [InlineData("V1", "on explode off", Look.Highlighted)]
    [InlineData("S", "mark on", Look.Highlighted)]
    [InlineData("S", "on mark off", Look.Marked)]
    public void The_super_scanner_lights_up_marked_items_too_and_leaves_the_exploded_view_alone(
        string passenger, string steps, Look look)
    {
        Game.StartDay($$"""{ "aPassengerList": ["{{passenger}}"], "fPassengerTime": 60 }""");
        var bag = Game.WaitForBag();
        Game.RunUntil(() => Director.m_Scanner.isScanning());
        var items = bag.m_lBagItems.FindAll(item => item.m_Item is Collectable || !item.m_Item.m_bAllowed);
        // Taken before the first step, because the expected materials are derived from these and
        // not from what the item wears later.
        var own = items.ToDictionary(item => item, item => item.Renderers[0].Materials);

        // The rows follow one rule: switching on highlights, marking replaces the look, and
        // switching off restores only unmarked items. So "mark on off" stays highlighted, while
        // "on mark off" stays marked. In the exploded view neither switch changes anything.
        foreach (var step in steps.Split(' '))
        {
            if (step == "mark")
                items.ForEach(item => item.SetMark(1));
            else if (step == "explode")
                ExplodeView();
            else
                bag.SetSuperScanner(step == "on");
        }

        // Without this, an empty list would let the check on all items pass unseen.
        Assert.Single(items);
        var app = App.s_Instance;
        Assert.All(items, item => Assert.Equal(look switch
        {
            Look.Own => own[item],
            Look.Marked => Expected(item, app.GetMarkedCollectableMaterial, app.GetMarkedProhibitedMaterial),
            _ => Expected(item, app.GetHilightedCollectableMaterial, app.GetHilightedProhibitedMaterial),
        }, item.Renderers[0].Materials));

        // Turns each of the item's own materials into its marked or highlighted counterpart. The
        // name picks the index, and a name other than the two listed gives 2.
        Material[] Expected(BagItem item, Func<int, Material> collectable, Func<int, Material> prohibited) =>
            Array.ConvertAll(own[item], material => (item.m_Item is Collectable ? collectable : prohibited)(
                material.Name switch { "game_dense" => 0, "game_hollow" => 1, _ => 2 }));
    }

    private void ExplodeView()
    {
        // The view takes some frames to open, and the next step must meet it fully open.
        Game.Tap(Hud.GetExplodedViewButton()!);
        Game.RunUntil(() => Hud.m_eExplodedViewState == eExplodedViewState.PRESENT);
    }
}
