/*
 * Builds the page on which power-ups are bought and put into the scanner's slots. Build stacks a
 * header with three tabs, a sliding shelf of cards, a strip for the premium bundle and the scanner
 * with its slots. The shelf holds hidden card templates beside an empty run for the cards, which
 * moves as the player drags. Clicks go straight to the page object's handlers, while the tab
 * highlight is driven by animator triggers.
 */
namespace ClearToBoard.Stage;

/// <summary>A market stall: an awning, a shelf of cards, and the player's scanner as the counter.</summary>
internal static class XRayShopLayout
{
    /// <summary>
    /// Each height is used twice, once for the part itself and once for the space its neighbour
    /// leaves free, so the parts meet without overlapping.
    /// </summary>
    private const float HeaderHeight = 178, ScannerHeight = 306;

    /// <summary>Narrower than the screen, so that the neighbours of the card in the middle show beside it.</summary>
    private const float SliderWidth = 290;

    /// <summary>
    /// Name serves as the tab's object name, as its animator state and as a step in the highlight's
    /// path; Trigger is what sets that state off. The two can differ, even if only in capitals. The
    /// order must match the handlers in Header.
    /// </summary>
    private static readonly (string Name, string Trigger)[] Tabs =
        [("Bundles", "Bundles"), ("PowerUps", "Powerups"), ("Premium", "Premium")];

    /// <summary>
    /// The skip and start buttons have the same place and the same handler, and differ in name,
    /// colour and shine.
    /// </summary>
    public static SceneObject Build() => Page<XRayShopMenu>("XRay Shop Menu", page =>
    [
        Picture("Backdrop", Place.Bottom(0, 1136).Wide(768), "xrayshop_background"),
        Box("Body", Place.Inset(0, StatusBarHeight + HeaderHeight, 0, 0)).With(
            Column("StoreSection", Place.Inset(0, 0, 0, ScannerHeight), spacing: 0).Masked().With(
                Slider().Stretching(),
                Box("PremiumBundle", Place.Top(0, 104)).With(XRayShopCards.Strip("Template"))),
            Scanner(page),
            TextButton("Skip Powerup Button", Place.Bottom(12, 80).Wide(400), "blue", page.OnStartScanning),
            TextButton("Start Scanning Button", Place.Bottom(12, 80).Wide(400), "green", page.OnStartScanning).With(
                Shine(always: true)),
            Box("SmugglerPowerup", Place.Bottom(12, 80).Left(24, 84)).With(
                Picture("Plate", Place.Fill, "button_purple"),
                Icon("Icon", Place.Inset(10, 6, 10, 14), "smugglerpowerup_icon2").Playing(Tweens.Pulse(0.1f)))),
        Header(page),
    ]).Animated(TabHighlight());

    /// <summary>
    /// Handlers are matched to Tabs by position, so a new tab needs an entry in both lists.
    /// </summary>
    private static SceneObject Header(XRayShopMenu page)
    {
        Action[] handlers = [page.DisplayBundles, page.DisplayPowerups, page.DisplayPremium];
        // Keeps the centred sign clear of the close button. On a screen 640 wide the sign is 420,
        // which leaves 110 at each side, and the button takes 86 of that. From 700 upwards the
        // sign stays at 480.
        var signWidth = MathF.Min(480, Screen.X - 220);
        return Box("Header", Place.Top(StatusBarHeight, HeaderHeight)).With(
            Picture("Awning", Place.Top(0, 72).Wide(768), "xrayshop_awning"),
            Picture("Sign", Place.Top(10, 104).Wide(signWidth), "button_blue_finished"),
            Text("Title", Place.Top(20, 50).Wide(signWidth - 40), TextStyle.Banner.Sized(42)),
            Text("Subtitle", Place.Top(66, 26).Wide(signWidth - 40), TextStyle.Button.Sized(18)),
            Row("Tabs", Place.Bottom(0, 56), spacing: 8).With([.. Tabs.Select((tab, i) => Tab(tab.Name, handlers[i]))]),
            IconButton("Close Button", Place.Top(22, 70).Right(20, 66), "red", "icon_close", page.OnClose));
    }

    /// <summary>
    /// The "Chosen" picture starts hidden and is shown by the clips of TabHighlight, which find it
    /// by name.
    /// </summary>
    private static SceneObject Tab(string name, Action onClick) => BareButton(name, Place.Fill.Wide(196), "blue", onClick).With(
        Picture("Chosen", Place.Fill, "button_orange").Hidden(),
        Text("Text", Place.Inset(12, 4, 12, 13), TextStyle.Button.Sized(21)));

    /// <summary>
    /// The paths run through "Header", "Tabs" and the tab's name, so renaming any of these objects
    /// means changing the path too. No tab is lit in the first state.
    /// </summary>
    private static AnimatorController TabHighlight()
    {
        var controller = new AnimatorController().State("none");
        foreach (var (name, trigger) in Tabs)
            controller.State(name, new Clip(0.1f).Show($"Header/Tabs/{name}/Chosen")).On(trigger, name);
        return controller;
    }

    /// <summary>
    /// The grip is as wide as the screen and solid, so a drag can also begin beside the narrow
    /// slider.
    /// </summary>
    private static SceneObject Slider()
    {
        // The clerk and the parcels are children of the holder, so they travel with the cards. The
        // parcels begin 10 beyond its right edge, since 180 - 170 = 10.
        var holder = Box("Panelholder", Place.Fill.About(0, 0.5f)).With(
            Clerk(),
            Icon("Parcels", Place.Bottom(24, 170).Right(-180, 170), "package_closed"));
        // Scrolls the holder alone. The shelf and the three templates are its siblings and stay
        // where they are.
        var view = new ScrollView(holder.Rect, horizontal: true);
        return Box("Slider", Place.Fill.Wide(SliderWidth)).With(view).With(new DragHandler()).With(
            Box("Grip", Place.Fill.Wide(Screen.X)).Solid(),
            Picture("Shelf", Place.Bottom(0, 44).Wide(Screen.X), "xrayshop_shelf"),
            holder,
            XRayShopCards.Bundle("BundlePanel"),
            XRayShopCards.PowerUp("PowerupPanel", Palette.Sky),
            XRayShopCards.PowerUp("PremiumPanel", Palette.Gold));
    }

    /// <summary>Stands before the first card.</summary>
    private static SceneObject Clerk() => Box("Clerk", Place.Bottom(42, 280).Left(-212, 240).About(0.5f, 0)).With(
        Picture("Body", Place.Fill, "agent_body"),
        Picture("Arm", Place.Fill, "agent_armlow"),
        Box("Head", Place.Fill.About(0.5f, 0.4f)).With(
            Picture("Skull", Place.Fill, "agent_head1"), Picture("Face", Place.Fill, "agent_face1"))
            .Playing(new Clip(3, loops: true).Roll("", (0, -3), (1.5f, 3), (3, -3))),
        Picture("Raised Arm", Place.Fill.About(0.68f, 0.36f), "agent_armup").With(Picture("Thumb", Place.Fill, "agent_thumbsup"))
            .Playing(new Clip(1.2f, loops: true).Roll("", (0, 0), (0.6f, -7), (1.2f, 0))));

    /// <summary>
    /// Each slot's click handler captures its own i, because i is a parameter of the lambda and not
    /// a shared loop variable. The two notes at the top occupy the same line.
    /// </summary>
    private static SceneObject Scanner(XRayShopMenu page)
    {
        var note = TextStyle.Body.Sized(19);
        return Box("Scanner", Place.Bottom(0, ScannerHeight)).With(
            Picture("ScannerBase", Place.Fill, "scanner_00_base").Solid(),
            Panel("Screen", Place.Top(48, 130, sides: 52), Palette.XRayScreen),
            Picture("ScannerFrame", Place.Top(8, 202, sides: 16), "scanner_00_frame").With(
                Picture("ScannerScreenEdge", Place.Inset(32, 36, 32, 28), "scanner_00_screenedge")),
            Box("ScannerButtons", Place.Top(52, 122, sides: 60)).With(
            [
                Text("NoPowerupText", Place.Top(2, 26), note),
                Text("RefundText", Place.Top(2, 26), note),
                .. Enumerable.Range(0, XRayShopMenu.Slots).Select(i => Slot(i, () => page.UnEquipSlot(i))),
                IconButton("UnEquipAll", Place.Bottom(12, 68).Wide(66, 218), "red", "undo_icon", page.OnUnEquipAll),
            ]));
    }

    /// <summary>
    /// The index counts from 0 but the name from 1, so index 0 makes "powerupslot1". Slots are 96
    /// wide and 107 apart, from -203 for the first. The whole slot takes the click, not only its
    /// remove icon.
    /// </summary>
    private static SceneObject Slot(int index, Action onClick) =>
        Picture($"powerupslot{index + 1}", Place.Bottom(7, 80).Wide(96, 107 * index - 203), "scanner_00_powerupslot")
            .Clickable(onClick).With(Box("Filled", Place.Fill).Hidden().Playing(Tweens.Pop(0.06f * index)).With(
                Box("Model", Place.Fill),
                Icon("Remove", Place.Top(-8, 30).Right(-8, 30), "xrayshop_powerupremove")));
}
