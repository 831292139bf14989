/*
 * Builds the dialog that offers to carry on after a failure, by watching a video or paying coins,
 * or to decline. Its picture holds two scenes in the same space, a breach bell and a clock with a
 * phone call, kept under the names Breach and Time.
 */
namespace ClearToBoard.Stage;

internal static class SecondChanceLayout
{
    private const float Sides = 64;

    public static SceneObject Build() => Page<SecondChanceMenu>("Second Chance Menu", page => Dialog(790, "red",
    [
        Panel("Picture", Place.Top(22, 230, Gutter), Palette.Navy).With(
            Box("Light", Place.Fill).Masked(20).With(DayPictures.Rays(Place.Center(720, 720), Palette.Stop.WithAlpha(0.75f))),
            AlarmBell(),
            AlarmClock()),
        Text("Message", Place.Top(262, 112, sides: 40), TextStyle.Body.Sized(25)),
        Offer("Watch Video Button", 214, "green", "icon_video", page.OnWatchVideo),
        Offer("Pay Button", 116, "gold", "icon_01coin", page.OnPayWithCoins).With(Shine(always: true)),
        TextButton("No Thanks Button", Place.Bottom(Gutter, 72).Wide(300), "red", page.OnNoThanks, 25),
    ]));

    /// <summary>
    /// The distance is measured from the bottom: the pay button covers 116 to 204, and the video
    /// button starts at 214.
    /// </summary>
    private static SceneObject Offer(string name, float up, string color, string icon, Action onClick) =>
        BareButton(name, Place.Bottom(up, 88, Sides), color, onClick).With(
            Icon("Icon", Face.Left(20, 60), icon), Text("Text", Face.Between(88, 40), TextStyle.Button));

    /// <summary>
    /// The ring fades as the bell shrinks, and both end as they began, so the loop is smooth.
    /// </summary>
    private static SceneObject AlarmBell() => Box("Breach", Place.Center(210, 210))
        .With(Icon("Bell", Place.Fill, "breach_bell"), Icon("Ring", Place.Fill, "breach_bell_ring"))
        .Playing(new Clip(0.9f, loops: true).Opacity("Ring", (0, 1), (0.45f, 0.2f), (0.9f, 1))
            .Scale("", (0, 1.05f), (0.45f, 1), (0.9f, 1.05f)));

    /// <summary>
    /// The mask trims the phone, whose lower 50 hang below the panel. Its answer button ends 10
    /// above that cut.
    /// </summary>
    private static SceneObject AlarmClock() => Box("Time", Place.Fill).Masked(20).With(Dial(), CaptainCalling());

    private static SceneObject CaptainCalling() => Picture("Phone", Place.Center(150, 262, 110, -34), "distresscall_phone").With(
        Icon("Signal", Place.Top(16, 12).Left(20, 18), "distresscall_phone_bars"),
        Icon("Network", Place.Top(16, 12).Left(42, 16), "distresscall_phone_wifi"),
        Icon("Battery", Place.Top(16, 12).Right(20, 22), "distresscall_phone_battery"),
        Box("Caller", Place.Top(38, 100).Wide(100)).Masked(50).With(Picture("Photo", Place.Fill, "avatar016")),
        Icon("Answer", Place.Top(148, 54).Wide(54), "distresscall_phone_button").Playing(Tweens.Pulse(0.15f, 0.75f)));

    /// <summary>
    /// The hands are inside the clock, so they shake with it. Their spin values are 12 to 1, as on
    /// a real dial. The shaking stops at 0.44 and the clock rests until 1.5.
    /// </summary>
    private static SceneObject Dial() => Icon("Clock", Place.Center(190, 190, x: -90), "clock_body")
        .With(
            Icon("Hours", Place.Fill, "clock_hourhand").Playing(Tweens.Spin(18)),
            Icon("Minutes", Place.Fill, "clock_minutehand").Playing(Tweens.Spin(1.5f)))
        .Playing(new Clip(1.5f, loops: true).Roll("", (0, 0), (0.06f, 9), (0.16f, -9), (0.26f, 7), (0.36f, -5), (0.44f, 0)));
}
