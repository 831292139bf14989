/*
 * Builds the item log: a card with a dark header, three tabs, and a scroll list for each tab. The
 * lists start empty, and two hidden rows in Body, one for items and one for rules, serve as
 * templates for their contents. Tabs and lists share the names Prohibited, Allowed and Special,
 * and clicks go to the page's handlers.
 */
namespace ClearToBoard.Stage;

internal static class ItemLogLayout
{
    private const float Height = 900;
    private const float HeaderHeight = 160;
    /// <summary>
    /// The page's centre sits half a status bar low, and header and body are both placed from it.
    /// </summary>
    private const float Middle = -StatusBarHeight / 2;

    private static readonly Color ScannerScreen = Color.Hex(0xf4fafd);

    public static SceneObject Build() => Page<ItemLogMenu>("Item Log Menu", page =>
    {
        // Half the difference in heights, 370, brings the header's top edge level with the card's.
        var header = Place.Center(DialogWidth, HeaderHeight, y: Middle + (Height - HeaderHeight) / 2);
        // The body is 724 high and centred 72 below Middle, so it runs from the header's lower
        // edge, at 290, to 16 above the card's bottom edge.
        var body = Place.Center(DialogWidth - 20, Height - HeaderHeight - 16, y: Middle - HeaderHeight / 2 + 8);
        return
        [
            Card("Card", Place.Center(DialogWidth, Height, y: Middle)),
            Box("BodyBehind", body).With(List("Prohibited"), List("Allowed"), List("Special")),
            Box("Body", body).With(ItemRow(), RuleRow(), Box("Empty", Place.Center(440, 400)).With(
                Icon("Picture", Place.Top(0, 264), "filler_illustration00"), Text("Text", Place.Bottom(0, 120), TextStyle.Body))),
            Picture("Header", header, "header_darkblue").With(
                Text("Title", Place.Top(16, 68).Between(Gutter + 4, 236), TextStyle.Title.Left),
                BareButton("Button", Place.Top(18, 68).Right(64, 164), "blue", page.OnXRayMode).With(
                    Icon("Icon", Face.Left(12, 42), "icon_scanner"),
                    Text("Text", Face.Between(54, 10), TextStyle.Button.Sized(22))),
                Row("Tabs", Place.Bottom(-1, 62, sides: 16), spacing: 4, evenly: true).With(
                    Tab("Prohibited", page.OnProhibited), Tab("Allowed", page.OnAllowed), Tab("Special", page.OnSpecial)),
                CloseButton(page.OnClose)),
        ];
    });

    private static SceneObject Tab(string name, Action onClick) =>
        Picture(name, Place.Fill, "itemlog_tab").Clickable(onClick, sinks: false)
            .With(Text("Text", Place.Inset(10, 8, 10, 4), TextStyle.Light.Sized(25)));

    /// <summary>
    /// The content starts with no height, so it has to grow as rows are added or there is nothing
    /// to scroll.
    /// </summary>
    private static SceneObject List(string name) => Scroll($"{name} Scroll View", Place.Fill, Box("Content", Place.Top(0, 0)));

    /// <summary>A leaf of the ring binder. The model's window is pale, as an X-ray picture needs.</summary>
    private static SceneObject ItemRow() => Box("Item Template", Place.Inset(16, 6, 16, 6)).Hidden().With(
        Tile("Leaf", Place.Fill),
        Icon("Upper Ring", Place.Top(18, 48).Left(-16, 42), "itemlog_edge"),
        Icon("Lower Ring", Place.Bottom(18, 48).Left(-16, 42), "itemlog_edge"),
        Panel("Window", Place.Inset(10).Left(32, 216), ScannerScreen, Palette.Steel, radius: 14),
        Box("Anchor", Place.Center(184, 120).Left(48, 184)),
        Text("Name", Place.Inset(266, 12, 66, 12), TextStyle.Heading.Sized(30).Left),
        Icon("Verdict", Place.Middle(0, 44).Right(16, 44), "colorgame_check"),
        Picture("New Badge", Place.Top(8, 34).Right(10, 112), "squarebutton_tag").Playing(Tweens.Pulse())
            .With(Text("Text", Place.Inset(14, 2, 14, 4), TextStyle.Light.Sized(18))));

    /// <summary>
    /// The description starts at 58, where the header line ends (16 + 42), and both texts start at
    /// 124, clear of the icon, which ends at 112.
    /// </summary>
    private static SceneObject RuleRow() => Section("Rule Template", Place.Inset(16, 6, 16, 6), Palette.Tip).Hidden().With(
        Icon("Icon", Place.Middle(0, 96).Left(16, 96), "icon_itemlog"),
        Text("Header", Place.Top(16, 42).Between(124, 16), TextStyle.Heading.Sized(28).Left),
        Text("Description", Place.Inset(124, 58, 16, 8), TextStyle.Body.Sized(23).Left.Top));
}
