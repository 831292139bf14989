/*
 * Builds the award page and the animation that unwraps the prize. Build lays out the objects
 * first, then gives "Body" an animator with two states, both made by Unwrapping: "wrapped" holds
 * the parcel still, and "unwrap" plays the burst once "Start" arrives. The clips reach their
 * targets by path, so the names in Build and Presentation must agree with the path constants.
 */
using static ClearToBoard.Stage.CollectionWidgets;
using static ClearToBoard.Stage.ShopWidgets;

namespace ClearToBoard.Stage;

internal static class AwardLayout
{
    private const string Contents = "AwardContents";
    /// <summary>
    /// A path below "Body", where the animator sits. Renaming or moving one of these boxes breaks
    /// the clips, not the build.
    /// </summary>
    private const string Award = $"{Contents}/Award Presentation/Award";

    /// <summary>Seconds for which the parcel shakes before it bursts.</summary>
    private const float Burst = 0.6f;

    /// <summary>
    /// A start in seconds so late that the clip, 1.8 long, never gets there. The "wrapped" state
    /// thus uses the same tracks as "unwrap", but stays at their opening values: parcel visible,
    /// prize at scale 0.
    /// </summary>
    private const float Never = 10_000;

    public static SceneObject Build()
    {
        var layout = Page<AwardMenu>("Award Menu", page => Dialog(860, "orange",
        [
            Column(Contents, Place.Inset(Gutter, 22, Gutter, 130), spacing: 10).With(
                Showcase("Award Presentation", Place.Top(0, 0), Palette.Gold, 860).Stretching().With(Presentation()),
                Ribbon("Message", Place.Top(0, 64, sides: 50), 32),
                Text("Name", Place.Top(0, 54), TextStyle.Heading.Sized(42)),
                Text("Bonus", Place.Top(0, 40), TextStyle.Heading.Sized(28).In(Palette.Tip))),
            Row("Message Buttons", Place.Bottom(Gutter, ButtonHeight, Gutter), spacing: 16, evenly: true).With(
                TextButton("Ok Button", Place.Fill, "blue", page.OnOk),
                TextButton("Equip Button", Place.Fill, "green", page.OnEquip).With(Shine(always: true))),
        ]));
        // This must follow the building of the page, because Find needs the finished tree. "Start"
        // counts only in "wrapped", so a second one does not replay the burst.
        layout.Find("Body").Animated(new AnimatorController()
            .State("wrapped", Unwrapping(from: Never)).State("unwrap", Unwrapping(from: 0).At(Burst, Fanfare))
            .On("Start", "unwrap", from: "wrapped"));
        return layout;
    }

    /// <summary>
    /// The four boxes in "Prize" are alternatives on the same spot, and nothing here picks one.
    /// They share a parent so that the clip can scale whichever is shown.
    /// </summary>
    private static SceneObject Presentation() => Box("Award", Place.Center(DialogWidth - 2 * Gutter, 440)).With(
        Picture("Glow", Place.Center(440, 440), "glow").Playing(Tweens.Pulse(-0.12f, 2)),
        Box("Prize", Place.Fill).With(
            Box("Avatar", Place.Fill).With(AvatarPhoto(340)).Playing(Tweens.Bob()),
            Box("Uniform", Place.Fill).With(AgentAnchor("Agent Anchor", Place.Center(340, 400), look: 0)),
            Box("Scanner", Place.Fill).With(ScannerPreview("Scanner", (DialogWidth - 130) / 768)).Playing(Tweens.Bob()),
            Box("Upgrade", Place.Center(300, 250)).Playing(Tweens.Bob())),
        Icon("Parcel", Place.Center(300, 300).About(0.5f, 0.1f), "package_closed"),
        Box("Coin", Place.Bottom(6, 130).Right(10, 130)).With(
            Icon("Badge", Place.Fill, "bonus_badge").Playing(Tweens.Spin(14)),
            Icon("Icon", Place.Inset(24), "icon_01coin")),
        Tweens.StarBurst("Stars", Place.Center(10, 10), radius: 380).Hidden());

    /// <param name="from">When it begins. Until then the parcel waits.</param>
    private static Clip Unwrapping(float from)
    {
        // With from 0 the burst is at 0.6. The parcel is gone by 0.75, the prize is full size at
        // 1.05, the message at 1.1 and the name clear at 1.15; coin and bonus come last, from 1.2
        // to 1.55.
        var burst = from + Burst;
        // Nine keys make eight steps of 0.075 seconds, so the last falls on the burst. The angle
        // changes sides and grows: 0, 1.5, -3, 4.5 and so on to -12.
        Key[] shaking = [.. Enumerable.Range(0, 9).Select(i => new Key(from + Burst * i / 8, i % 2 == 0 ? -1.5f * i : 1.5f * i))];
        // The length leaves out the start time, which is what keeps a late start outside the clip.
        return new Clip(Burst + 1.2f)
            .Roll($"{Award}/Parcel", shaking)
            .Scale($"{Award}/Parcel", (from, 1), (burst, 1.2f, Ease.In), (burst + 0.15f, 1.7f, Ease.Out))
            .Opacity($"{Award}/Parcel", (burst, 1), (burst + 0.15f, 0))
            .Scale($"{Award}/Prize", (burst, 0), (burst + 0.45f, 1, Ease.Overshoot))
            .Show($"{Award}/Stars", (0, false), (burst, true))
            .Scale($"{Contents}/Message", (burst + 0.15f, 0), (burst + 0.5f, 1, Ease.Overshoot))
            .Opacity($"{Contents}/Name", (burst + 0.3f, 0), (burst + 0.55f, 1))
            .Scale($"{Award}/Coin", (burst + 0.6f, 0), (burst + 0.95f, 1, Ease.Overshoot))
            .Scale($"{Contents}/Bonus", (burst + 0.6f, 0), (burst + 0.95f, 1, Ease.Overshoot));
    }

    /// <summary>
    /// Called by the "unwrap" state at 0.6 seconds, as the parcel bursts. The callback's argument
    /// is not needed.
    /// </summary>
    private static void Fanfare(SceneObject body) => App.s_Instance.PlaySoundFx(eSounds.RANKUP);
}
