namespace ClearToBoard.Stage;

/// <summary>
/// The templates of the buttons that follow the airports. The nearest airports are about 120 pixels apart, so only a small
/// plate takes the pointer, and the name hangs under it.
/// </summary>
internal static class AirportButtons
{
    /// <summary>A thick line keeps small words apart from coasts and routes.</summary>
    private static readonly TextStyle Lettering = TextStyle.Banner with { Outline = new TextOutline(Palette.Ink, 0.14f, 0.04f) };

    private static readonly Color XpColor = Color.Hex(0xffe27a);

    private static readonly Color PlateColor = Palette.Ink.WithAlpha(0.72f);

    public static SceneObject Day() => Template("Airport Button", 66, DayController(), Palette.Gold).With(
        Picture("Contents", Place.Fill, "button_green").Set<Image>(image => image.SliceScale = 0.8f).With(
            Shine(),
            Icon("Image", Place.Inset(8, 6, 8, 15), "icon_airplane"),
            Row("missions", Place.Bottom(-5, 19), spacing: -3).With(
                Box("Marker", Place.Fill.Wide(19)).Hidden().With(Icon("DotImage", Place.Fill, "missiondot_empty"))),
            Plate(),
            Text("Text", Place.Bottom(-35, 32).Wide(210).About(0.5f, 35f / 32), Lettering.Sized(23)),
            Text("xp", Place.Bottom(-58, 26).Wide(150).About(0.5f, 58f / 26), Lettering.Sized(18).In(XpColor))),
        Icon("Award", Place.Top(-14, 36).Left(-17, 36), "package_closed").Hidden(),
        Icon("Coin Reward", Place.Top(-44, 50).Wide(50), "icon_01coin").Playing(Tweens.Bob(8, 1)).Hidden(),
        Icon("Notification Marker", Place.Top(-30, 60).Right(-36, 60), "disc", Palette.Ink)
            .Playing(Tweens.Pulse(0.2f, 0.8f)).Hidden()
            .With(Icon("Paper", Place.Inset(3), "disc", Palette.Pale(Palette.Smuggling)),
                Icon("Smuggler", Place.Inset(7), "icon_pvp")),
        Box("AutoTravelHint", Place.Top(-54, 36).Wide(156).About(0.5f, 0)).Playing(Tweens.Pop(0.7f)).Hidden().With(
            Box("Bubble", Place.Fill).Playing(Tweens.Bob(6, 0.9f)).With(
                Icon("Arrow", Place.Bottom(-16, 27).Wide(30), "progress_arrow"),
                Panel("Tag", Place.Fill, Palette.Gold, Palette.Ink, radius: 17),
                Text("Text", Place.Inset(8, 2, 8, 2), TextStyle.Caption.Sized(19).In(Palette.Ink)))));

    public static SceneObject Night() => Template("Smuggle Mission Button", 72, Arrival(), Palette.Smuggling).With(
        Picture("Contents", Place.Fill, "button_purple").With(
            Shine(),
            Icon("Smuggler", Place.Inset(7, 3, 7, 13), "icon_pvp"),
            Plate("Name"),
            Text("Name", Place.Bottom(-32, 32).Wide(220), Lettering.Sized(24)),
            Picture("Number Badge", Place.Top(-14, 38).Left(-16, 38), "number_badge").With(
                Text("Text", Place.Fill, TextStyle.Light.Sized(22))),
            Icon("Notification Marker", Place.Top(-16, 42).Right(-18, 42), "notification_star")
                .Playing(Tweens.Pulse(0.2f, 0.8f))));

    /// <summary>A dark tag behind the name and the XP, so that no route or coast runs through the letters.</summary>
    private static SceneObject Plate(params string[] labels) =>
        Panel("Plate", Place.Bottom(0, 0).Wide(0), PlateColor, radius: 12)
            .With(new NamePlate(labels is [] ? ["Text", "xp"] : labels));

    private static SceneObject Template(string name, float width, AnimatorController controller, Color halo) =>
        Box(name, Place.Center(width, width + 4)).Clickable(null).Hidden().Animated(controller).With(
            Icon("Halo", Place.Center(190, 190), "glow", halo).Hidden());

    /// <summary>A known airport pops up, and a new one drops in with a flash.</summary>
    private static AnimatorController Arrival() => new AnimatorController()
        .State("idle")
        .State("pop", Tweens.Pop())
        .State("drop", new Clip(0.9f)
            .Scale("", (0, 0), (0.3f, 1.35f, Ease.Out), (0.6f, 1))
            .Y("Contents", (0, 60), (0.7f, 0, Ease.Bounce))
            .Show("Halo")
            .Opacity("Halo", (0, 1), (0.5f, 1), (0.9f, 0)))
        .Go(AnimatorController.Any, "drop", If.Fired("spawn"), If.True("New"))
        .Go(AnimatorController.Any, "pop", If.Fired("spawn"), If.False("New"))
        .After("pop|drop", "idle");

    private static AnimatorController DayController() => Arrival().Layer()
        .State("plain", new Clip(1).Show("Coin Reward", false))
        .State("coin", new Clip(1).Show("Coin Reward"))
        .Go("plain", "coin", If.True("CoinReward"))
        .Go("coin", "plain", If.False("CoinReward"));

    /// <summary>
    /// Keeps its panel just around the text of the shown labels beside it, which hang like it from the middle of the button's
    /// bottom edge.
    /// </summary>
    private sealed class NamePlate(string[] labels) : AutoLayout
    {
        private static readonly Vector2 Padding = new(9, 1);

        public override void Arrange()
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var name in labels)
            {
                if (Owner.Parent!.TryFind(name) is not { Active: true } label
                    || label.Get<Label>() is not { Enabled: true, Text.Length: > 0 } text)
                    continue;

                // A label may be grown about its origin, so that a smaller button keeps readable words.
                var (area, box, vScale) = (text.TextArea, label.Rect, label.LocalScale.AsVector2());
                var vOrigin = box.OffsetMin + box.Size * box.Pivot;
                (min, max) = (Vector2.Min(min, area.Min * vScale + vOrigin), Vector2.Max(max, area.Max * vScale + vOrigin));
            }

            var rect = Owner.Rect;
            (rect.OffsetMin, rect.OffsetMax) = min.X > max.X ? (Vector2.Zero, Vector2.Zero) : (min - Padding, max + Padding);
        }
    }
}
