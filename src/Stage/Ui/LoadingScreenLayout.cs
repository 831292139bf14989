/*
 * Builds the loading screen: clouds on a disc of sky, and an aircraft that circles with a trail of
 * fading dots. The aircraft and the dots are children of one spinning box of no size, so turning
 * the box moves them together.
 */
namespace ClearToBoard.Stage;

/// <summary>An aircraft in a holding pattern.</summary>
internal static class LoadingScreenLayout
{
    private const float Radius = 66;
    private const int TrailDots = 7;

    public static SceneObject Build() => Page<LoadingScreenMenu>("Loading Screen", _ =>
    [
        Icon("Rim", Place.Center(226, 226), "disc", Palette.Ink),
        Icon("Sky", Place.Center(218, 218), "disc", Palette.Sky),
        Icon("Low Cloud", Place.Center(64, 34, -42, -62), "cloud", Color.White.WithAlpha(0.45f)),
        Icon("High Cloud", Place.Center(56, 30, 52, 56), "cloud", Color.White.WithAlpha(0.45f)),
        Icon("Middle", Place.Center(76, 42), "cloud").Playing(Tweens.Pulse(0.12f)),
        Box("Orbit", Place.Center(0, 0)).Playing(Tweens.Spin(1.6f)).With(
        [
            .. Enumerable.Range(0, TrailDots).Select(TrailDot),
            Icon("Aircraft", Place.Center(76, 76, y: Radius), "icon_airplane").Turned(-45),
        ]),
    ]);

    private static SceneObject TrailDot(int index)
    {
        // Angle 0 is the aircraft's place, so dot 0 sits 42 degrees from it with size 14, and dot
        // 6 sits 156 degrees away with size 8.
        var (angle, size) = ((42 + index * 19) * Rotations.ToRadians, 14 - index);
        return Icon(
            $"Dot {index}",
            Place.Center(size, size, -Radius * MathF.Sin(angle), Radius * MathF.Cos(angle)),
            "disc",
            Color.White.WithAlpha(1 - (float)index / TrailDots));
    }
}
