namespace ClearToBoard.Stage;

/// <summary>The movements that many layouts share. Each clip moves the object that plays it.</summary>
public static class Tweens
{
    private const float SweepSeconds = 0.7f;

    public static AnimatorController ButtonShine => field ??= MakeButtonShine();

    /// <summary>Arrives from nothing with an overshoot.</summary>
    public static Clip Pop(float delay = 0) => new Clip(delay + 0.35f).Scale("", (delay, 0), (delay + 0.35f, 1, Ease.Overshoot));

    public static Clip Pulse(float growth = 0.06f, float seconds = 1.2f) =>
        new Clip(seconds, loops: true).Scale("", (0, 1), (seconds / 2, 1 + growth), (seconds, 1));

    public static Clip Bob(float height = 8, float seconds = 2) =>
        new Clip(seconds, loops: true).Y("", (0, 0), (seconds / 2, height), (seconds, 0));

    /// <summary>Turns clockwise.</summary>
    public static Clip Spin(float seconds) => new Clip(seconds, loops: true).Roll("", (0, 0), (seconds, -360, Ease.Linear));

    /// <summary>The sprites "name_00", "name_01" and so on, for <see cref="Clip.Flipbook"/>.</summary>
    public static Texture[] Frames(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => SpriteLibrary.Get($"{name}_{i:D2}"))];

    /// <summary>Stars that fly out from the middle of the place, each time the object becomes active.</summary>
    public static SceneObject StarBurst(string name, Place place, float radius = 260, float delay = 0)
    {
        const int Stars = 18;
        const float GoldenAngle = 2.4f;
        Color[] colors = [Palette.Gold, Color.White, Palette.Gold, Palette.Sky, Palette.Tip];
        var (burst, clip) = (Ui.Box(name, place), new Clip(delay + 1.1f));
        for (var i = 0; i < Stars; i++)
        {
            var (star, size, reach, end) =
                ($"Star {i}", 24 + i % 4 * 8, radius * (0.55f + 0.45f * i / Stars), delay + 0.8f + i % 3 * 0.15f);
            burst.With(Ui.Icon(star, Place.Center(size, size), "spark", colors[i % colors.Length]));
            clip.X(star, (delay, 0), (end, reach * MathF.Cos(i * GoldenAngle), Ease.Out))
                .Y(star, (delay, 0), (end, reach * MathF.Sin(i * GoldenAngle), Ease.Out))
                .Roll(star, (delay, 0), (end, i % 2 == 0 ? 200 : -200, Ease.Out))
                .Scale(star, (delay, 0), (delay + 0.12f, 1), (end - 0.25f, 1), (end, 0));
        }

        return burst.Playing(clip);
    }

    /// <summary>
    /// The frames are square. On a wide button the first half of them plays at its left end, the middle one slides across,
    /// and the rest play at its right end, so that the band keeps its slant and the corners their shape.
    /// </summary>
    private static void ShowShine(SceneObject shine, Texture[] frames, float progress)
    {
        // How far the band moves through all the frames, in sides of the square.
        const float Crossing = 1.6f;
        var button = shine.Parent!.Rect.Size;
        var side = button.X > button.Y ? button.Y / button.X : 1;
        var distance = progress * (Crossing * side + 1 - side);
        var left = Math.Clamp(distance - Crossing * side / 2, 0, 1 - side);
        (shine.Rect.AnchorMin, shine.Rect.AnchorMax) = (new Vector2(left, 0), new Vector2(left + side, 1));
        var frame = (int)((distance - left) / (Crossing * side) * frames.Length);
        shine.Get<Image>().Sprite = frames[Math.Clamp(frame, 0, frames.Length - 1)];
    }

    private static AnimatorController MakeButtonShine()
    {
        var frames = Frames("buttonshine", 30);
        var sweep = Channel.Number(0, (shine, progress) => ShowShine(shine, frames, progress));
        Clip Sweep(float seconds, bool loops) =>
            new Clip(seconds, loops).Animate("", sweep, (0, 0), (SweepSeconds, 1, Ease.Linear));
        return new AnimatorController()
            .State("dull")
            .State("once", Sweep(SweepSeconds, loops: false))
            .State("loop", Sweep(2.2f, loops: true))
            .On("ShineOnce", "once")
            .After("once", "dull")
            .Go("dull", "loop", If.True("ShineInLoop"))
            .Go("loop", "dull", If.False("ShineInLoop"));
    }
}
