namespace ClearToBoard.Stage;

/// <summary>
/// The HUD. Whatever lasts or can be clicked keeps to the hall's edges, clear of the queue, and nothing
/// lies over the X-ray picture until the day is lost.
/// </summary>
internal static class IngameLayout
{
    public const float TopBarHeight = 60;

    /// <summary>The share of the screen's height that the scanner's console takes.</summary>
    public const float ConsoleShare = 0.492f;

    private const int TapEffects = 8;

    private static readonly float[] Swings = [0, 1, -0.9f, 0.7f, -0.5f, 0.25f, 0];

    public static float ConsoleHeight => MathF.Round(Screen.Y * ConsoleShare);

    // The exploded view grows over all that comes before the scanner's screen.
    public static SceneObject Build() => Page<IngameMenu>("Ingame Menu", page =>
    [
        ConsoleLayout.Build(page),
        ColorGameLayout.Build(page),
        RewardNotices.BonusBadge(),
        SmugglerNotice.Build(),
        RewardNotices.OnTime(),
        RewardNotices.FastTracks(),
        SetbackNotices.FalsePositive(),
        TalkBubbleLayout.Build(page),
        SetbackNotices.LoseShield(),
        ScannerMessageLayout.Build(),
        ScannerScreenLayout.Build(page),
        .. Enumerable.Range(0, TapEffects).Select(TapEffect),
        TopBarLayout.Build(page),
        GameOverBanners.TimesUp(),
        GameOverBanners.TotalSecurityBreach(),
    ]);

    /// <summary>Points that jump up and fade at the trigger "Trigger". The label is "Amount".</summary>
    public static SceneObject PointAward(Place place, float size, float seconds)
    {
        var jump = new Clip(seconds).Show("Amount", (0, true), (seconds, false))
            .Scale("Amount", (0, 0), (0.25f, 1, Ease.Overshoot))
            .Y("Amount", (0, -size / 2), (0.25f, 0, Ease.Out), (seconds - 0.4f, 0), (seconds, size / 2, Ease.In))
            .Opacity("Amount", (seconds - 0.3f, 1), (seconds, 0));
        return Box("PointAward", place).Animated(Triggered("Trigger", jump))
            .With(Text("Amount", Place.Fill, TextStyle.Banner.Sized(size).In(Palette.Gold)).Hidden());
    }

    /// <summary>Rests until a trigger, then plays the clip and stays at its end.</summary>
    public static AnimatorController Triggered(string trigger, Clip clip) =>
        new AnimatorController().State("rest").State("play", clip).On(trigger, "play");

    /// <summary>Keys that swing to and fro and die down.</summary>
    public static Key[] Shake(float start, float seconds, float reach) =>
        [.. Swings.Select((swing, i) => new Key(start + seconds * i / (Swings.Length - 1), swing * reach))];

    private static SceneObject TapEffect(int index)
    {
        var ripple = new Clip(0.4f).Show("Ring", (0, true), (0.4f, false))
            .Scale("Ring", (0, 0.2f), (0.4f, 1, Ease.Out)).Opacity("Ring", (0.1f, 1), (0.4f, 0));
        return Box($"TapEffect{index}", Place.Center(110, 110)).Animated(Triggered("Trigger", ripple))
            .With(Icon("Ring", Place.Fill, "tap_ring", Palette.Stop).Hidden());
    }
}
