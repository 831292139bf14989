/*
 * Builds the scene object of one full-screen poster, with its words, its countdown and its close
 * button. PosterAdverts.Show passes in a running turn number and its own Hide, then adds a
 * component that looks up "Countdown", "Countdown/Seconds" and "Close Button" by name, so those
 * names and that nesting must stay.
 */
namespace ClearToBoard.Stage;

internal static class PosterLayout
{
    private const int AboveStatusBar = 500;

    /// <summary>The posters are drawn to cover both the wide and the tall screen.</summary>
    private static readonly Vector2 ArtSize = new(768, 1136);

    /// <summary>
    /// Motion is a function, so that each Build makes its clip anew.
    /// </summary>
    private static readonly (string Name, Color Accent, float Height, Func<Clip> Motion)[] Posters =
    [
        ("airline", Palette.Stop, 80, () => Tweens.Bob(14, 2.6f)),
        ("luggage", Palette.Smuggling, 10, () => Tweens.Bob(10, 0.9f)),
        ("tip", Palette.Navy, 30, () => Tweens.Pulse(0.04f, 1.8f)),
    ];

    /// <summary>The posters take turns.</summary>
    public static SceneObject Build(int turn, Action onClose)
    {
        // Turn 4 gives 4 % 3 = 1, the luggage. A turn of -1 would index out of range.
        var (name, accent, height, motion) = Posters[turn % Posters.Length];
        // The larger ratio wins, so that no edge is left bare: a screen of 768 by 1366 gives 1.2,
        // and the sides overhang.
        var cover = ArtSize * MathF.Max(Screen.X / ArtSize.X, Screen.Y / ArtSize.Y);
        // Shared by the countdown and the close button, as one takes the other's place.
        var corner = Place.Top(22, 72).Right(22, 68);
        string Words(string part) => Str.Get($"ADVERT_{name.ToUpperInvariant()}_{part}");

        return Box(PosterAdverts.ObjectName, Place.Fill).With(new Canvas { SortingOrder = AboveStatusBar }).Solid().With(
                Picture("Scenery", Place.Center(cover.X, cover.Y), $"poster_{name}"),
                Icon("Subject", Place.Center(560, 440, y: height), $"poster_{name}_subject").Playing(motion()),
                Text("Brand", Place.Top(110, 120, sides: 40), TextStyle.Banner.Sized(76), Words("TITLE"))
                    .Playing(Tweens.Pop(0.15f)),
                Card("Caption", Place.Bottom(56, 190).Wide(DialogWidth)).Playing(Tweens.Pop(0.45f)).With(
                    Text("Slogan", Place.Top(20, 64, Gutter), TextStyle.Heading.Sized(40).In(accent), Words("SLOGAN")),
                    Text("Small Print", Place.Bottom(22, 82, Gutter), TextStyle.Body, Words("BODY"))),
                Icon("Countdown", corner, "disc", Palette.Ink.WithAlpha(0.8f)).With(
                    Text("Seconds", Place.Fill, TextStyle.Light.Sized(34))),
                IconButton("Close Button", corner, "red", "icon_close", onClose).Playing(Tweens.Pop()).Hidden())
            .Playing(new Clip(0.2f).Opacity("", (0, 0.2f), (0.2f, 1)));
    }
}
