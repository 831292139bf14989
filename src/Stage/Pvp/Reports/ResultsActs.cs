/*
 * Builds the animator that plays the results scene laid out by ResultsSet. MakeController pairs
 * four acts with the four combinations of receiver and success, and puts each into one shared
 * controller: a sketch and its looping tableau in the first layer, the props in a second, and an
 * endless shimmer in a third. Sketch, Tableau, Props and Loot are the tools for making the clips
 * of an act, and Cast writes both puppets into one clip. Times count from the moment an act
 * starts, and the verdict at Reveal is the point that the puppets, lamp and sounds share.
 */
using static ClearToBoard.Stage.ResultsSet;

namespace ClearToBoard.Stage;

/// <summary>
/// The four sketches of the results page. All begin alike, with the smuggler creeping into the arch to be scanned, and
/// each ends in a tableau that goes on until the player leaves.
/// </summary>
internal static partial class ResultsActs
{
    /// <summary>The moment at which the arch's lamp gives the verdict.</summary>
    public const float Reveal = 2.2f;

    /// <summary>
    /// CreepingIn reaches the arch at this time, and Props turns the smuggler from profile to front
    /// at the same moment, so both must go on using it.
    /// </summary>
    private const float InTheArch = 1.2f;
    private const float OffLeft = -7;

    /// <summary>
    /// The base that the smuggler's beats alter by means of with, so a change here shows in the
    /// whole way in and in the waiting state.
    /// </summary>
    private static readonly PassengerPose Standing = new() { Face = Expression.Content };
    private static readonly AgentPose Stern = AgentPose.AtEase.Both(new(42, -95, Hand.Fist)) with { Face = AgentFace.Cross };

    /// <summary>
    /// Made on first use and then kept, so later reads give the same controller and its clips are
    /// built once.
    /// </summary>
    public static AnimatorController Controller => field ??= MakeController();

    /// <summary>
    /// The receiver and success flags of the four rows must stay distinct, as each pair picks the
    /// one act to play.
    /// </summary>
    private static AnimatorController MakeController()
    {
        (string Name, Act Act, bool Receiver, bool Success)[] acts =
        [
            ("caged", Caged(), true, true), ("fooled", Fooled(), true, false),
            ("waved through", WavedThrough(), false, true), ("booted", Booted(), false, false),
        ];
        // Until Start fires, the smuggler stands out of sight at X = -7 and the agent keeps his
        // stern pose.
        var controller = new AnimatorController()
            .State("waiting", Cast(new Clip(1), [(0, Standing with { X = OffLeft })], [(0, Stern)]));
        // Each sketch leads into its tableau with a short fade. The tableau loops and has no way
        // out but a new Start.
        foreach (var (name, act, _, _) in acts)
            controller.State(name, act.Sketch).State($"{name} for good", act.Tableau)
                .After(name, $"{name} for good", fade: 0.15f);
        // Cues go to the layer being built, so this has to come before the next call of Layer, and
        // again after the props.
        AddCues();

        // The props have a layer of their own, so that they stay where a sketch leaves them.
        controller.Layer().State("waiting");
        // The states bear the same names as the sketches, and the same cues start both, which
        // keeps lamp and beam in time with the puppets.
        foreach (var (name, act, _, _) in acts)
            controller.State(name, act.Props);
        AddCues();
        // This state has no cue and loops from the beginning. It touches only the yaw of the
        // collectable and the roll and tint of the glow, which Loot leaves alone, so the two
        // layers don't compete.
        return controller.Layer().State("shimmer", Shimmer());

        void AddCues()
        {
            // Leaving from Any lets an act start from whatever state the layer is in. For example,
            // Start with Reciever true and Success false plays "fooled".
            foreach (var (name, _, receiver, success) in acts)
                controller.Go(AnimatorController.Any, name, If.Fired("Start"), Is("Reciever", receiver), Is("Success", success));
        }

        static If Is(string parameter, bool value) => value ? If.True(parameter) : If.False(parameter);
    }

    /// <summary>
    /// The inner call adds the smuggler's keys and the outer one adds the agent's to what it
    /// returns. The paths must match the names in ResultsSet.
    /// </summary>
    private static Clip Cast(Clip clip, Beat<PassengerPose>[] smuggler, Beat<AgentPose>[] agent) =>
        AgentPose.Perform(PassengerPose.Perform(clip, SmugglerPath, smuggler), AgentPath, agent);

    /// <summary>The smuggler's beats start at the verdict, since the way in is always the same.</summary>
    private static Clip Sketch(Beat<PassengerPose>[] smuggler, Beat<AgentPose>[] agent) =>
        Cast(new Clip(MathF.Max(smuggler[^1].Time, agent[^1].Time)), [.. CreepingIn(), .. smuggler], agent);

    /// <summary>Both sway between two poses.</summary>
    private static Clip Tableau(
        float seconds, (PassengerPose One, PassengerPose Other) smuggler, (AgentPose One, AgentPose Other) agent) => Cast(
        new Clip(seconds, loops: true),
        [(0, smuggler.One), (seconds / 2, smuggler.Other), (seconds, smuggler.One)],
        [(0, agent.One), (seconds / 2, agent.Other), (seconds, agent.One)]);

    /// <summary>
    /// Six strides bring the smuggler from X = -7 to 0 in 1.2 seconds, and the nerves follow. The
    /// last beat is at Reveal, so the beats given to Sketch should not start before 2.2.
    /// </summary>
    private static Beat<PassengerPose>[] CreepingIn() =>
    [
        .. Steps(0, InTheArch, OffLeft, 0, 6, Standing with { Spin = 7, FreeArm = 45, BagArm = 30, Mark = Mark.Note }),
        (InTheArch + 0.1f, Standing with { Face = Expression.Happy, Mark = Mark.Note, HeadTilt = 8 }),
        (1.55f, Standing with { Face = Expression.Sly, HeadTilt = -5 }),
        (1.8f, Standing with { Face = Expression.Worried, Mark = Mark.Sweat }),
        (2.05f, Standing with { Face = Expression.Blink, Mark = Mark.Sweat, Stretch = -0.12f, FreeArm = -8, BagArm = -8 }),
        (Reveal, Standing with { Face = Expression.Blink, Mark = Mark.Sweat, Stretch = -0.14f, FreeArm = -8, BagArm = -8 }),
    ];

    /// <summary>Bounding strides at an even pace.</summary>
    private static IEnumerable<Beat<PassengerPose>> Steps(
        float start, float end, float from, float to, int count, PassengerPose gait)
    {
        // Two halves to a stride, with both ends included: a count of 6 gives 13 beats, 0.1
        // seconds apart on the way in.
        for (var half = 0; half <= 2 * count; half++)
        {
            // The f keeps this from being an integer division, which would give 0 for all but the
            // last beat.
            var share = half / (2f * count);
            // Even halves are landings, slightly squashed; odd ones are leaps, with the leading
            // leg changing each time: half 1 gives stride 1, half 3 gives -1. As the last half is
            // even, the walk ends on the ground.
            var pose = half % 2 == 0
                ? gait with { Stretch = -0.05f }
                : gait with { Y = 0.28f, Stretch = 0.05f, Stride = half % 4 == 1 ? 1 : -1 };
            // Time and X use the same share and a linear ease, so the pace doesn't falter at the
            // beats.
            yield return (float.Lerp(start, end, share), pose with { X = float.Lerp(from, to, share) }, Ease.Linear);
        }
    }

    /// <summary>The scan and its verdict.</summary>
    /// <param name="strolling">When the smuggler is seen in profile again, walking on.</param>
    private static Clip Props(bool alarm, (float From, float To)? strolling = null)
    {
        // Without a stroll both keys lie beyond the end of the clip, so the smuggler stays facing
        // front after the arch.
        var (from, to) = strolling ?? (float.MaxValue, float.MaxValue);
        (float Time, bool Shown)[] profile = [(0, true), (InTheArch, false), (from, true), (to, false)];
        (float, bool)[] flashes =
            [(0, false), .. Enumerable.Range(0, alarm ? 9 : 1).Select(i => (Reveal + i * 0.16f, i % 2 == 0))];
        // The front view takes the opposite of each profile key, so just one of the two shows at a
        // time. An alarm toggles the red lamp every 0.16 seconds, from 2.2 to 3.48, and its ninth
        // key leaves it lit; the green lamp has a single key and stays on.
        return new Clip(8)
            .Show($"{SmugglerPath}/right", profile)
            .Show($"{SmugglerPath}/front", [.. profile.Select(key => (key.Time, !key.Shown))])
            .Show($"{ScannerPath}/beam", (0, false), (InTheArch + 0.1f, true), (Reveal - 0.1f, false))
            .Y($"{ScannerPath}/beam", (InTheArch + 0.1f, 0), (1.7f, 3.6f), (Reveal - 0.1f, 0))
            .Show($"{ScannerPath}/{(alarm ? "red" : "green")}", flashes)
            .Sound(InTheArch + 0.1f, eSounds.SMART_FIND)
            .Sound(Reveal, alarm ? eSounds.FINDITEM : eSounds.FASTTRACKED);
    }

    /// <summary>The collectable appears at the first point and flies through the others, to shine at the last.</summary>
    private static Clip Loot(this Clip clip, params (float Time, float X, float Y, Ease Rise)[] path)
    {
        // The path needs at least one point, in order of time. The rays are put at the last point
        // from the start, but stay hidden until the collectable arrives.
        var (first, last) = (path[0], path[^1]);
        return clip
            .Show("collectable", (0, false), (first.Time, true))
            .Scale("collectable", (first.Time, 0.3f), (first.Time + 0.25f, 1, Ease.Overshoot))
            .X("collectable", [.. path.Select(point => new Key(point.Time, point.X, Ease.Linear))])
            .Y("collectable", [.. path.Select(point => new Key(point.Time, point.Y, point.Rise))])
            .Roll("collectable", (first.Time, 360), (last.Time, 0, Ease.Out))
            .Show("rays", (0, false), (last.Time, true))
            .Scale("rays", (last.Time, 0), (last.Time + 0.3f, 1, Ease.Overshoot))
            .X("rays", (0, last.X)).Y("rays", (0, last.Y))
            .Sound(last.Time, eSounds.MARK_RARE);
    }

    private static Clip Sound(this Clip clip, float time, eSounds sound) => clip.At(time, _ => App.s_Instance.PlaySoundFx(sound));

    /// <summary>
    /// Each track ends where it began, so the loop has no jump: the glow makes a full turn, and the
    /// ninth yaw key, at 12 seconds, is -22 like the first.
    /// </summary>
    private static Clip Shimmer() => new Clip(12, loops: true)
        .Roll("rays/glow", (0, 0), (12, -360, Ease.Linear))
        .Tint("rays/glow", (0, Palette.Gold))
        .Yaw("collectable", [.. Enumerable.Range(0, 9).Select(i => new Key(i * 1.5f, i % 2 == 0 ? -22 : 22))]);

    private sealed record Act(Clip Sketch, Clip Tableau, Clip Props);
}
