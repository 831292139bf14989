/*
 * Tests the scanner's energy bars and the exploded view that they pay for. Quiet days with chosen
 * charges and recharge times make the levels predictable, and the tests tap HUD buttons, run the
 * game for set times and read the levels. The last test uses a smuggling day, where interference
 * blocks the view.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eExplodedViewState;

namespace ClearToBoard.Game.Tests;

public sealed class EnergyTests : HudFixture
{
    private const string ExplodeButton = "ScannerScreen/buttons/right/3DButton";
    private const string CameraButton = "ScannerScreen/buttons/left/CameraButton";

    [Fact]
    public void The_exploded_view_spends_the_highest_full_bar_whole_and_needs_a_bag_and_a_charge()
    {
        // A recharge time of 1000 seconds keeps refilling too small to disturb the levels.
        StartQuietDay("\"iScannerCharges\": 2, \"fScannerRechargeTime\": 1000,");
        Game.Tap(ExplodeButton);
        Assert.Equal(OFF, Hud.m_eExplodedViewState);

        Game.WaitForBag();
        Game.Tap(CameraButton);
        Game.Tap(ExplodeButton);
        Game.Run(1.5f);
        Assert.Equal(0.8f, Hud.m_Energy.Levels[1], 0.02f);
        var loot = Hud.Owner.Find("CollectableNotification/Collectable/Collectable Button/Collectable Anchor");
        Assert.Equal(0, loot.LocalScale.X);
        Game.Tap(CameraButton);
        // The pause button must do nothing while the view is open, so the game menu stays on top.
        Game.Tap("HUD/Pause Button");
        Assert.Equal((4, eMenuPages.INGAME_MENU), (Hud.GetActiveViewId(), Game.Top));

        Game.Tap(ExplodeButton);
        Game.RunUntil(() => Hud.m_eExplodedViewState == OFF, 0.6f);
        // Closed early, the view still costs the whole of the upper bar, and the lower one stays
        // full.
        Assert.Equal((1, 0, 2), (Hud.m_Energy.Levels[0], Hud.m_Energy.Levels[1], Hud.GetActiveViewId()));
        Assert.Equal(1, loot.LocalScale.X);

        Game.Tap(ExplodeButton);
        // Left alone, the view is still there after 5.4 seconds and goes within the next 0.8.
        Game.Run(5.4f);
        Assert.Equal(PRESENT, Hud.m_eExplodedViewState);
        Game.RunUntil(() => Hud.m_eExplodedViewState == OFF, 0.8f);
        Game.Tap(ExplodeButton);
        Assert.Equal(OFF, Hud.m_eExplodedViewState);
        Assert.False(Director.m_Scanner.ScannedBag!.m_bSuspected);
    }

    [Fact]
    public void Bars_refill_one_at_a_time_and_faster_with_the_battery_pack()
    {
        StartQuietDay("\"iScannerCharges\": 0, \"fScannerRechargeTime\": 10,", () => Equip(0, eScannerPowerUp.BATTERY_PACK));
        Game.Run(5);
        Assert.Equal(0.5f, Hud.m_Energy.Levels[0], 0.01f);
        Assert.Equal(0, Hud.m_Energy.Levels[1]);

        Game.Tap(Slot(0));
        Game.Run(2.5f);
        Assert.Equal((1, 0), (Hud.m_Energy.Levels[0], Hud.m_Energy.Levels[2]));
        // The first bar lacked 0.5 and the second has gained 0.5, so one full bar came in 2.5
        // seconds: four times the plain rate of 0.1 a second.
        Assert.Equal(0.5f, Hud.m_Energy.Levels[1], 0.03f);
    }

    [Fact]
    public void Interference_hides_the_exploded_view_except_while_the_pulse_runs()
    {
        // Equipped before the day starts, so the pulse is at hand when interference begins.
        Equip(0, eScannerPowerUp.EMP);
        Game.StartSmugglingDay(smugglerPowerUp: 1);
        Assert.True(Hud.m_bCollectableNotificationOn);
        Assert.False(Hud.isExplodedViewEnabled());

        Game.Tap(Slot(0));
        Game.Step();
        Assert.True(Hud.isExplodedViewEnabled());

        Hud.m_aPowerUps[0]!.Stop();
        Game.Step(2);
        Assert.False(Hud.isExplodedViewEnabled());
    }
}
