/*
 * Builds the HUD panel for a run of colour matches: a tree of named boxes, and the animators that
 * move them. The root's controller has two layers: RunLayer follows the number Blocks and the
 * triggers Complete and ResetSideBar, while PrizeLayer opens and closes the prize by trigger. Each
 * coin box has a controller of its own. Clips find their targets by path from the animated box, so
 * renaming a box means changing the path strings too.
 */
using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>
/// The colour game, down the hall's left edge: the run so far, the prize that waits to be fired, and the coins.
/// </summary>
internal static class ColorGameLayout
{
    private const string Bar = "SideBar/Contents";
    private const string Prize = "PowerupBar/Contents";
    private const int Blocks = IngameMenu.MatchesToWin;
    private const float BlockPitch = 30;
    private const float BarHeight = 190;

    /// <summary>How far things slide to be off the screen.</summary>
    private const float Away = -130;

    /// <summary>
    /// PrizeLayer adds its layer to the controller that RunLayer returns, so the prize can open or
    /// close whatever the run is doing.
    /// </summary>
    public static SceneObject Build(IngameMenu page) => Box("ColorGame", Place.Top(TopBarHeight + 10, 290).Left(6, 220))
        .Animated(PrizeLayer(RunLayer()))
        .With(
            Box("SideBar", Place.Top(0, BarHeight).Left(0, 78)).With(SideBar()),
            Box("PowerupBar", Place.Top(BarHeight + 4, 80).Left(0, 92)).With(Box("Contents", Place.Fill).Hidden().With(
                Picture("Glow", Place.Inset(-14), "powerup_glow", Palette.Gold).Playing(Tweens.Pulse(0.08f)),
                Box("Powerup", Place.Fill).Clickable(() => page.OnPowerUp(IngameMenu.BonusSlot)))),
            Box("Popup", Place.Top(30, 120).Left(90, 120)).With(Box("Contents", Place.Fill).With(
                CoinBox("Red", Palette.Stop), CoinBox("Green", Palette.Go), CoinBox("Blue", Palette.Sky))));

    private static SceneObject SideBar() => Picture("Contents", Place.Fill, "colormatch_bar").Hidden().With(
        Box("Powerup", Place.Top(10, 48, sides: 10)),
        Box("ColorBlocks", Place.Bottom(10, Blocks * BlockPitch, sides: 11)).With([.. Enumerable.Range(0, Blocks).Select(Block)]),
        Box("CoinContainer", Place.Top(-4, 38).Right(-22, 38)).With(
            Icon("Coin", Place.Fill, "icon_01coin").Playing(Tweens.Bob(3)),
            Icon("CoinCheck", Place.Fill, "colorgame_check")),
        Tweens.StarBurst("Burst", Place.Top(20, 30), radius: 110).Hidden());

    /// <summary>
    /// Index 0 is the bottom block and is named BlockContainer1, so Filled counts from 1. A block
    /// is 29 high on a pitch of 30, which leaves a gap of one.
    /// </summary>
    private static SceneObject Block(int index) =>
        Box($"BlockContainer{index + 1}", Place.Bottom(index * BlockPitch, BlockPitch - 1)).With(
            Picture("BlockEmpty", Place.Fill, "colormatch_block").Set<Image>(image => image.Owner.Opacity = 0.3f),
            Picture("BlockFilled", Place.Fill, "colormatch_block").Hidden()
                .With(Icon("Sign", Place.Center(19, 19, y: 1), "colormatch_circle")));

    private static string Filled(int block) => $"{Bar}/ColorBlocks/BlockContainer{block}/BlockFilled";

    /// <summary>
    /// The bar and its filled blocks start hidden, so each clip must show them afresh. With 0
    /// blocks the loop adds nothing and the bar shows empty.
    /// </summary>
    private static Clip Showing(int blocks, float seconds)
    {
        var clip = new Clip(seconds).Show(Bar);
        for (var block = 1; block <= blocks; block++)
            clip.Show(Filled(block));
        return clip;
    }

    private static AnimatorController RunLayer()
    {
        var won = Showing(Blocks, 1.5f).Show($"{Bar}/Burst").X(Bar, (1.2f, 0), (1.5f, Away, Ease.Anticipate))
            .Scale($"{Bar}/Powerup", (0, 1), (0.25f, 1.5f, Ease.Out), (0.7f, 0, Ease.In));
        // The pops overlap from the bottom up: block 3 starts at 0.24 seconds, peaks at 0.36 and
        // settles at 0.54.
        for (var block = 1; block <= Blocks; block++)
            won.Scale(Filled(block), (0.08f * block, 1), (0.08f * block + 0.12f, 1.3f), (0.08f * block + 0.3f, 1));
        // The shake's last key is 0 at 0.5 seconds, so the slide away starts from rest.
        var broken = Showing(0, 0.8f).X(Bar, [.. Shake(0, 0.5f, 8), (0.8f, Away, Ease.In)]);

        var run = new AnimatorController().State("no run").State("won", won).State("broken", broken, "FAILED");
        for (var count = 1; count <= Blocks; count++)
        {
            var clip = Showing(count, 0.55f).Scale(Filled(count), (0.1f, 0), (0.3f, 1.4f, Ease.Out), (0.55f, 1));
            // Only the first count slides the bar in from off the screen.
            if (count == 1)
                clip.X(Bar, (0, Away), (0.3f, 0, Ease.Overshoot));
            run.State($"{count}", clip, count == Blocks ? "COMPLETE" : "");
        }

        string[] counting = [.. Enumerable.Range(1, Blocks).Select(count => $"{count}")];
        // A count can climb and skip but not step down: state 3 is entered from no run, won, 1 or
        // 2 when Blocks equals 3.
        for (var count = 1; count <= Blocks; count++)
            run.Go(string.Join('|', ["no run", "won", .. counting[..(count - 1)]]), $"{count}", If.Equal("Blocks", count));
        // Zero breaks a run only from a counting state, so it does nothing in no run or won. Won
        // goes back to no run when its clip ends, while broken holds until a trigger such as
        // ResetSideBar.
        return run.Go(string.Join('|', counting), "broken", If.Equal("Blocks", 0))
            .On("Complete", "won").After("won", "no run").On("ResetSideBar", "no run");
    }

    private static AnimatorController PrizeLayer(AnimatorController controller) => controller.Layer()
        .State("closed", tag: "INIT")
        .State("open", new Clip(0.7f).Show(Prize)
            .X(Prize, (0, Away), (0.4f, 0, Ease.Overshoot))
            .Roll(Prize, Shake(0.3f, 0.4f, 8)))
        .State("closing", new Clip(0.2f).Show(Prize).Scale(Prize, (0, 1), (0.2f, 0)))
        .On("PowerUpOpen", "open").On("PowerUpClose", "closing").After("closing", "closed");

    private static SceneObject CoinBox(string name, Color color)
    {
        // The three colours share this child name, which works because each controller's paths
        // start at its own box.
        const string Purse = "CoinContainerRed";
        var pay = new Clip(1.4f).Show(Purse)
            .Scale(Purse, (0, 0), (0.3f, 1, Ease.Overshoot), (1.15f, 1), (1.4f, 0, Ease.Anticipate))
            .ScaleX($"{Purse}/Coin", (0.2f, 1), (0.35f, 0.1f), (0.5f, 1), (0.65f, 0.1f), (0.8f, 1));
        // Paying has no exit at its clip's end; it waits for the trigger Done.
        var life = new AnimatorController().State("waiting", tag: "INIT").State("paying", pay, "COMPLETE")
            .State("paid", tag: "DONE")
            .On("Start", "paying").On("Done", "paid").On("Reset", "waiting");
        return Box(name, Place.Fill).Animated(life).With(Box(Purse, Place.Fill).Hidden().With(
            Icon("Rays", Place.Inset(-40), "spinglow", Palette.Gold).Playing(Tweens.Spin(4)),
            Panel("Plate", Place.Inset(10), color, Palette.Ink, radius: 50),
            Icon("Coin", Place.Inset(18), "icon_01coin")));
    }
}
