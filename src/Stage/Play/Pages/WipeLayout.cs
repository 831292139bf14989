/*
 * Builds the page that covers the screen with clouds and uncovers it again. Build lays out one
 * hidden backdrop with sky, banks, aircraft and two messages, and Controller makes the clips that
 * show it and move its children by path. Clouds, streaks, sway and bob are loops of their own,
 * apart from those clips. WipeIn brings the backdrop up from below, and WipeOut sends it on over
 * the top.
 */
namespace ClearToBoard.Stage;

/// <summary>
/// A climb through the clouds: a bank rises over the screen, an aircraft crosses the sky, and the bank rises away.
/// </summary>
internal static class WipeLayout
{
    private const float BankHeight = 300;
    private const float Rise = 0.7f;
    /// <summary>
    /// Counted from the end of the rise, so the long wipe lasts 0.7 + 1.3 = 2 seconds. Message2 is
    /// full size at 1.2, which leaves 0.8 to read it.
    /// </summary>
    private const float ReadingTime = 1.3f;
    /// <summary>
    /// Must match the names in Build. The clips move and roll this outer box, while the tilt of 7
    /// and the bob belong to Flight inside it, so neither overwrites the other.
    /// </summary>
    private const string Plane = "backdrop/Plane";

    /// <summary>From back to front.</summary>
    private static readonly string[] Banks = ["wipe_back", "wipe_middle", "wipe_front"];

    public static SceneObject Build() => Page<Wipe>("Wipe", _ =>
    [
        Picture("backdrop", Place.Fill, "wipe_sky").With(
        [
            Icon("Sun Rays", Place.Center(420, 420, Screen.X * 0.27f, 290), "spinglow", Color.White.WithAlpha(0.5f))
                .Playing(Tweens.Spin(24)),
            Icon("Sun", Place.Center(130, 130, Screen.X * 0.27f, 290), "disc", Palette.Gold),
            Cloud(0, 190, 270, 3.1f), Cloud(1, 130, 60, 4.3f), Cloud(2, 160, -150, 2.3f),
            .. Banks.Select((sprite, i) => Bank($"Above {i}", sprite, Place.Top(-170 - 40 * i, BankHeight), i)),
            .. Banks.Select((sprite, i) => Bank($"Below {i}", sprite, Place.Bottom(-60 - 65 * i, BankHeight), i)),
            Box("Plane", Place.Center(480, 270, y: 110)).With(
                Box("Flight", Place.Fill).Turned(7).Playing(Tweens.Bob(16, 1.6f)).With(
                    Streak(0, -40, 105), Streak(1, -20, 190), Streak(2, 60, 228), Icon("Aircraft", Place.Fill, "wipe_plane"))),
            Text("Message", Place.Middle(-110, 100, Gutter), TextStyle.Banner.Sized(78)),
            Text("Message2", Place.Middle(-196, 72, Gutter), TextStyle.Banner.Sized(30).In(Palette.Gold)),
        ]).Hidden(),
    ]).Animated(Controller());

    /// <summary>Wider than the screen, so that it can sway.</summary>
    private static SceneObject Bank(string name, string sprite, Place place, int depth) =>
        Picture(name, place.Wide(860), sprite)
            .Playing(new Clip(3, loops: true).X("", (0, 0), (1.5f, depth % 2 == 0 ? 30 : -30), (3, 0)));

    private static SceneObject Cloud(int index, float width, float y, float seconds)
    {
        // A cloud reaches the left edge after a share of 0.25, 0.47 or 0.69 of its loop, so that
        // the clouds are spread out. The share must stay below 1, which index 4 would exceed.
        var (edge, start) = (Scene.Current.ScreenWidth * 0.7f, seconds * (0.25f + 0.22f * index));
        // The place at time 0 that gives one even speed: cloud 0 starts at half of -edge and
        // covers the rest in 0.775 of its 3.1 seconds.
        var from = float.Lerp(-edge, edge, start / seconds);
        // The two keys at the same time jump the cloud from the left edge to the right one, out of
        // sight. The last key equals the first, so the loop has no seam.
        return Icon($"Cloud {index}", Place.Center(width, width, y: y), "cloud", Color.White.WithAlpha(0.8f)).Playing(
            new Clip(seconds, loops: true)
                .X("", (0, from), (start, -edge, Ease.Linear), (start, edge), (seconds, from, Ease.Linear)));
    }

    /// <summary>
    /// Each run takes 0.4 seconds and ends transparent, which hides the jump back. The longer loops
    /// of later streaks add a pause, 0.14 seconds for index 2, and keep the three out of step.
    /// </summary>
    private static SceneObject Streak(int index, float left, float down) =>
        Panel($"Streak {index}", Place.Top(down, 9).Left(left, 110), Color.White, radius: 4).Playing(
            new Clip(0.4f + 0.07f * index, loops: true).X("", (0, 0), (0.4f, -110, Ease.Linear))
                .Opacity("", (0, 0), (0.1f, 1), (0.4f, 0)));

    private static AnimatorController Controller()
    {
        // A screen plus a bank's height, because the banks stick out of the backdrop by up to 250
        // at the top and 190 at the bottom. A move of just one screen would leave them in view.
        var (across, beyond) = (Scene.Current.ScreenWidth, Scene.Current.ScreenHeight * (1 + BankHeight / Screen.Y));
        Clip Closing(float seconds) => new Clip(seconds).Show("backdrop")
            .Y("backdrop", (0, -beyond), (Rise, 0))
            .X(Plane, (0.2f, -across), (Rise + 0.2f, 0, Ease.Out))
            .Roll(Plane, (0.2f, 16), (Rise + 0.2f, 0))
            .Scale("backdrop/Message", (Rise - 0.1f, 0), (Rise + 0.2f, 1, Ease.Overshoot))
            .Scale("backdrop/Message2", (Rise + 0.2f, 0), (Rise + 0.5f, 1, Ease.Overshoot));
        // The aircraft darts off at once and is gone by 0.5, while the backdrop waits 0.1 seconds
        // before it rises.
        var opening = new Clip(Rise + 0.1f).Show("backdrop")
            .Y("backdrop", (0.1f, 0), (Rise + 0.1f, beyond))
            .X(Plane, (0, 0), (0.5f, across, Ease.Anticipate))
            .Roll(Plane, (0, 0), (0.4f, 16));
        // Both ways in answer to WipeIn, and the flag Message picks between them, so it has to be
        // set before WipeIn fires. The tag gives the longer state the name of the short one.
        return new AnimatorController()
            .State("open")
            .State("wipe_in", Closing(Rise + 0.2f))
            .State("wipe_in_with_message", Closing(Rise + ReadingTime), tag: "wipe_in")
            .State("wipe_out", opening)
            .Go(AnimatorController.Any, "wipe_in", If.Fired("WipeIn"), If.False("Message"))
            .Go(AnimatorController.Any, "wipe_in_with_message", If.Fired("WipeIn"), If.True("Message"))
            .On("WipeOut", "wipe_out");
    }
}
