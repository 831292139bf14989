/*
 * Builds the player's profile as one long scrolling column of five numbered pairs, a "header" band
 * followed by its "body". Body wraps the contents of four of them in a box of fixed height, so
 * whoever adds a row must raise the height given in Build as well. The friend list makes its own
 * body, because its height follows its rows. Table draws the striped figures for both the
 * smuggling and the career parts.
 */
using static ClearToBoard.Stage.AccountKit;

namespace ClearToBoard.Stage;

internal static class PlayerProfileLayout
{
    /// <summary>
    /// The height of a table row, and also of the title line above the rows, so a table with n rows
    /// takes (n + 1) * 42.
    /// </summary>
    private const float FigureHeight = 42;
    private const int LongestName = 24;

    public static SceneObject Build() => Page<PlayerProfileMenu>("Player Profile Menu", page => Dialog(916, "lightblue",
    [
        Scroll("Scroll View", Place.Inset(10, 0, 10, 14), Column("Page Container", Place.Top(0, 0, sides: 18), spacing: 8)
            .Set<StackLayout>(column => column.Padding = 12).With(
                Heading(1, "icon_playerbadge"), Body(1, 374, Identity(page), Rank(), Account(page)),
                Heading(2, "icon_album"), Body(2, 100, Album()),
                Heading(3, "icon_pvp"), Body(3, 520, Smuggling()),
                Heading(4, "icon_vs"), FriendList(),
                Heading(5, "resultstar_filled"), Body(5, 348, Career()))),
    ], page.OnClose, header: [Text("Subtitle", Place.Bottom(3, 22, Gutter), TextStyle.Light.Sized(16))]));

    /// <summary>
    /// The number goes into the object's name and must match that of the body below it. The text
    /// starts at 70 to clear the icon, which ends at 8 + 52 = 60.
    /// </summary>
    private static SceneObject Heading(int number, string icon) => Box($"header{number}", Place.Top(0, 52)).With(
        Panel("Band", Place.Bottom(2, 40), Palette.Navy, radius: 14),
        Icon("Icon", Place.Bottom(-2, 52).Left(8, 52), icon),
        Text("Text", Place.Bottom(2, 40).Between(70, 12), TextStyle.Light.Left));

    /// <summary>
    /// The height is not measured from the contents. For body 1, Identity ends at 154, Rank covers
    /// 160 to 252, and Account starts at 374 - 4 - 108 = 262.
    /// </summary>
    private static SceneObject Body(int number, float height, params SceneObject[] contents) =>
        Box($"body{number}", Place.Top(0, height)).With(Box("Contents", Place.Fill).With(contents));

    private static SceneObject Identity(PlayerProfileMenu page) => Box("Player", Place.Top(4, 150)).With(
        Box("Avatar Container", Place.Fill.Left(0, 150)).With(
            Portrait("Avatar Plate", Place.Fill, "Avatar").Clickable(page.OnChangeAvatar),
            Text("Message", Place.Bottom(0, 44), TextStyle.Banner.Sized(18))),
        Field("Name Field", Place.Top(28, 66).Between(170, 0), maxLength: LongestName),
        Text("Message", Place.Top(98, 48).Between(178, 0), Note.Left.Top));

    /// <summary>
    /// The message is built twice, once over the empty bar and once inside the fill, so text set on
    /// one must be set on the other too. The second is added through Owner.Find, which relies on
    /// the name given as the fill argument.
    /// </summary>
    private static SceneObject Rank() => Box("Rank", Place.Top(160, 92)).With(
        Text("Text", Place.Top(0, 40), TextStyle.Heading.Sized(28)),
        Bar("Progress Bar", Place.Bottom(4, 42), Palette.Sky, fill: "Progress Fill")
            .With(Box("Progress Empty", Place.Fill).With(BarText()))
            .Set<UiRect>(bar => bar.Owner.Find("Progress Fill").With(BarText())));

    private static SceneObject BarText() => Text("Message", Place.Inset(10, 2, 10, 2), TextStyle.Banner.Sized(19));

    /// <summary>
    /// The message with its login button, the email details and the Facebook details all lie in the
    /// same tile, as alternatives. The message stops 224 from the right, which leaves 10 between it
    /// and the button (14 + 200).
    /// </summary>
    private static SceneObject Account(PlayerProfileMenu page) => Box("Login", Place.Bottom(4, 108)).With(
        Tile("Contents", Place.Fill).With(
            Text("Message", Place.Inset(18, 8, 224, 8), Note.Left),
            TextButton("Login Button", Place.Middle(0, 76).Right(14, 200), "green", page.OnSignup, 24),
            Box("Email Info", Place.Fill).With(
                Icon("Icon", Place.Middle(0, 72).Left(16, 72), "icon_mail"),
                Text("Text", Place.Inset(104, 8, 16, 8), TextStyle.Caption.Sized(24).Left)),
            Box("Facebook Info", Place.Fill).With(
                Portrait("Profile Picture", Place.Middle(0, 80).Left(14, 80), "photo"),
                Text("Text", Place.Top(14, 38).Between(108, 16), TextStyle.Caption.Sized(24).Left),
                Text("Message", Place.Top(52, 48).Between(108, 16), Note.Left.Top))));

    /// <summary>
    /// Three layers over the same width: coloured sections, figures and labels. Third gives tier i
    /// its column, so tier 1 runs from 1/3 to 2/3; the divisor is fixed, so three tiers fill the
    /// row. Sections are named from 0, but the "Data" and "Text" objects from 1.
    /// </summary>
    private static SceneObject[] Album()
    {
        Place Third(Place band, int i) => band.Share(i / 3f, (i + 1) / 3f, sides: 4);
        var tiers = Enumerable.Range(0, Collectable.NumRarityTiers).ToList();
        return
        [
            .. tiers.Select(i => Section($"Tier {i}", Third(Place.Fill, i), RarityLook.ColorOf(i))),
            Box("Data Field", Place.Fill)
                .With([.. tiers.Select(i => Text($"Data{i + 1}", Third(Place.Top(8, 48), i), TextStyle.Heading))]),
            Box("Labels", Place.Fill)
                .With([.. tiers.Select(i => Text($"Text{i + 1}", Third(Place.Bottom(12, 30), i), Note))]),
        ];
    }

    /// <summary>
    /// The tables have four rows and so take 210 each: 92 to 302 and 306 to 516, inside the body's
    /// 520. The field numbers run on from the first table to the second, which keeps the names
    /// distinct.
    /// </summary>
    private static SceneObject[] Smuggling() =>
    [
        Section("Tier", Place.Top(0, 84), Palette.Smuggling),
        Text("PVP Title", Place.Top(8, 68).Between(20, 190), TextStyle.Caption.Sized(24).Left),
        Box("PVP Value", Place.Top(12, 60).Right(14, 164)).With(
            Panel("Backdrop", Place.Fill, Palette.Smuggling, Palette.Ink).With(Text("Value", Place.Inset(8), TextStyle.Button))),
        .. Table("Sent Smugglers Title", 92, Palette.Smuggling, [1, 2, 3, 4]),
        .. Table("Received Smugglers Title", 306, Palette.Smuggling, [5, 6, 7, 8]),
    ];

    /// <summary>
    /// Three rows make a table 168 high, so the second can start at 174 and end at 342 of the
    /// body's 348. The numbers skip 4; they are part of the objects' names, so closing the gap
    /// would rename fields.
    /// </summary>
    private static SceneObject[] Career() =>
        [.. Table("Free Play Title", 0, Palette.Tip, [1, 2, 3]), .. Table("Career Title", 174, Palette.Sky, [5, 6, 7])];

    /// <summary>
    /// Row r starts at top + 42 * (r + 1), below the title. With top 92, row 0 starts at 134 and
    /// row 3 at 260. Even rows get a pale band, odd ones stay clear.
    /// </summary>
    private static SceneObject[] Table(string title, float top, Color color, int[] fields) =>
    [
        Text(title, Place.Top(top + 4, 34, sides: 14), TextStyle.Caption.Sized(22).Left.In(color)),
        .. fields.Select((field, row) =>
            Panel($"Data Field{field}", Place.Top(top + FigureHeight * (row + 1), FigureHeight),
                row % 2 == 0 ? Palette.Pale(color) : Color.Clear, radius: 12).With(
                Text("Name", Place.Inset(14, 2, 150, 2), Note.Left),
                Text("value", Place.Fill.Right(14, 130), TextStyle.Caption.Sized(24).Right))),
    ];

    /// <summary>
    /// Named "body4" by hand to keep the numbering, since Body would fix its height. The column
    /// starts at zero height and takes its size from its children. The "Player" tile is a single
    /// hidden row, and "Empty" is the text for a list without any.
    /// </summary>
    private static SceneObject FriendList() => Box("body4", Place.Top(0, 60)).With(
        Column("Contents", Place.Top(0, 0).About(0.5f, 1)).Set<StackLayout>(rows => rows.FitsChildren = true).With(
            Text("Empty", Place.Top(0, 60, sides: 14), Note),
            Tile("Player", Place.Top(0, 88)).Hidden().With(Box("Contents", Place.Inset(10)).With(
                Box("Avatar Container", Place.Fill.Left(0, 68)).With(Portrait("Avatar Plate", Place.Fill, "Avatar")),
                Box("Name Field", Place.Inset(80, 0, 0, 0)).With(
                    Text("VS Text", Place.Inset(0, 0, 240, 0), TextStyle.Caption.Sized(24).Left),
                    Tally("Win", 120, Palette.Go),
                    Tally("Loss", 0, Palette.Stop))))));

    /// <summary>
    /// The two tallies are 114 wide at 0 and 120 from the right, so they leave a gap of 6 and end
    /// at 234, within the 240 that "VS Text" keeps free.
    /// </summary>
    private static SceneObject Tally(string name, float right, Color color) =>
        Panel($"{name} Field", Place.Fill.Right(right, 114), Palette.Pale(color), radius: 12).With(
            Text($"{name} Value", Place.Top(2, 40), TextStyle.Heading.Sized(28).In(color)),
            Text($"{name} Text", Place.Bottom(4, 22), Note.Sized(16)));
}
