/*
 * Builds the clips of a passenger who waits, walks or reacts in the queue, and the glow of an
 * irradiated one. Most are lists of beats given to Loop, which closes on the first pose, or to
 * Once, which ends at the last beat. AddQueueing makes idle states of the habits and moods, and
 * the number that Walk draws picks among the calm ones. Irradiated goes round the poses and runs
 * on an animator layer of its own.
 */
namespace ClearToBoard.Stage;

internal static partial class PassengerActing
{
    /// <summary>
    /// Has to match the length of Habits. A drawn number without a clip would satisfy none of the
    /// calm idle states.
    /// </summary>
    private const int HabitCount = 4;

    private static readonly PassengerPose AtEase = new() { Face = Expression.Content };
    private static readonly PassengerPose Inhaling = new() { Stretch = 0.02f, FreeArm = 3, BagArm = 2 };

    /// <summary>
    /// The place in this array is the value of Habit that selects the clip. The loops differ in
    /// length, so neighbours with different habits drift apart.
    /// </summary>
    private static Clip[] Habits() => [Daydreaming(), TappingAFoot(), CheckingTheTime(), Yawning()];

    /// <summary>
    /// Gives two beats to spread into a list: eyes shut at the given time, and the same pose with
    /// its own face 0.13 seconds later. The next beat has to come after that.
    /// </summary>
    private static Beat<PassengerPose>[] Blink(float time, PassengerPose pose) =>
        [(time, pose with { Face = Expression.Blink }), (time + 0.13f, pose)];

    private static Clip Daydreaming()
    {
        var left = Inhaling with { HeadTilt = 7, Spin = 1.5f };
        var right = Inhaling with { HeadTilt = -6, Spin = -1.5f };
        return Loop(5.3f, [(0, AtEase), (1, left), .. Blink(1.6f, left), (2.5f, AtEase), (3.5f, right), .. Blink(4.2f, right)]);
    }

    private static Clip TappingAFoot()
    {
        var waiting = new PassengerPose { HeadTilt = -4, FreeArm = 10 };
        // Odd beats put the foot forward and even ones bring it back: four taps between 1.2 and
        // 2.39 seconds, the last undone by the waiting pose at 2.7.
        var taps = Enumerable.Range(0, 8)
            .Select(beat => new Beat<PassengerPose>(1.2f + beat * 0.17f, waiting with { Stride = beat % 2 * 0.4f }));
        return Loop(4.7f, [(0, AtEase), .. Blink(0.6f, Inhaling), .. taps, (2.7f, waiting), .. Blink(3.6f, Inhaling)]);
    }

    private static Clip CheckingTheTime()
    {
        var wrist = new PassengerPose { FreeArm = 72, HeadTilt = -13 };
        return Loop(6.1f, [
            (0, AtEase), .. Blink(1.1f, Inhaling), (2.2f, AtEase), (2.5f, wrist, Ease.Overshoot),
            (3, wrist with { Face = Expression.Worried }),
            (3.5f, wrist), (3.9f, AtEase), .. Blink(5, Inhaling)]);
    }

    private static Clip Yawning()
    {
        // The blinking face serves as eyes shut for the whole yawn, from 3.8 until AtEase returns
        // at 5.4.
        var stretched = new PassengerPose { Stretch = 0.07f, FreeArm = 125, BagArm = 14, HeadTilt = 9, Face = Expression.Blink };
        return Loop(7.3f, [
            (0, AtEase), .. Blink(0.9f, Inhaling), (2, AtEase), .. Blink(2.9f, Inhaling),
            (3.8f, AtEase with { Face = Expression.Blink }),
            (4.4f, stretched), (5, stretched with { HeadTilt = -4 }),
            (5.4f, AtEase with { Stretch = -0.04f }), (6.3f, Inhaling)]);
    }

    private static Clip Fuming()
    {
        var cross = new PassengerPose { Face = Expression.Cross, Mark = Mark.Anger, HeadTilt = -5 };
        // The arm goes between 112 and 90 degrees every 0.12 seconds, which shakes the fist twice.
        var fist = cross with { FreeArm = 112, Stretch = 0.03f, HeadTilt = 4 };
        return Loop(
            2.6f, (0, cross), (0.2f, cross with { Stride = 0.8f, Y = 0.06f }), (0.3f, cross with { Stretch = -0.07f }, Ease.In),
            (0.6f, cross),
            (1, fist), (1.12f, fist with { FreeArm = 90 }), (1.24f, fist), (1.36f, fist with { FreeArm = 90 }), (1.48f, fist),
            (1.9f, cross));
    }

    private static Clip Humming()
    {
        var glad = new PassengerPose { Face = Expression.Happy, Mark = Mark.Note, Stretch = -0.04f };
        return Loop(
            1.1f, (0, glad), (0.27f, glad with { Stretch = 0.03f, Spin = 4, HeadTilt = 7, FreeArm = 8, Y = 0.05f }),
            (0.55f, glad), (0.82f, glad with { Stretch = 0.03f, Spin = -4, HeadTilt = -7, FreeArm = 30, Y = 0.05f }));
    }

    /// <summary>
    /// The last two beats are the same pose. They hold the sly look until 2 seconds, and since Once
    /// takes its length from the last beat, that time also decides when the idle state follows.
    /// </summary>
    private static Clip Celebrating()
    {
        var crouch = new PassengerPose { Face = Expression.Happy, Stretch = -0.12f, FreeArm = 20 };
        var leap = crouch with { Y = 0.22f, Stretch = 0.05f, FreeArm = 140, BagArm = 40 };
        return Once(
            (0, AtEase), (0.15f, crouch), (0.35f, leap with { Spin = 5 }, Ease.Out), (0.55f, crouch, Ease.In),
            (0.75f, leap with { Spin = -5 }, Ease.Out), (0.95f, crouch, Ease.In), (1.15f, AtEase with { Face = Expression.Sly }),
            (2, AtEase with { Face = Expression.Sly }));
    }

    /// <summary>
    /// Two steps a loop: the body is highest as the legs pass, at 0 and 0.25, and lowest at full
    /// stride. Each beat replaces the mood's Stretch, so a mood cannot set it. Habit is drawn here
    /// because a change during an idle would switch the clip at once; the rig needs an Animator for
    /// it.
    /// </summary>
    private static Clip Walk(PassengerPose mood)
    {
        var passing = mood with { Y = 0.11f, Stretch = 0.025f };
        return Loop(
                0.5f, (0, passing, Ease.Out), (0.125f, mood with { Stride = 1, Stretch = -0.025f, Spin = 2 }),
                (0.25f, passing, Ease.Out), (0.375f, mood with { Stride = -1, Stretch = -0.025f, Spin = -2 }))
            .At(0, rig => rig.Get<Animator>().SetInteger(Habit, Rng.Int(0, HabitCount - 1)));
    }

    private static Clip Surprised()
    {
        var shocked = new PassengerPose { Face = Expression.Shocked, Mark = Mark.Alarm };
        return Once(
            (0, shocked with { Stretch = -0.12f }),
            (0.16f, shocked with { Y = 0.5f, Stretch = 0.12f, FreeArm = 115, BagArm = 60, Stride = 0.6f }, Ease.Out),
            (0.34f, shocked with { Stretch = -0.1f, FreeArm = 50, BagArm = 25 }, Ease.In),
            (0.5f, shocked));
    }

    /// <summary>
    /// Moves only the glow and the radiation, both off in the rig until shown, so it can play over
    /// any pose. The glow ends on its starting values, but the roll jumps from -120 back to 0,
    /// which stays unseen only if the picture repeats every third of a turn.
    /// </summary>
    private static Clip Irradiated() => new Clip(0.7f, loops: true)
        .Show("glow").Opacity("glow", (0, 0.65f), (0.35f, 1), (0.7f, 0.65f))
        .Scale("glow", (0, 0.94f), (0.35f, 1.06f), (0.7f, 0.94f))
        .Show("radiation").Roll("radiation", (0, 0), (0.7f, -120, Ease.Linear));
}
