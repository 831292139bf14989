/*
 * Builds the dialog that shows a friend's photo before an alley, a line of text, and a choice
 * between cancelling and going on. The buttons call the page's OnCancel and OnGo, and Peeking
 * drives the spy icon beside the photo.
 */
using static ClearToBoard.Stage.Dossier;

namespace ClearToBoard.Stage;

internal static class PvPNotificationLayout
{
    /// <summary>
    /// The spy comes before the photo in the tree, so the photo covers him: he rests at 122, and
    /// Peeking's -160 takes him to -38, behind the photo at -40. Both buttons are named Button and
    /// differ only by their parent, Cancel or Go.
    /// </summary>
    public static SceneObject Build() => Page<PvPNotificationMenu>("PVPNotificationMenu", page => Dialog(580, "purple",
    [
        Box("Contents", Place.Inset(Gutter, 20, Gutter, Gutter)).With(
            Box("Information", Place.Top(0, 344)).With(
                Picture("Alley", Place.Top(0, 226), "pvp_container").With(
                    Picture("Glow", Place.Center(420, 226), "glow", Palette.Smuggling),
                    Icon("Spy", Place.Center(128, 128, x: 122, y: -6), "icon_pvp").Playing(Peeking())),
                Box("Opponent", Place.Top(25, 176).Wide(176, -40)).With(new OpponentPanel())
                    .With(Portrait("Badge", Place.Fill, 176)),
                Text("Info", Place.Bottom(0, 110, sides: 10), TextStyle.Heading.Sized(26))),
            Box("Cancel", Place.Bottom(0, ButtonHeight).Share(0, 0.44f)).With(
                TextButton("Button", Place.Fill, "red", page.OnCancel, 28)),
            Box("Go", Place.Bottom(0, ButtonHeight).Share(0.47f, 1)).With(
                TextButton("Button", Place.Fill, "green", page.OnGo, 28).With(Shine(always: true)))),
    ]));

    /// <summary>Leans out from behind the friend's photo, and now and then ducks back.</summary>
    private static Clip Peeking() => new Clip(4, loops: true)
        .X("", (0.2f, -160), (0.65f, 0, Ease.Overshoot), (3.6f, 0), (3.8f, -160, Ease.Anticipate))
        .Roll("", (0.2f, 0), (0.7f, -14), (1.8f, -6), (2.8f, -16), (3.8f, 0));
}
