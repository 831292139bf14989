/*
 * Lays out the main menu as a picture of the globe with two layers over it, Daytime and Nighttime,
 * of which the second starts hidden. Both layers put their airport buttons in the same window as
 * the globe picture and then add bars around it, differing in colour and in the controls they
 * carry. The buttons only pass clicks on to the handlers of the MainMenu page. TopBar and Dock fix
 * the window, the bars, the dock's notices and, through WindowHeight, the angle of the globe's
 * camera. Object names serve as keys for animation clips, so renaming one can break its motion.
 */
namespace ClearToBoard.Stage;

/// <summary>The globe between two bars: the player's badge above it and the hub's buttons below.</summary>
internal static class MainMenuLayout
{
    /// <summary>
    /// Includes the status bar, so that the bar's colour reaches the top of the screen while its
    /// content starts below.
    /// </summary>
    private const float TopBar = StatusBarHeight + 104;
    private const float Dock = 132;

    /// <summary>Where the dock's buttons meet, in shares of its width. The longer a caption, the wider its button.</summary>
    private static readonly float[] DockEdges = [0, 0.205f, 0.405f, 0.57f, 0.77f, 1];

    private static readonly Color NightBar = Color.Hex(0x2e2160);
    /// <summary>
    /// The right margin of 184 keeps clear of the two round-off buttons: Options spans 16 to 88
    /// from the right edge and Tips 100 to 172, which leaves 12 before the badge.
    /// </summary>
    private static readonly Place Badge = Place.Top(StatusBarHeight + 6, 88).Between(14, 184);
    private static readonly Place Window = Place.Inset(0, TopBar, 0, Dock);

    /// <summary>
    /// Must stay the height of Window, since GlobeScene's camera computes its field of view from
    /// it. With a screen 1366 high and a status bar of 40, it is 1366 - 144 - 132 = 1090.
    /// </summary>
    public static float WindowHeight => Screen.Y - TopBar - Dock;

    public static SceneObject Build() => Page<MainMenu>("Main Menu", page =>
        [Box("Globe View", Window).With(new RawImage()), Daytime(page), Nighttime(page)]);

    /// <summary>
    /// The airport buttons come before the bars, so that the bars cover whatever reaches their
    /// edge. "Smuggling Slot" takes the same place as "Smuggling Button" after it, so that a
    /// padlock rather than a gap is left in the dock when that button is hidden.
    /// </summary>
    private static SceneObject Daytime(MainMenu page) => Box("Daytime", Place.Fill).With(
        ButtonLayer("APButtons").With(AirportButtons.Day()),
        Bars(Palette.Navy),
        PlayerInfo(page),
        IconButton("Tips Button", Place.Top(StatusBarHeight + 14, 76).Right(100, 72), "grey", "icon_tips", page.OnHighScores),
        IconButton("Options Button", Place.Top(StatusBarHeight + 14, 76).Right(16, 72), "grey", "gear_icon", page.OnOptions),
        DockButton("Collectables Button", 0, "orange", "icon_album", page.OnCollectables),
        DockButton("Item Log Button", 1, "green", "icon_itemlog", page.OnItemLog),
        DockButton("Store Button", 2, "gold", "store_icon", page.OnStore),
        Panel("Smuggling Slot", DockSlot(3), Palette.Ink.WithAlpha(0.6f)).With(
            Icon("Lock", Place.Center(48, 48), "pvp_padlock", Color.White.WithAlpha(0.55f))),
        DockButton("Smuggling Button", 3, "purple", "icon_pvp", page.OnSmuggling).With(
            Icon("Notification Marker", Place.Top(-14, 42).Right(-8, 42), "notification_badge")
                .Playing(Tweens.Pulse(0.2f, 0.8f))),
        DockButton("Smuggle View Button", 4, "blue", "globe_moon", page.OnSmugglingView),
        Bubble("Premium Content Notification", Place.Bottom(Dock + 30, 76).Left(14, 270).About(0.2f, 0),
            Icon("Arrow", Place.Bottom(-24, 32).Left(36, 50), "popup_arrow")),
        SmugglerNotice(page));

    /// <summary>
    /// Holds no dock buttons; its own way back to the day view is the Done button, which stands on
    /// the dock's bar and calls the page.
    /// </summary>
    private static SceneObject Nighttime(MainMenu page) => Box("Nighttime", Place.Fill).Hidden().With(
        ButtonLayer("Status Buttons").With(AirportButtons.Night()),
        Bars(NightBar),
        Box("Header", Place.Top(StatusBarHeight + 16, 72).Wide(520)).Playing(Tweens.Pop()).With(
            Picture("Backdrop", Place.Fill, "pvp_nameplate")
                .With(Text("Text", Place.Inset(84, 6, 36, 12), TextStyle.Banner.Sized(34))),
            Icon("Smuggler", Place.Center(88, 88, -222, 4), "icon_pvp")),
        TextButton("Done Button", Place.Bottom(24, ButtonHeight).Wide(300), "green", page.OnSmugglingViewDone).With(Shine()));

    /// <summary>A drag that starts on an airport turns the globe, and so must not end as a click on it.</summary>
    private static SceneObject ButtonLayer(string name) => Box(name, Window).Masked().With(new DragHandler());

    /// <summary>
    /// The top bar and the dock end exactly where Window begins. Only the shadow, which starts at
    /// TopBar, falls onto the globe.
    /// </summary>
    private static SceneObject Bars(Color color) => Box("Bars", Place.Fill).With(
        Picture("Top Shadow", Place.Top(TopBar, 16), "gradient", Palette.Ink.WithAlpha(0.4f)),
        Picture("Top", Place.Top(0, TopBar), "white", color).With(Picture("Line", Place.Bottom(0, 4), "white", Palette.Ink)),
        Picture("Dock", Place.Bottom(0, Dock), "white", color).With(
            Picture("Line", Place.Top(0, 4), "white", Palette.Ink),
            Picture("Gloss", Place.Top(4, 4), "white", Color.White.WithAlpha(0.16f))));

    /// <summary>
    /// The avatar is a stack of discs, each inset further than the last: from a plate of 104 come a
    /// ring of 98, a line of 88 and a photo of 84, which leaves rims of 3, 5 and 2. It hangs 42 out
    /// of the panel's left side, for which "Contents" keeps 40 free.
    /// </summary>
    private static SceneObject PlayerInfo(MainMenu page) => Box("Player Info Container", Badge).With(
        Panel("Contents", Place.Fill.Between(40, 0), Palette.Ink.WithAlpha(0.6f)).With(Box("Player Section", Place.Fill).With(
            Box("Left", Place.Middle(-4, 104).Left(-42, 104)).With(Box("Avatar", Place.Fill).With(
                Icon("Avatar Plate", Place.Fill, "disc", Palette.Ink).With(
                    Icon("Ring", Place.Inset(3), "disc", Palette.Gold),
                    Icon("Line", Place.Inset(8), "disc", Palette.Ink),
                    Box("Mask", Place.Inset(10)).Masked(60).With(Picture("Avatar", Place.Fill, "opponent_photo"))))),
            Box("Middle", Place.Fill.Between(74, 142)).With(
                Text("Name", Place.Top(3, 34), TextStyle.Light.Sized(26).Left).Set<Label>(label => label.Wraps = false),
                Text("Rank", Place.Top(35, 25), TextStyle.Light.Sized(19).In(Palette.Gold).Left),
                Text("Collectables", Place.Top(59, 24), TextStyle.Light.Sized(17).In(Palette.Steel).Left)),
            Box("Right", Place.Middle(-1, 68).Right(10, 124)).With(
                TextButton("Player Profile Button", Place.Fill, "blue", page.OnPlayerProfile, size: 22).With(Shine())),
            Bubble("Customize  Notification", Place.Bottom(-100, 76).Right(-20, 290).About(0.7f, 1),
                Icon("Arrow", Place.Top(-24, 32).Right(66, 50), "popup_arrow").Turned(180)))));

    private static Place DockSlot(int slot)
    {
        // On a screen 768 wide, width is 756: slot 0 starts at 9 and is 0.205 * 756 - 6 = 149
        // wide, and slot 1 starts at 164, 6 further on. The last slot ends at 759, so both margins
        // are 9. Slots run from 0 to 4, because slot + 1 must still be an edge.
        var width = Screen.X - 12;
        return Place.Bottom(10, 104).Left(9 + DockEdges[slot] * width, (DockEdges[slot + 1] - DockEdges[slot]) * width - 6);
    }

    private static SceneObject DockButton(string name, int slot, string color, string icon, Action onClick) =>
        BareButton(name, DockSlot(slot), color, onClick).With(
            Shine(),
            Icon("Icon", Place.Top(-12, 66), icon),
            Text("Text", Place.Bottom(12, 44, sides: 5), TextStyle.Button.Sized(18)));

    /// <summary>A speech bubble whose arrow points at a button.</summary>
    private static SceneObject Bubble(string name, Place place, SceneObject arrow) =>
        Box(name, place).Hidden().Playing(Tweens.Pop(0.4f)).With(
            Picture("Bubble", Place.Fill, "popup_white").Playing(Tweens.Bob(6, 1.4f)).With(
                arrow, Text("Text", Place.Inset(16, 6, 16, 12), TextStyle.Caption)));

    /// <summary>
    /// A notice that slides in from the right on "NewMission" and out to the left on "Go" or
    /// "Close", after which "leaving" falls back to "away" by itself. A new mission may also
    /// interrupt the leaving card, which then comes in again from the right; while the card is
    /// shown, "NewMission" has no transition. The clips move the card inside its box, so the box
    /// stays put.
    /// </summary>
    private static SceneObject SmugglerNotice(MainMenu page)
    {
        const string Card = "Message Box";
        var width = DialogWidth - 40;
        var controller = new AnimatorController()
            .State("away", new Clip(1).Show(Card, false))
            .State("shown", new Clip(0.45f).Show(Card).X(Card, (0, Screen.X), (0.45f, 0, Ease.Overshoot)))
            .State("leaving", new Clip(0.3f).Show(Card).X(Card, (0, 0), (0.3f, -Screen.X, Ease.In)))
            .On("NewMission", "shown", from: "away|leaving")
            .On("Go", "leaving", from: "shown")
            .On("Close", "leaving", from: "shown")
            .After("leaving", "away")
            .Fleeting("NewMission", "Go", "Close");
        // The message keeps 10 clear on both sides: the icon ends at 16 + 96 = 112 against its
        // inset of 122, and the button takes 18 + 134 = 152 from the right against 162. The body
        // starts at 62, the header's height.
        return Box("Auto Travel Notification", Place.Bottom(Dock + 44, 196).Wide(width)).Animated(controller).With(
            Ui.Card(Card, Place.Fill).Solid().Hidden().With(
                Box("Body", Place.Inset(0, 62, 0, 0)).With(
                    Icon("Smuggler", Place.Middle(4, 96).Left(16, 96), "icon_pvp").Playing(Tweens.Bob(4)),
                    Text("Message", Place.Inset(122, 8, 162, 14), TextStyle.Body.Sized(22).Left),
                    BareButton("Go Button", Place.Middle(2, 76).Right(18, 134), "green", page.OnAcceptSmugglingNotification)
                        .With(Text("text", Face, TextStyle.Button), Shine(always: true))),
                Picture("Header", Place.Top(0, 62), "header_purple").With(
                    Text("Text", Place.Inset(56, 8, 56, 6), TextStyle.Title.Sized(28)),
                    CloseButton(page.OnCancelSmugglerNotification))));
    }
}
