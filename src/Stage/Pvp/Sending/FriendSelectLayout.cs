/*
 * Lays out the dialog for choosing a friend: a board with a scrolling container and page markers,
 * boxes for waiting and for a message over the same board, and a button below. The page grid, the
 * page marker and the friend button are built hidden, apart from the container they belong with by
 * name.
 */
namespace ClearToBoard.Stage;

/// <summary>A board of passport photos that slides sideways.</summary>
internal static class FriendSelectLayout
{
    /// <summary>
    /// The height of one row. A page has two rows of three columns, so the scroll view is 2 * 266 +
    /// 12 = 544 high.
    /// </summary>
    private const float BadgeHeight = 266;
    private const float Gap = 12;

    /// <summary>
    /// Reaches from 20 to 636, which holds the photos (42 to 586) and the page markers (594 to
    /// 620). The waiting and message boxes use the same place, so they follow if it changes.
    /// </summary>
    private static readonly Place Board = Place.Top(20, 2 * BadgeHeight + Gap + 72, sides: 20);

    /// <summary>
    /// The friend button gets no action here, since Clickable is given null, and its badge starts
    /// 28 from the top.
    /// </summary>
    public static SceneObject Build() => Page<FriendSelectMenu>("Friend Select Menu", page => Dialog(
        920, "purple", onClose: page.OnClose, body:
        [
            Picture("Board", Board, "pvp_container"),
            Scroll(
                "Scroll View", Place.Top(42, 2 * BadgeHeight + Gap, sides: 30), Box("Page Container", Place.Fill),
                horizontal: true),
            Row("Page Markers Panel", Place.Top(2 * BadgeHeight + Gap + 50, 26)),
            Box("Waiting", Board).With(Icon("Icon", Place.Center(150, 150), "avatarpacks").Playing(Tweens.Pulse(0.15f, 0.8f))),
            Box("Message", Board).With(
                Icon("Glow", Place.Top(10, 350), "glow", Palette.Smuggling),
                Icon("Picture", Place.Top(64, 240), "avatarpacks").Playing(Tweens.Bob()),
                Text("Header", Place.Top(336, 56, Gutter), TextStyle.Light.Sized(34).In(Palette.Gold)),
                Text("Body", Place.Inset(44, 404, 44, 30), TextStyle.Light.Top)),
            Text("Note", Place.Bottom(116, 66, Gutter), TextStyle.Body.Sized(21)),
            TextButton("FB Button", Place.Bottom(24, ButtonHeight).Wide(460), "blue", page.OnFBButton, 28),
            Grid("Page", Place.Inset(12, 0, 12, 0), columns: 3, BadgeHeight, Gap).Hidden(),
            Icon("Page Marker", Place.Center(24, 24), "pagemarker_empty_light").Hidden(),
            Panel("Friend Button", Place.Fill, Palette.Paper, Palette.Ink, radius: 16)
                .Clickable(null).Hidden().Playing(Tweens.Pop())
                .With(Dossier.OpponentBadge("Friend", Place.Inset(8, 28, 8, 8), photo: 146)),
        ]));
}
