/*
 * Holds the two acts in which the smuggler gets through: WavedThrough and Fooled. They share the
 * smuggler's walk from Strolling and the loot from ThroughProps, which keep time by the same three
 * constants, and differ in what the agent does meanwhile. Fooled also adds the agent's fall and
 * its sounds to the shared props.
 */
using static ClearToBoard.Stage.ResultsSet;

namespace ClearToBoard.Stage;

internal static partial class ResultsActs
{
    /// <summary>
    /// Start of the walk. It has to come after the sly look at 2.55.
    /// </summary>
    private const float SetsOff = 2.65f;
    /// <summary>
    /// End of the walk, before the glance back at 3.7. ThroughProps hands the same span to Props,
    /// so the two stay in step.
    /// </summary>
    private const float AtTheGate = 3.55f;
    /// <summary>
    /// The smuggler ducks 0.05 earlier, which must still be after 3.7, so this has to be later than
    /// 3.75.
    /// </summary>
    private const float ShowsLoot = 3.95f;

    /// <summary>From the arch, which is where the smuggler's poses count from.</summary>
    private const float GateX = 5.7f;

    /// <summary>
    /// Repeats X = GateX, as a pose without it would put him back at the arch.
    /// </summary>
    private static PassengerPose Gloating => Standing with { X = GateX, Face = Expression.Happy, FreeArm = 150, BagArm = 150 };

    /// <summary>One eye opens, then a strut past the agent, a glance back, and out comes the loot.</summary>
    private static Beat<PassengerPose>[] Strolling() =>
    [
        (2.35f, Standing with { Face = Expression.Shocked, Stretch = 0.05f }),
        (2.55f, Standing with { Face = Expression.Sly }),
        .. Steps(SetsOff, AtTheGate, 0, GateX, 4, Standing with { Face = Expression.Happy, Mark = Mark.Note, Spin = 6 }),
        (3.7f, Standing with { X = GateX, Face = Expression.Sly, HeadTilt = 10 }),
        (ShowsLoot - 0.05f, Standing with { X = GateX, Face = Expression.Sly, Stretch = -0.15f, FreeArm = -25, BagArm = -25 }),
        (ShowsLoot + 0.2f, Gloating with { Y = 0.45f, Stretch = 0.1f }, Ease.Out),
        (ShowsLoot + 0.4f, Gloating, Ease.In),
    ];

    /// <summary>
    /// The loot's place does not count from the arch as the poses do, hence ArchX + GateX. It
    /// shoots up to 4.65 by 4.3, while the smuggler leaps and lands between 4.15 and 4.35.
    /// </summary>
    private static Clip ThroughProps() => Props(alarm: false, (SetsOff, AtTheGate))
        .Loot((ShowsLoot, ArchX + GateX, 1.6f, Ease.Linear), (ShowsLoot + 0.35f, ArchX + GateX, 4.65f, Ease.Overshoot));

    /// <summary>The player's smuggler passes an agent who sleeps on his feet, and wakes only to wave.</summary>
    private static Act WavedThrough()
    {
        var dozing = AgentPose.AtEase with { Face = AgentFace.Blink, HeadTilt = 16, Lean = 5, Crouch = 10 };
        var sagging = dozing with { HeadTilt = 26, Lean = 11, Crouch = 26 };
        // A short start at the Reveal's heels: he hops at 2.3, is down at 2.5 and waves from 2.75.
        var woken = AgentPose.AtEase with { Face = AgentFace.Shocked, Mark = Mark.Alarm, Left = new(112, 92, Hand.Flat) };
        var waving = Stern with { Face = AgentFace.Blink, Left = new(92, 8, Hand.Flat), Lean = -6 };
        // The left hand swings between two positions from 2.75 to 3.5, which spans most of the
        // walk, and by 4.3 he dozes again. The Tableau then goes on with the same nodding pair
        // that opened the act.
        return new Act(
            Sketch(
                Strolling(),
                [
                    (0, dozing), (0.8f, sagging), (1.2f, dozing), (Reveal, sagging), (2.3f, woken with { Y = 0.4f }, Ease.Out),
                    (2.5f, woken, Ease.In), (2.75f, waving), (2.95f, waving with { Left = new(70, 50, Hand.Flat) }),
                    (3.15f, waving), (3.5f, waving with { Left = new(70, 50, Hand.Flat) }), (4.3f, dozing),
                ]),
            Tableau(1.2f, (Gloating with { Spin = 7, Stride = 1 }, Gloating with { Spin = -7, Stride = -1 }), (dozing, sagging)),
            ThroughProps());
    }

    /// <summary>The player bows the smuggler through, takes a second look at what is being waved about, and faints.</summary>
    private static Act Fooled()
    {
        // Has to come after 4.8, where the agent lands from his jump of fright.
        const float Faints = 5.1f;
        // The body hits the floor: the Roll, the kick of the legs and the knock meet here, at 5.5.
        const float Thud = Faints + 0.4f;
        var bowing = AgentPose.AtEase with
        {
            Left = new(92, 8, Hand.Flat),
            Right = new(5, -100, Hand.Flat),
            Lean = -14,
            Crouch = 18,
            Face = AgentFace.Blink,
        };
        var pleased = Stern with { Face = AgentFace.Content, Right = new(50, 85, Hand.Thumb) };
        var aghast = AgentPose.AtEase.Both(new(120, 100, Hand.Palm)) with { Face = AgentFace.Shocked, Mark = Mark.Alarm };
        // Only the limp arms and head. The toppling itself is the Roll on AgentPath, in the props
        // clip.
        var outCold = AgentPose.AtEase.Both(new(22, 10, Hand.Palm)) with { Face = AgentFace.Blink, HeadTilt = -14 };
        var taunting = Gloating with { Face = Expression.Sly };
        // The second look is the tilt at 4.15, just after the loot appears, then a pause until
        // 4.45 before the fright. In the fall he tips to 86, rebounds to 76 and settles at 86,
        // while Y lifts him by 0.7. His shadow fades in the first 0.1 seconds, since it would
        // otherwise turn with him.
        return new Act(
            Sketch(
                Strolling(),
                [
                    .. Suspicious(), (2.55f, bowing, Ease.Overshoot), (3.4f, bowing), (3.7f, pleased), (4.05f, pleased),
                    (4.15f, pleased with { HeadTilt = -16 }), (4.3f, pleased), (4.45f, pleased),
                    (4.6f, aghast with { Y = 0.7f, HeadTilt = -16 }, Ease.Out), (4.8f, aghast, Ease.In),
                    (Faints, aghast with { Lean = -4 }),
                    (Faints + 0.1f, outCold), (Thud, outCold with { Kick = 40 }), (Thud + 0.3f, outCold),
                ]),
            Tableau(0.7f, (taunting with { Spin = 8, Stride = 1 }, taunting with { Spin = -8, Stride = -1, Y = 0.15f }),
                (outCold, outCold with { Left = new(75, 30, Hand.Palm), HeadTilt = -8 })),
            ThroughProps()
                .Roll(AgentPath, (Faints, 0), (Thud, 86, Ease.In), (Thud + 0.12f, 76, Ease.Out), (Thud + 0.25f, 86, Ease.In))
                .Y(AgentPath, (Faints, 0), (Thud, 0.7f, Ease.In))
                .Opacity($"{AgentPath}/shadow", (Faints, 1), (Faints + 0.1f, 0))
                .Sound(4.5f, eSounds.SPECIAL_PASSENGER_FAIL).Sound(Thud, eSounds.GUARD_KNOCK));
    }
}
