/*
 * Builds two full-screen banners that differ in name, colour and emblem. Both go through Banner,
 * which lays out the parts, and Life, which animates them: hidden at rest, slammed in by the
 * trigger GameOver, then standing until Reset. Life's clips reach the parts by path, so those
 * names must agree with Banner's.
 */
using static ClearToBoard.Stage.IngameLayout;

namespace ClearToBoard.Stage;

/// <summary>The two ways to lose a day. Each slams across the screen and then stands, in its state "PLAYED".</summary>
internal static class GameOverBanners
{
    private const float Seconds = 0.9f;

    public static SceneObject TimesUp() => Banner("TimesUp", Palette.Tip, Icon("Icon", Place.Fill, "clock_body")
        .With(Icon("Hour", Place.Fill, "clock_hourhand"), Icon("Minute", Place.Fill, "clock_minutehand")));

    public static SceneObject TotalSecurityBreach() =>
        Banner("TotalSecurityBreach", Palette.Stop, Icon("Icon", Place.Fill, "breach_bell"));

    /// <summary>
    /// The emblem swings for 0.5 of each 0.7 seconds, then pauses. The empty path rolls the icon
    /// itself, so the clock's hands swing with its body.
    /// </summary>
    private static SceneObject Banner(string name, Color color, SceneObject icon) => Box(name, Place.Fill).Animated(Life()).With(
        Picture("Shade", Place.Fill, "white", Color.Lerp(Palette.Ink, color, 0.25f).WithAlpha(0.55f)).Hidden(),
        Box("Banner", Place.Center(960, 170, y: 30)).Turned(5).Hidden().With(
            Icon("Rays", Place.Center(420, 420, y: 170), "spinglow", color).Playing(Tweens.Spin(5)),
            Picture("Band", Place.Fill, "white", color),
            Picture("Upper Tape", Place.Top(-15, 30), "hazard_tape"),
            Picture("Lower Tape", Place.Bottom(-15, 30), "hazard_tape"),
            Box("Emblem", Place.Center(190, 190, y: 170))
                .With(icon.Playing(new Clip(0.7f, loops: true).Roll("", Shake(0, 0.5f, 9)))),
            Text("Title", Place.Center(Screen.X - 60, 130), TextStyle.Banner.Sized(88))));

    private static AnimatorController Life()
    {
        static Clip Shown(float seconds) => new Clip(seconds).Show("Shade").Show("Banner");

        // The title lands at 0.5 seconds, just as the shake starts and the emblem and rays begin
        // to grow. The shake ends at 0.9, level with Seconds.
        var slam = Shown(Seconds).Opacity("Shade", (0, 0), (0.3f, 1))
            .X("Banner", (0, -1000), (0.3f, 0, Ease.Out)).Y("Banner", Shake(0.5f, 0.4f, 12))
            .Scale("Banner/Title", (0.25f, 3), (0.5f, 1, Ease.In)).Opacity("Banner/Title", (0.25f, 0), (0.4f, 1))
            .Scale("Banner/Emblem", (0.5f, 0), (Seconds, 1, Ease.Overshoot)).Scale("Banner/Rays", (0.5f, 0), (Seconds, 1));
        // Standing has to show the shade and banner again, because both are hidden by default.
        return new AnimatorController().State("rest").State("slam", slam).State("standing", Shown(0.1f), "PLAYED")
            .On("GameOver", "slam").After("slam", "standing").On("Reset", "rest");
    }
}
