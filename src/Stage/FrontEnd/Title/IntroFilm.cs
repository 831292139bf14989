/*
 * Makes the intro film as a set of pictures and one clip that moves them. Video passes a single
 * clip through Arrival, Catch and Departure, each of which adds its own tracks and returns it. The
 * tracks find their pictures by path, so the names in Set and the paths in the clips must change
 * together. All three share the times below, which must stay in rising order.
 */
namespace ClearToBoard.Stage;

/// <summary>The game in five seconds: a bag is scanned, the scissors in it are caught, and the flight leaves.</summary>
internal static class IntroFilm
{
    /// <summary>
    /// The title page's video states last this long too. The latest fade ends at 4.6 + 0.62 = 5.22,
    /// inside this length.
    /// </summary>
    public const float Seconds = 5.5f;

    private const float Scan = 0.9f;
    private const float Scanned = 1.8f;
    private const float Click = 2.5f;
    private const float Cleared = 3.2f;
    private const float TakeOff = 3.7f;
    private const float Airborne = 4.6f;

    /// <summary>
    /// Size of the checkpoint, and also the distance the beam travels.
    /// </summary>
    private static readonly Vector2 Window = new(580, 440);
    /// <summary>
    /// Used for the plain bag and its X-ray, so that one turns into the other without a shift.
    /// </summary>
    private static readonly Place Bag = Place.Center(476, 403, y: -14);

    /// <summary>
    /// Moves the right edge of the masked box, not the screen inside it. That screen keeps its full
    /// width from the left, so it is uncovered and not stretched.
    /// </summary>
    private static readonly Channel Width = Channel.Number(0, (window, share) => window.Rect.SetAnchorsX(0, share));

    /// <summary>
    /// Set is passed as a method, not as a finished scene object.
    /// </summary>
    public static VideoClip Video() => new(Set, Departure(Catch(Arrival(new Clip(Seconds)))));

    /// <summary>
    /// The scissors, the ring and the caught scissors share the centre (60, -44). The finger's top
    /// edge, -118 + 80 = -38, comes close to that point. The stars run on their own delay, so they
    /// follow Airborne without a track in the clip.
    /// </summary>
    private static SceneObject Set() => Box("Film", Place.Fill).With(
        Picture("Night", FrontEndLayout.Picture, "backdrop"),
        Picture("Belt", Place.Center(1152, 105, y: -216), "title_belt"),
        Box("Checkpoint", Place.Center(Window.X, Window.Y, y: 44)).With(
            Icon("Bag", Bag, "title_bag_1"),
            Box("Scanned", Place.Fill).Masked().With(
                Panel("Screen", Place.Fill.Left(0, Window.X), Color.Hex(0xf0f9fc), Palette.Sky, radius: 30).With(
                    Icon("Bag", Bag, "title_xray_cleared"),
                    Icon("Scissors", Place.Center(230, 230, 60, -44), "title_scissors_xray"))),
            Box("Beam", Place.Center(0, 0, -Window.X / 2)).With(
                Picture("Glow", Place.Center(150, 720), "glow", Color.Hex(0x8ff0ff)),
                Panel("Line", Place.Center(10, Window.Y + 50), Color.White, radius: 5)),
            Icon("Ring", Place.Center(260, 260, 60, -44), "d_tutorial_fingertap"),
            Icon("Caught", Place.Center(230, 230, 60, -44), "title_scissors_marked"),
            Icon("Finger", Place.Center(128, 160, 84, -118), "d_tutorial_finger"),
            Icon("Check", Place.Center(250, 250, y: -10), "tip_check")),
        Box("Flight", Place.Fill).With(
            Picture("Sky", Place.Center(800, 1440, y: -80), "white", Palette.Sky),
            Picture("Far Clouds", Place.Center(768, 300, y: 700), "wipe_middle"),
            Picture("Near Clouds", Place.Center(768, 300, y: 610), "wipe_front"),
            Icon("Plane", Place.Center(480, 270, y: 930), "wipe_plane").Turned(28)),
        Icon("Rays", Place.Center(1500, 1500, y: 290), "spinglow"),
        Tweens.StarBurst("Stars", FrontEndLayout.Logo, radius: 380, delay: Airborne - 0.15f),
        Icon("Logo", FrontEndLayout.Logo, "title"));

    /// <summary>
    /// The bag must lie still by Scan, since its X-ray does not move with it. The beam and the
    /// uncovered width run over the same times: at 1.35 seconds the share is 0.5 and the beam is at
    /// the centre.
    /// </summary>
    private static Clip Arrival(Clip clip) => clip
        .X("Checkpoint/Bag", (0, -700), (0.75f, 0, Ease.Out))
        .Roll("Checkpoint/Bag", (0, 3), (0.6f, 0), (0.72f, -3), (Scan, 0))
        .At(0.6f, Sound(eSounds.CONVEYOR_KLUNK))
        .Animate("Checkpoint/Scanned", Width, (Scan, 0), (Scanned, 1))
        .X("Checkpoint/Beam", (Scan, 0), (Scanned, Window.X))
        .Opacity("Checkpoint/Beam", (Scan - 0.15f, 0), (Scan, 1), (Scanned, 1), (Scanned + 0.15f, 0));

    /// <summary>
    /// At Click the X-ray scissors vanish and the marked ones appear in the same spot, so they look
    /// like one thing. The finger rests from 2.4 to 2.7 around that moment, and the check is full
    /// size at 3.5, before TakeOff.
    /// </summary>
    private static Clip Catch(Clip clip) => clip
        .X("Checkpoint/Finger", (Scanned, 420), (Click - 0.1f, 0, Ease.Out), (Click + 0.2f, 0), (Cleared, 420, Ease.In))
        .Y("Checkpoint/Finger", (Scanned, -360), (Click - 0.1f, 0, Ease.Out), (Click + 0.2f, 0), (Cleared, -360, Ease.In))
        .Scale("Checkpoint/Finger", (Click - 0.1f, 1), (Click, 0.85f), (Click + 0.15f, 1))
        .At(Click, Sound(eSounds.MARK_ITEM))
        .Show("Checkpoint/Scanned/Screen/Scissors", (0, true), (Click, false))
        .Show("Checkpoint/Caught", (0, false), (Click, true))
        .Scale("Checkpoint/Caught", (Click, 1), (Click + 0.2f, 1.25f, Ease.Overshoot))
        .Y("Checkpoint/Caught", (Click + 0.25f, 0), (Cleared + 0.1f, 800, Ease.Anticipate))
        .Roll("Checkpoint/Caught", (Click + 0.35f, 0), (Cleared + 0.1f, 300, Ease.In))
        .Scale("Checkpoint/Ring", (Click, 0), (Click + 0.4f, 1.4f, Ease.Out))
        .Opacity("Checkpoint/Ring", (Click + 0.15f, 1), (Click + 0.4f, 0))
        .Scale("Checkpoint/Check", (Cleared, 0), (Cleared + 0.3f, 1, Ease.Overshoot));

    /// <summary>
    /// The flight starts 1760 down, below the picture, and ends 200 up, where the sky spans -600 to
    /// 840 and so covers the full height of 1136. The logo starts to grow just before that.
    /// </summary>
    private static Clip Departure(Clip clip) => clip
        .At(TakeOff, Sound(eSounds.DEPARTURE))
        .Y("Flight", (TakeOff, -1760), (Airborne, 200, Ease.Linear))
        .X("Flight/Plane", (TakeOff, -380), (Airborne, 420, Ease.Linear))
        .Opacity("Rays", (Airborne - 0.15f, 0), (Airborne + 0.1f, 0.55f), (Airborne + 0.35f, 0.55f), (Airborne + 0.62f, 0))
        .Roll("Rays", (TakeOff, 0), (Seconds, -30, Ease.Linear))
        .Scale("Logo", (Airborne - 0.2f, 0), (Airborne + 0.25f, 1, Ease.Overshoot));

    /// <summary>
    /// Looks the application up when the sound is due, so a clip can be built before there is one.
    /// </summary>
    private static Action<SceneObject> Sound(eSounds sound) => _ => App.s_Instance.PlaySoundFx(sound);
}
