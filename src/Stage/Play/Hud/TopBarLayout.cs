/*
 * Builds the bar along the top: time, planes, passengers, score, stars and the pause button. Span
 * turns shares of the width into places, and Plate, Titled, Counter and Line build the fields on
 * them. The time field and the stars carry animators that follow the page's parameters; their
 * clips find children by path, so names and paths must change together.
 */
using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

internal static class TopBarLayout
{
    private const float PauseWidth = 68;
    private const int Stars = 5;
    /// <summary>
    /// The path from the time field's root to the box round the clock. The urgency clips move this
    /// box, while the hands turn by a clip of their own inside it.
    /// </summary>
    private const string Clock = "Text/clockholder";

    private static readonly TextStyle Figures = TextStyle.Light.Sized(26);

    public static SceneObject Build(IngameMenu page) => Box("HUD", Place.Top(0, TopBarHeight)).With(
        Picture("Bar", Place.Fill, "white", Palette.Navy),
        Picture("Edge", Place.Bottom(-3, 3), "white", Palette.Ink),
        TimeField(),
        Counter("AirplaneField", 0.225f, 0.385f, "hud_icon_airplane"),
        Counter("PassengerField", 0.385f, 0.575f, "hud_icon_passenger"),
        Plate("ScoreField", 0.575f, 0.765f).With(Box("Text", Place.Inset(6, 0, 6, 0)).With(Titled(Place.Fill, Color.White))),
        StarField(),
        IconButton("Pause Button", Place.Top(2, 57).Right(6, 58), "blue", "icon_pause", page.OnPause));

    /// <summary>A part of the bar, between two shares of the width that the pause button leaves.</summary>
    private static Place Span(float from, float to)
    {
        var width = Screen.X - PauseWidth;
        // Each field begins 6 in and gives up 6 of its width, so neighbours stay 6 apart. On a
        // screen 468 wide the bar has 400: the shares 0.225 to 0.385 start at 96 and end at 154,
        // and the next field starts at 160. The last one ends at 400, short of the pause button.
        return Place.Middle(0, 48).Left(6 + from * width, (to - from) * width - 6);
    }

    private static SceneObject Plate(string name, float from, float to) =>
        Box(name, Span(from, to)).With(Picture("Plate", Place.Fill, "hud_panel"));

    private static SceneObject[] Titled(Place across, Color color) =>
    [
        Line("Label", across.Rows(0.54f, 1.04f), TextStyle.Light.Sized(16).In(Palette.Steel)),
        Line("Value", across.Rows(-0.06f, 0.7f), Figures.In(color)),
    ];

    /// <summary>
    /// Without wrapping, a long figure stays on one line instead of breaking into a second that the
    /// bar has no room for.
    /// </summary>
    private static SceneObject Line(string name, Place place, TextStyle style) =>
        Text(name, place, style).Set<Label>(label => label.Wraps = false);

    private static SceneObject Counter(string name, float from, float to, string icon) => Plate(name, from, to).With(
        Box("Text", Place.Fill)
            .With(Icon("Icon", Place.Fill.Left(5, 34), icon), Line("Value", Place.Fill.Between(38, 6), Figures)));

    private static SceneObject TimeField()
    {
        // In 48 s the hour hand turns once and the minute hand twelve times, one turn every 4 s,
        // as on a real clock. Whole turns at an even pace let the loop restart unseen.
        var hands = new Clip(48, loops: true).Roll("hour", (0, 0), (48, -360, Ease.Linear))
            .Roll("minute", (0, 0), (48, -12 * 360, Ease.Linear));
        var clock = Icon("clock", Place.Fill, "clock_body").Playing(hands)
            .With(Icon("hour", Place.Fill, "clock_hourhand"), Icon("minute", Place.Fill, "clock_minutehand"));
        // The alert panel comes before the text among the children, so that it lies behind the
        // figures when it lights up.
        return Plate("TimeField", 0, 0.225f).Animated(Urgency()).With(
            Panel("Alert", Place.Fill, Palette.Stop, radius: 16).Hidden(),
            Box("Text", Place.Fill)
                .With(Box("clockholder", Place.Middle(0, 38).Left(5, 38)).With(clock))
                .With(Titled(Place.Fill.Between(42, 4), Palette.Gold)));
    }

    private static AnimatorController Urgency()
    {
        // The colour fades to 0.45 at half time and returns, so the loop is even. The label and
        // value turn white to stand out on the lit panel.
        static Clip Lit(float seconds, Color color) => new Clip(seconds, loops: true).Show("Alert")
            .Tint("Alert", (0, color), (seconds / 2, color.WithAlpha(0.45f)), (seconds, color))
            .Tint("Text/Label", (0, Color.White)).Tint("Text/Value", (0, Color.White));

        var hurry = Lit(0.8f, Palette.Stop).Roll(Clock, Shake(0, 0.5f, 16)).Scale(Clock, (0, 1), (0.1f, 1.2f), (0.5f, 1));
        var held = new Clip(0.8f, loops: true).Tint("Text/Value", (0, Color.White), (0.4f, Palette.Sky), (0.8f, Color.White));
        // The conditions exclude one another: "Warp" comes before "Pause", and "Pause" before
        // "HurryUp". With "Pause" and "HurryUp" both true the clock is held. A new state must join
        // this order, or two transitions could hold at once. The jolt has its own layer and moves
        // just the root, so it plays over whichever state is running.
        return new AnimatorController()
            .State("running").State("hurry", hurry).State("held", held).State("warp", Lit(1.6f, Palette.Smuggling))
            .Go(AnimatorController.Any, "warp", If.True("Warp"))
            .Go(AnimatorController.Any, "held", If.False("Warp"), If.True("Pause"))
            .Go(AnimatorController.Any, "hurry", If.False("Warp"), If.False("Pause"), If.True("HurryUp"))
            .Go(AnimatorController.Any, "running", If.False("Warp"), If.False("Pause"), If.False("HurryUp"))
            .Layer().State("steady").State("jolt", new Clip(0.5f).X("", Shake(0, 0.5f, 7))).On("Penalty", "jolt");
    }

    private static SceneObject StarField()
    {
        // A copy of the star doubles in size by 0.2 s, then drops 150 while it turns, and fades
        // from 0.6 s. Since the copy is what moves, the star itself keeps its place in the row.
        var fall = new Clip(0.9f).Show("Lost", (0, true), (0.9f, false))
            .Scale("Lost", (0, 1), (0.2f, 2, Ease.Out)).Y("Lost", (0.2f, 0), (0.9f, -150, Ease.In))
            .Roll("Lost", (0.2f, 0), (0.9f, 200, Ease.In)).Opacity("Lost", (0.6f, 1), (0.9f, 0));
        var gain = new Clip(0.6f).Scale("", (0, 0), (0.25f, 1.7f, Ease.Out), (0.6f, 1)).Roll("", (0, -144), (0.5f, 0, Ease.Out));
        // The boolean "Lit" drives a star both ways, and a regained star can be lost again. A star
        // that is lit from the start has no transition to take, so it does not play the gain.
        var star = new AnimatorController().State("lit").State("lost", fall).State("regained", gain)
            .Go("lit|regained", "lost", If.False("Lit")).Go("lost", "regained", If.True("Lit"));
        return Box("StarField", Span(0.765f, 1)).With(Row("stars", Place.Fill, spacing: -3, evenly: true).With(
        [
            .. Enumerable.Range(0, Stars).Select(i => Icon($"Star_{i}", Place.Center(42, 42), "hud_star_fill").Animated(star)
                .With(Icon("Lost", Place.Fill, "hud_star_fill").Hidden())),
        ]));
    }
}
