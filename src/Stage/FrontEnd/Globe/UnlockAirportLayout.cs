/*
 * Lays out the dialog for an airport that is still locked: a map with a pin on top, an award strip
 * across the map's lower edge, and messages and controls below. The parts below the map overlap on
 * purpose, as alternatives for different situations. The map's picture is not made with the layout
 * but by Surroundings when it is enabled, from the airport the page holds at that moment.
 */
namespace ClearToBoard.Stage;

/// <summary>A piece of the map with the airport under lock, and below it what opening it takes.</summary>
internal static class UnlockAirportLayout
{
    private const float MapHeight = 290;

    /// <summary>
    /// "Message" and "Message2" start at the same height, and the button, the progress bar and the
    /// way share the bottom strip. Showing two of one group together would draw one over the other.
    /// In the way, dots 0 to 2 are gold and 3 to 5 white.
    /// </summary>
    public static SceneObject Build() => Page<UnlockAirportMenu>("Unlock Airport Menu", page => Dialog(690, "darkblue",
    [
        Box("Contents", Place.Inset(Gutter, 24, Gutter, Gutter)).With(
            Map(page),
            Award(),
            Text("Message", Place.Top(MapHeight + 24, 116, sides: 10), TextStyle.Heading.Sized(30)),
            Text("Message2", Place.Top(MapHeight + 24, 130, sides: 10), TextStyle.Heading.Sized(28)),
            Box("ButtonContainer", Place.Bottom(0, 96)).With(
                TextButton("Unlock Button", Place.Fill.Wide(480), "green", page.OnUnlock).With(Shine(always: true))),
            Progress(),
            Row("Way", Place.Bottom(8, 84), spacing: 12).With(
            [
                Icon("From", Place.Center(84, 84), "icon_finishedairport"),
                .. Enumerable.Range(0, 6).Select(i =>
                    Icon($"Dot {i}", Place.Center(18, 18), "globe_dot", i < 3 ? Palette.Gold : Color.White)),
                Icon("To", Place.Center(84, 84), "icon_airplane_locked"),
            ])),
    ], page.OnClose));

    /// <summary>
    /// The pin is a sibling of the masked window, so the mask does not clip it. Its padlock shakes
    /// in the last 0.8 s of each 2.4 s.
    /// </summary>
    private static SceneObject Map(UnlockAirportMenu page) => Panel("Map", Place.Top(0, MapHeight), Palette.Ink, radius: 24).With(
        Box("Window", Place.Inset(4)).Masked(20).With(
            Box("Picture", Place.Fill).With(new RawImage()).With(new Surroundings(page)),
            Icon("Rays", Place.Center(300, 300, y: 20), "spinglow", Color.White.WithAlpha(0.8f)).Playing(Tweens.Spin(16))),
        Box("Pin", Place.Center(96, 128, y: 26).About(0.5f, 0)).Playing(Tweens.Pop(0.2f)).With(
            Icon("Picture", Place.Fill, "smugglingreport_airport_grey"),
            Icon("Lock", Place.Bottom(12, 64).Right(-30, 64), "pvp_padlock")
                .Playing(new Clip(2.4f, loops: true).Roll("", (1.6f, 0), (1.75f, 14), (1.95f, -12), (2.15f, 7), (2.4f, 0)))));

    /// <summary>
    /// Starts at 246 and ends at 306, so it straddles the map's edge at 290 and stops 8 short of
    /// the messages at 314.
    /// </summary>
    private static SceneObject Award() => Box("Award", Place.Top(MapHeight - 44, 60).Wide(470, 12)).With(
        Panel("Contents", Place.Fill, Palette.Pale(Palette.Gold), Palette.Tip).With(
            Icon("Gift", Place.Middle(8, 84).Left(-22, 84), "package_closed").Playing(Tweens.Bob(5)),
            Box("Text Container", Place.Inset(68, 4, 14, 4)).With(Text("Text", Place.Fill, TextStyle.Caption.Sized(19)))));

    /// <summary>
    /// "MyXP" is put inside the fill and aligned right, so that the number travels with the fill's
    /// end. The name searched for must match the one given to Bar.
    /// </summary>
    private static SceneObject Progress() => Section("Progressbar", Place.Bottom(0, 96), Palette.Sky).With(
        Icon("Icon", Place.Top(8, 56).Left(16, 56), "xp_icon_00"),
        Text("XP", Place.Bottom(7, 26).Left(8, 72), TextStyle.Caption),
        Bar("ProgressbarBG", Place.Middle(0, 48).Between(84, 124), Palette.Sky, "ProgressbarFill").Set<UiRect>(bar =>
            bar.Owner.Find("ProgressbarFill").With(Text("MyXP", Place.Inset(4, 4, 12, 6), TextStyle.Button.Sized(22).Right))),
        Text("XPTarget", Place.Fill.Right(10, 108), TextStyle.Heading.Sized(26)));

    /// <summary>Shows the map round the page's airport, which lies a little below the middle, under the pin.</summary>
    private sealed class Surroundings(UnlockAirportMenu page) : Component
    {
        /// <summary>
        /// Longitude and latitude shown in all, half to each side: an airport at (10, 50) gets -22
        /// to 42 by 38 to 62.
        /// </summary>
        private static readonly Vector2 Degrees = new(64, 24);

        protected override void OnEnable()
        {
            // Without an airport the texture is left as it is, so the page must set m_Airport
            // before this object is enabled.
            if (page.m_Airport is not { } airport)
                return;
            // Dividing by the interface scale turns the size on screen into layout units, the
            // measure of the offset of 30 below, which moves the airport away from the picture's
            // middle.
            var (place, size) = (Geo.Airports[airport.m_iId], Owner.Rect.Size / App.s_Instance.m_fUIScale);
            var projection = new MapProjection(Rect.Between(place - Degrees / 2, place + Degrees / 2));
            Owner.Get<RawImage>().Texture =
                MapPainter.Picture(projection, new Rect(-size.X / 2, -size.Y / 2 - 30, size.X, size.Y));
        }
    }
}
