/*
 * Lays out the page that shows what the player could buy with more bucks and the ways to get them.
 * Target builds a tile for each kind of goal, with a picture on the left and the price, savings
 * and purchase button on the right. Those tiles start hidden, while the sections for bucks, free
 * play and declining do not. Sections state their height and leave their position to the stacking
 * container, and the dialog is then fitted to its contents.
 */
using static ClearToBoard.Stage.ShopWidgets;

namespace ClearToBoard.Stage;

internal static class EarnXRayBucksLayout
{
    /// <summary>
    /// Ends at 12 + 250 = 262, 16 before the column at 278 in which Target puts its texts and
    /// button. Change the two together.
    /// </summary>
    private static readonly Place Stage = Place.Inset(12).Left(12, 250);
    private static readonly Place Title = Place.Bottom(6, 48, sides: 10);
    /// <summary>
    /// The bottom inset of 58 clears the title, which reaches up to 6 + 48 = 54.
    /// </summary>
    private static readonly Place Subject = Place.Inset(10, 16, 10, 58);
    private static readonly TextStyle TitleStyle = TextStyle.Banner.Sized(27);

    /// <summary>
    /// The purchase buttons of all targets share one handler that is not told which tile was
    /// pressed, so the page itself has to know the current goal. In the smuggler's tile the extra
    /// label ends at 52, just where the picture inside the stage begins (12 + 40).
    /// </summary>
    public static SceneObject Build() => Page<EarnXRayBucksMenu>("Earn XRay Bucks Menu", page => Dialog(880, "green",
    [
        Contents(spacing: 16).With(
            Target("Purchase Airport Section", page, Pictured("Airport", Palette.Sky).With(Box("Contents", Place.Fill).With(
                Icon("Picture", Place.Inset(10, 14, 10, 88), "icon_airplane_locked").Playing(Tweens.Bob(5)),
                Row("missions", Place.Bottom(54, 24), spacing: 4).With(
                    Icon("Marker", Place.Center(24, 24), "missiondot_empty").Hidden()),
                Text("Name", Title, TitleStyle)))),
            Target("Purchase Upgrade Section", page, Pictured("Upgrade", Palette.Sky).With(
                Box("Item", Subject.Wide(144)).Playing(Tweens.Bob(5)),
                Text("Text", Title, TitleStyle))),
            Target("Purchase Bundle Section", page, Pictured("Bundle", Palette.Tip).With(
                XRayShopCards.BundleItems("Items", Place.Inset(10, 10, 10, 52)),
                Text("Text", Title, TitleStyle))),
            Target("Purchase Smuggling Section", page, Pictured("Airport", Palette.Smuggling).With(
                Box("Contents", Place.Fill).With(
                    Icon("Picture", Subject, "icon_pvp").Playing(Tweens.Bob(5)),
                    Text("Name", Title, TitleStyle.Sized(20))))),
            Target("Upgrade Smuggler Section", page, Skill(),
                Text("Text", Place.Top(18, 34).Left(22, 230), TitleStyle.Sized(21))),
            GetBucks(page),
            Section("Free Play Section", Place.Top(0, 112), Palette.Tip).With(
                Text("Info", Place.Inset(20, 8, 250, 8), TextStyle.Body.Sized(21).Left),
                TextButton("Try Free Play Button", Place.Middle(0, 76).Right(16, 222), "orange", page.OnFreePlay, size: 24)),
            Box("Decline Section", Place.Top(0, 72)).With(
                TextButton("No Thanks Button", Place.Fill.Wide(280), "blue", page.OnClose, size: 26))),
    ], page.OnClose)).FittingContents(below: Gutter);

    /// <summary>
    /// In a tile the stage is 250 by 212, about 328 from corner to corner. Rays of 400 therefore
    /// still cover its corners at any angle while they turn.
    /// </summary>
    private static SceneObject Pictured(string name, Color color) => Showcase(name, Stage, color, 400, radius: 14);

    /// <summary>
    /// The subject is added first and the common column after it. In a height of 236 the price ends
    /// at 98, the savings bar spans 102 to 128 and the button starts at 142.
    /// </summary>
    private static SceneObject Target(string name, EarnXRayBucksMenu page, params SceneObject[] subject) =>
        Tile(name, Place.Top(0, 236)).Hidden().With(subject).With(
            Text("Bucks Needed", Place.Top(18, 80).Between(278, 16), TextStyle.Heading.Sized(28)),
            Bar("Savings", Place.Top(102, 26).Between(282, 20), Palette.Go),
            TextButton("Purchase button", Place.Bottom(14, 80).Between(278, 16), "green", page.OnBuyTarget, size: 32).With(
                Shine(always: true)));

    /// <summary>
    /// "Prefill" lies under "Fill", so its blinking is seen only where it reaches beyond the gold
    /// part.
    /// </summary>
    private static SceneObject Skill() => Pictured("Skill", Palette.Smuggling).With(
        Icon("Picture", Place.Top(40, 62), "icon_pvp"),
        Text("Text", Place.Top(102, 32, sides: 10), TitleStyle.Sized(24)),
        Picture("StatBackground", Place.Top(136, 26, sides: 16), "progress_barborder").With(
            Picture("Prefill", Place.Fill, "progress_barfill").Playing(
                new Clip(1, loops: true).Opacity("", (0, 1), (0.5f, 0.4f), (1, 1))),
            Picture("Fill", Place.Fill, "progress_barfill", Palette.Gold)),
        Text("Subtext", Place.Bottom(4, 44, sides: 10), TitleStyle.Sized(19)));

    private static SceneObject GetBucks(EarnXRayBucksMenu page)
    {
        // Side 0 covers the shares 0 to 0.5 and side 1 covers 0.5 to 1, so both offers use the
        // same bands and line up. In the section's 296, the picture spans 56 to 152, the note 152
        // to 196 and the button 202 to 282.
        Place Half(int side, Place band) => band.Share(side / 2f, (side + 1) / 2f, 16);
        var (picture, note, button) = (Place.Top(56, 96), Place.Top(152, 44), Place.Bottom(14, 80));
        return Section("Get Bucks Section", Place.Top(0, 296), Palette.Go).With(
            Text("Header", Place.Top(12, 40, sides: 16), TextStyle.Heading.Sized(27)),
            Picture("Divider", Place.Inset(0, 64, 0, 20).Wide(2), "white", Palette.Go.WithAlpha(0.4f)),
            Icon("Video", Half(0, picture), "icon_video").Playing(Tweens.Bob(4, 2.2f)),
            Text("Video Note", Half(0, note), TextStyle.Body.Sized(21)),
            TextButton("Watch Video Button", Half(0, button), "green", page.OnWatchVideo),
            Box("Exchange", Half(1, picture)).Playing(Tweens.Bob(4, 1.8f)).With(
                Icon("Coins", Place.Center(76, 76, x: -66), "icon_03coins"),
                Icon("Arrow", Place.Center(36, 36), "chevron", Palette.Go).Turned(90),
                Icon("Bucks", Place.Center(88, 88, x: 68), "buck_single")),
            Text("Exchange Note", Half(1, note), TextStyle.Body.Sized(21)),
            BareButton("Buy Bucks Button", Half(1, button), "gold", page.OnGetBucks).With(
                Picture("Plate", Place.Inset(0, 14, 0, 22).Left(12, 76), "hud_panel"),
                Amount("CoinAmount", Face.Left(12, 76), "icon_coin_small", TextStyle.Light, widest: 30),
                Text("BuckAmount", Face.Between(92, 10), TextStyle.Button)));
    }
}
