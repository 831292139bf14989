/*
 * Tests the colour game: runs of four equal colours, their prizes and coins, and the slots that
 * prizes move to. One test lets scripted passengers make the run, while the others feed colours to
 * the HUD through StepUp. The results are read from the HUD's prize list, the player's coins and
 * the scene.
 */
using static ClearToBoard.Game.eScannerPowerUp;

namespace ClearToBoard.Game.Tests;

public sealed class ColorGameTests : HudFixture
{
    private const string PrizeButton = "ColorGame/PowerupBar/Contents/Powerup";
    private const int DoubleCoinsSkin = 8;

    [Fact]
    public void Four_passengers_of_one_colour_win_a_prize_that_can_be_fired()
    {
        // The V0 between the reds neither counts nor breaks the run, so the fourth R0 wins.
        StartQuietDay("""
            "aPassengerList": ["G0", "R0", "R0", "V0", "R0", "R0"], "aColorGamePowerUps": [3],
            """);
        Game.RunUntil(() => Hud.m_lColorGamePowerUps.Count > 0, 90);
        Assert.Equal(ePassengerPerk.RED, Director.m_Conveyor.m_WaitPassenger!.m_ePerk);
        Assert.False(Hud.isPowerUpEquiped(TURBO_SCANNER));

        Game.Run(1);
        Game.Tap(PrizeButton);
        Game.Step();
        Assert.True(Director.isActive(eScannerPowerUpModifier.BF_TURBO_SCANNER));
    }

    /// <summary>
    /// Nine reds make two prizes and leave one block lit, but pay their two coins once. Four reds
    /// and four blues pay for both colours, which makes 4.
    /// </summary>
    [Theory]
    [InlineData("RRRG", 0, 0, 1)]
    [InlineData("RRGGG", 0, 0, 3)]
    [InlineData("RRGGGG", 1, 2, 0)]
    [InlineData("RRRRRRRRR", 2, 2, 1)]
    [InlineData("RRRRBBBB", 2, 4, 0)]
    public void Each_run_wins_a_prize_and_each_colour_pays_once(string colors, int prizes, int coins, int blocksLit)
    {
        WearSkin(DoubleCoinsSkin);
        StartQuietDay(beforeStart: () => Director.m_bColorGameCoinRewardEnabled = true);
        var before = Game.Player.m_iCoins;

        StepUp(colors);

        var lit = Game.Find("ColorGame/SideBar/Contents/ColorBlocks")
            .Children.Count(block => block.Find("BlockFilled").ActiveInHierarchy);
        Assert.Equal((prizes, coins, blocksLit), (Hud.m_lColorGamePowerUps.Count, Game.Player.m_iCoins - before, lit));
    }

    [Fact]
    public void An_earlier_prize_moves_to_a_free_slot_and_without_one_a_running_prize_blocks_the_next()
    {
        // Slots 0, 2 and 3 are filled, so the first prize can only move to slot 1.
        StartQuietDay("\"aColorGamePowerUps\": [8],", () => Array.ForEach([0, 2, 3], slot => Equip(slot, TIME_WARP)));
        StepUp("RRRRGGGG");
        Assert.Equal(EMP, Hud.m_aPowerUps[1]?.m_ScannerPowerUp.m_eId);
        Assert.Null(Game.Obstacle(Game.Find(Slot(1))));

        StepUp("BBBB");
        Assert.Single(Game.Find(PrizeButton).Children);

        Game.Tap(PrizeButton);
        // Three prizes are won by now; with one running and no slot free, this run must not add a
        // fourth.
        StepUp("RRRR");
        Assert.Equal(3, Hud.m_lColorGamePowerUps.Count);
    }

    private void StepUp(string colors)
    {
        foreach (var color in colors)
        {
            // Maps R, G and B to 1, 2 and 3.
            Hud.SetCurrentColorMatchColor("RGB".IndexOf(color) + 1);
            Game.Run(4);
        }
    }
}
