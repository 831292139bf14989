/*
 * Builds two notices for setbacks. FalsePositive keeps a card on screen while a search runs, then
 * sends it away or turns it into a fine. LoseShield shows a plate with the shields left and breaks
 * one of them, with a state and a clip from Breaking for each count. Both rest between uses and
 * are driven by triggers joined with a boolean or an integer, which has to be set by the time its
 * trigger is acted on.
 */
using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>Time lost to a search, and a shield lost to a miss.</summary>
internal static class SetbackNotices
{
    private const int Shields = 3;

    /// <summary>
    /// The tip about shields stops the clip at 55 to 65 %, just after the break. The shield breaks once the scanner's word on
    /// a breach has gone, so that one miss never stands on screen as that word and a tip at once.
    /// </summary>
    private const float ShieldSeconds = 3.1f, Break = 1.65f;

    /// <summary>How long the shards of a broken shield fly, and when they start to fade.</summary>
    private const float ShardSeconds = 0.9f, ShardFade = 0.6f;

    /// <summary>
    /// How far each shard flies sideways and up. Shield makes one icon per entry and Breaking one
    /// set of keys, so a further entry also needs a sprite, the next being shieldpart4.
    /// </summary>
    private static readonly Vector2[] ShardFlights = [new(-46, 26), new(46, 32), new(4, -30)];

    public static SceneObject FalsePositive()
    {
        const string Card = "Notification";
        // This clip ends with the card in place, and no step follows by itself, so the card stays
        // until "EndSearch" is fired.
        var searching = new Clip(0.3f).Show(Card).Show($"{Card}/Text1").Y(Card, (0, 90), (0.3f, 0, Ease.Overshoot));
        var excused = new Clip(0.25f).Show(Card).Show($"{Card}/Text1").Y(Card, (0, 0), (0.25f, 90, Ease.In));
        // The card is already down when the fine comes, so this clip does not drop it again. It
        // shakes, holds until 2.15 s and leaves by 2.4 s, while Text2 and the amount take the
        // place of Text1.
        var fined = new Clip(2.4f).Show(Card).Show($"{Card}/Text2").Show($"{Card}/Penalty").Tint(Card, (0, Palette.Stop))
            .Roll(Card, Shake(0, 0.5f, 6)).Y(Card, (2.15f, 0), (2.4f, 90, Ease.Anticipate))
            .Scale($"{Card}/Penalty", (0, 2.2f), (0.3f, 1, Ease.Out));
        // "EndSearch" goes to one of two states by the boolean "Penalty", which shares its name
        // with the child that shows the amount. Both return to rest, ready for the next "Start".
        var life = new AnimatorController().State("rest").State("searching", searching).State("excused", excused)
            .State("fined", fined)
            .On("Start", "searching")
            .Go(AnimatorController.Any, "fined", If.Fired("EndSearch"), If.True("Penalty"))
            .Go(AnimatorController.Any, "excused", If.Fired("EndSearch"), If.False("Penalty"))
            .After("excused|fined", "rest");
        return Box("FalsePositive", Place.Top(TopBarHeight + 10, 70).Left(112, 230)).Animated(life).With(
            Panel(Card, Place.Fill, Palette.Tip, Palette.Ink).Hidden().With(
                Icon("Icon", Place.Middle(0, 54).Left(8, 54), "icon_hourglass")
                    .Playing(new Clip(0.8f, loops: true).Roll("", Shake(0, 0.5f, 10))),
                Text("Text1", Place.Inset(64, 4, 8, 4), TextStyle.Button.Sized(20)).Hidden(),
                Text("Text2", Place.Top(2, 28).Between(64, 8), TextStyle.Button.Sized(19)).Hidden(),
                Box("Penalty", Place.Bottom(0, 46).Between(64, 8)).Hidden()
                    .With(Text("Value", Place.Fill, TextStyle.Banner.Sized(32)))));
    }

    /// <summary>The integer "Shields" is how many are left; the one after those breaks.</summary>
    public static SceneObject LoseShield()
    {
        var life = new AnimatorController().State("rest").On("Reset", "rest");
        for (var left = 0; left < Shields; left++)
        {
            // The states run from "0 left" to "2 left", since a loss leaves at most one fewer than
            // the full three. A "Shields" of 3 therefore matches none of them.
            life.State($"{left} left", Breaking(left), "LOSE_SHIELD").After($"{left} left", "rest")
                .Go(AnimatorController.Any, $"{left} left", If.Fired("LoseShield"), If.Equal("Shields", left));
        }

        return Box("LoseShield", Place.Top(TopBarHeight + 204, 80).Wide(250)).Animated(life).With(
            Panel("Plate", Place.Fill, Palette.Navy, Palette.Ink, radius: 28).Hidden()
                .With([.. Enumerable.Range(0, Shields).Select(Shield)]));
    }

    /// <summary>
    /// The centres lie at -76, 0 and 76, which leaves 14 between shields 62 wide. The dark gap is
    /// never hidden here, so it shows wherever the whole shield and its shards do not.
    /// </summary>
    private static SceneObject Shield(int index) => Box($"Shield {index}", Place.Center(62, 74, x: (index - 1) * 76)).With(
    [
        Icon("Gap", Place.Fill, "shield_whole", Color.Black.WithAlpha(0.45f)),
        Icon("Whole", Place.Fill, "shield_whole").Hidden(),
        .. Enumerable.Range(0, ShardFlights.Length).Select(i => Icon($"Shard {i}", Place.Fill, $"shieldpart{i + 1}").Hidden()),
    ]);

    private static Clip Breaking(int index)
    {
        var shield = $"Plate/Shield {index}";
        // The whole shield swells to 1.3 and shakes up to the break at 1.65 s, when it is hidden
        // and the shards appear. The plate stays until 2.9 s, after the shards have gone at 2.55
        // s.
        var clip = new Clip(ShieldSeconds).Show("Plate")
            .Scale("Plate", (0, 0), (0.3f, 1, Ease.Overshoot), (ShieldSeconds - 0.2f, 1), (ShieldSeconds, 0, Ease.In))
            .Show($"{shield}/Whole", (0, true), (Break, false))
            .Scale($"{shield}/Whole", (0.4f, 1), (Break, 1.3f)).Roll($"{shield}/Whole", Shake(0.5f, Break - 0.5f, 12));
        // Shields below the index stay whole, the one at the index breaks, and those above show
        // just their gap. With 1 left, shield 0 is whole, shield 1 breaks and shield 2 is a gap.
        for (var kept = 0; kept < index; kept++)
            clip.Show($"Plate/Shield {kept}/Whole");
        foreach (var (i, flight) in ShardFlights.Index())
        {
            var shard = $"{shield}/Shard {i}";
            // The shards start at 1.3, the size that the whole shield has reached, so the swap
            // does not show. Shard 0 moves 46 to the left, rises 26 by 1.95 s, then falls to 64
            // below its start by 2.55 s while it turns 92 degrees.
            clip.Show(shard, (0, false), (Break, true)).Scale(shard, (0, 1.3f))
                .X(shard, (Break, 0), (Break + ShardSeconds, flight.X, Ease.Out))
                .Y(shard, (Break, 0), (Break + 0.3f, flight.Y, Ease.Out), (Break + ShardSeconds, flight.Y - 90, Ease.In))
                .Roll(shard, (Break, 0), (Break + ShardSeconds, -2 * flight.X, Ease.Linear))
                .Opacity(shard, (Break + ShardFade, 1), (Break + ShardSeconds, 0));
        }

        return clip;
    }
}
