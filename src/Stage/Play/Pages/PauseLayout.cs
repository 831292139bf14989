/*
 * Builds the pause dialog, with Resume and Quit buttons below a cup of coffee that steams under
 * drifting clouds.
 */
namespace ClearToBoard.Stage;

/// <summary>A coffee break.</summary>
internal static class PauseLayout
{
    private const float SteamSeconds = 2.4f;

    public static SceneObject Build() => Page<PauseMenu>("Pause Menu", page => Dialog(640, "darkblue",
    [
        Section("Picture", Place.Top(22, 280, Gutter), Palette.Sky).With(
            DayPictures.Cloud("Left Cloud", Place.Top(36, 64).Left(56, 120), 8),
            DayPictures.Cloud("Right Cloud", Place.Top(70, 54).Right(24, 100), 6),
            Steam(0), Steam(1), Steam(2),
            Icon("Coffee", Place.Bottom(10, 190).Wide(400), "coffee_break")),
        TextButton("Resume Button", Place.Bottom(124, 96).Wide(400), "green", page.OnResume, 36).With(Shine(always: true)),
        TextButton("Quit Button", Place.Bottom(Gutter, 78).Wide(300), "red", page.OnQuit, 26),
    ]));

    private static SceneObject Steam(int index)
    {
        // The wisps take 2.4, 2.75 and 3.1 seconds, so they don't rise in step, and start 38
        // apart.
        var (seconds, place) = (SteamSeconds + 0.35f * index, Place.Bottom(172, 70).Wide(30, -78 + 38 * index));
        // Opacity is 0 at both ends, which hides the jump back down when the loop restarts.
        return Icon($"Steam {index}", place, "steam").Playing(
            new Clip(seconds, loops: true).Y("", (0, 0), (seconds, 32, Ease.Linear))
                .Opacity("", (0, 0), (0.6f, 1), (1.4f, 1), (seconds, 0)));
    }
}
