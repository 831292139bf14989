/*
 * Builds three notices that hang below the top bar, each with an animator that waits for the
 * page's parameters. BonusBadge arrives, grows or falls away and sways in between; OnTime plays
 * one clip per trigger; FastTracks sets two cards side by side, each choosing between reward and
 * penalty. The clips address children by name or path, so those strings must match the tree built
 * in the same method.
 */
using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>The streak badge, the aircraft's send-off and the results of fast tracks.</summary>
internal static class RewardNotices
{
    private const float FastTrackWidth = 210, FastTrackHeight = 96;

    public static SceneObject BonusBadge()
    {
        // The picture spins in from 160 degrees while it grows, and both end at 0.45 s with scale
        // 1 and no turn, the pose from which the sway starts.
        var arrive = new Clip(1.1f).Show("Burst").Scale("Image", (0, 0), (0.45f, 1, Ease.Overshoot))
            .Roll("Image", (0, 160), (0.45f, 0, Ease.Out));
        var grow = new Clip(1.1f).Show("Burst").Scale("Image", (0, 1), (0.15f, 1.4f, Ease.Out), (0.6f, 1, Ease.Bounce));
        // The shake and the final turn share one list of keys because they drive the same
        // property. The shaking fills the first 0.35 s, then the badge drops 160 and starts to
        // fade at 0.55 s, so it is seen falling before it vanishes.
        var lose = new Clip(0.9f).Roll("Image", [.. Shake(0, 0.35f, 12), (0.9f, -70, Ease.In)])
            .Y("Image", (0.35f, 0), (0.9f, -160, Ease.In)).Opacity("Image", (0.55f, 1), (0.9f, 0));
        // Arriving and growing both pass into the sway when they end. "BonusLose" has no such
        // step, so the badge stays in the state where it has faded out.
        var life = new AnimatorController().State("arrive", arrive).State("grow", grow).State("BonusLose", lose)
            .State("sway", new Clip(3, loops: true).Roll("Image", (0, 0), (0.75f, 5, Ease.Out), (2.25f, -5), (3, 0, Ease.In)))
            .After("arrive|grow", "sway").On("Grow", "grow").On("Lose", "BonusLose");
        return Box("BonusBadge", Place.Top(TopBarHeight + 6, 104).Right(10, 104)).Animated(life).Hidden().With(
            Tweens.StarBurst("Burst", Place.Fill, radius: 130).Hidden(),
            Icon("Image", Place.Fill, "bonus_badge").With(
                Box("Shine", Place.Inset(20)).Masked(cornerRadius: 40).With(Shine(always: true)),
                Text("Value", Place.Middle(6, 58, sides: 12), TextStyle.Banner.Sized(40)),
                Picture("Ribbon", Place.Bottom(4, 30, sides: -8), "squarebutton_tag"),
                Text("Label", Place.Bottom(6, 28, sides: 0), TextStyle.Button.Sized(18))));
    }

    /// <summary>The page pays the bonus at 35 % of the clip, which is when it lands.</summary>
    public static SceneObject OnTime()
    {
        // Paid comes to 0.91 s. The burst appears then, and the bonus plate grows from 0.66 s,
        // peaks at 1.25 times its size at 0.91 s and settles at 1.16 s. Deriving the keys from
        // Paid keeps the picture in step with the payment if Seconds changes.
        const float Seconds = 2.6f, Paid = 0.35f * Seconds;
        var sendOff = new Clip(Seconds).Show("Backdrop").Show("Burst", (0, false), (Paid, true))
            .Scale("Backdrop", (0, 0), (0.35f, 1, Ease.Overshoot), (Seconds - 0.25f, 1), (Seconds, 0, Ease.Anticipate))
            .X("Backdrop/Plane", (0, -60), (0.6f, 0, Ease.Out)).Y("Backdrop/Plane", (0, -60), (0.6f, 0, Ease.Out))
            .Scale("Backdrop/Bonus", (Paid - 0.25f, 0), (Paid, 1.25f, Ease.Out), (Paid + 0.25f, 1));
        // The bonus plate is a child of the backdrop and so shrinks away with it at the end, while
        // the burst stands beside the backdrop and keeps its own size.
        return Box("OnTime", Place.Top(TopBarHeight + 14, 116).Wide(400)).Animated(Triggered("OnTime", sendOff)).Hidden().With(
            Tweens.StarBurst("Burst", Place.Fill).Hidden(),
            Picture("Backdrop", Place.Fill, "button_green").Hidden().With(
                Icon("Plane", Place.Middle(8, 104).Left(-14, 104), "icon_airplane"),
                Text("Title", Place.Top(4, 58).Between(90, 24), TextStyle.Banner),
                Text("Time", Place.Top(56, 32).Between(90, 24), TextStyle.Button.Sized(22)),
                Picture("Bonus", Place.Bottom(-30, 56).Wide(250, 30), "button_gold").With(
                    Text("Label", Face.Share(0, 0.45f, sides: 8), TextStyle.Caption.Sized(19)),
                    Text("Value", Place.Inset(0, 0, 0, 10).Share(0.42f, 1, sides: 8), TextStyle.Button))));
    }

    /// <summary>
    /// Each card has its own animator, so both tracks can show a result at the same time.
    /// </summary>
    public static SceneObject FastTracks() =>
        Row("FastTrackNotifications", Place.Top(TopBarHeight + 8, FastTrackHeight), spacing: 12)
            .With(FastTrack("First Class", "fasttrack_firstclass"), FastTrack("FlightCrew", "fasttrack_flightcrew"));

    private static SceneObject FastTrack(string name, string icon)
    {
        const string Card = "Notification";
        const float Seconds = 2.6f;
        // The card drops in by 0.3 s, rests until 2.35 s and is back above its place at 2.6 s. The
        // result pops up from 0.25 s, just as the card lands. The result's name becomes part of
        // the path, so it must be that of a child of Body.
        static Clip Drop(string result) => new Clip(Seconds).Show(Card).Show($"{Card}/Body/{result}")
            .Y(Card, (0, 120), (0.3f, 0, Ease.Overshoot), (Seconds - 0.25f, 0), (Seconds, 120, Ease.Anticipate))
            .Scale($"{Card}/Body/{result}", (0.25f, 0), (0.55f, 1, Ease.Overshoot));
        // Both results lie in the same place and start hidden; the clip shows the one that
        // applies.
        static SceneObject Result(string name, Color color) =>
            Box(name, Place.Inset(62, 2, 10, 8)).Hidden().With(Text("Value", Place.Fill, TextStyle.Banner.Sized(32).In(color)));

        // "Start" fires the notice and "Success" picks the card, so "Success" must hold its value
        // by the time "Start" is acted on. The loss also tints the header and shakes the card once
        // it has landed.
        var life = new AnimatorController().State("rest", new Clip(1))
            .State("won", Drop("Reward").Show("Burst"))
            .State("lost", Drop("Penalty").Tint($"{Card}/Header", (0, Color.Hex(0xff6a80))).Roll(Card, Shake(0.3f, 0.5f, 5)))
            .Go(AnimatorController.Any, "won", If.Fired("Start"), If.True("Success"))
            .Go(AnimatorController.Any, "lost", If.Fired("Start"), If.False("Success"));
        // The burst is a sibling of the card, not a child, so it stays in place while the card
        // slides. Its delay of 0.25 s lets the card come down first.
        return Box(name, Place.Fill.Wide(FastTrackWidth)).Animated(life).Hidden().With(
            Tweens.StarBurst("Burst", Place.Fill, radius: 170, delay: 0.25f).Hidden(),
            Box(Card, Place.Fill).Hidden().With(
                Picture("Header", Place.Top(0, 36), "fasttrack_header")
                    .With(Text("Text", Place.Inset(14, 3, 14, 2), TextStyle.Button.Sized(20))),
                Picture("Body", Place.Inset(0, 34, 0, 0), "fasttrack_body").With(
                    Icon("Icon", Place.Middle(2, 50).Left(12, 50), icon),
                    Result("Reward", Palette.Go),
                    Result("Penalty", Palette.Stop))));
    }
}
