/*
 * Builds the clips for a passenger at the belt: setting the bag down, taking it back, being seized
 * and held, and the ways out of that hold. AddCheckpoint turns them into animator states. Shared
 * poses join them: the two bag clips meet in HandsOnBag, while Grabbed ends in Held, Dangling
 * loops from it, and the release, the shove and the throws begin there, so a change to such a pose
 * moves both sides of a join. The throws leave their flight to Fly, which samples it and lets the
 * caller shape each sample.
 */
using static ClearToBoard.Stage.ThrowTiming;

namespace ClearToBoard.Stage;

/// <summary>The moments, in seconds, at which the thrower and the thrown have to agree.</summary>
internal static class ThrowTiming
{
    /// <summary>
    /// Has to stay above 0.1, because the swing back in Tossed is timed at Toss - 0.1.
    /// </summary>
    public const float Toss = 0.42f;
    /// <summary>
    /// Has to stay above 0.44: the worried beat of Booted, at Boot - 0.14, follows the hopeful one
    /// at 0.3.
    /// </summary>
    public const float Boot = 0.62f;
    public const float Whirl = 0.9f;
    /// <summary>
    /// Added to each launch, so it moves the end of all three throws: they last 1.47, 1.67 and 1.95
    /// seconds.
    /// </summary>
    public const float Flight = 1.05f;
    /// <summary>
    /// Has to fall between 0 and 0.42, the next beat of SentOn.
    /// </summary>
    public const float Shove = 0.25f;
}

internal static partial class PassengerActing
{
    /// <summary>Far enough to leave the screen from the end of the belt.</summary>
    private const float OffLeft = -24;

    private const float OffRight = 8;

    private static readonly PassengerPose Held =
        new() { X = 0.1f, Y = 0.45f, Spin = -7, Face = Expression.Worried, Mark = Mark.Sweat, FreeArm = 14, BagArm = 20 };
    private static readonly PassengerPose Flailing = new() { Face = Expression.Shocked, FreeArm = 120, BagArm = 120, Stride = 1 };
    private static readonly PassengerPose HandsOnBag = new() { BagOnBelt = 1, FreeArm = 32, BagArm = 32 };

    /// <summary>
    /// At 0.38 BagOnBelt passes 1, which carries the bag 15% beyond its resting place.
    /// PassengerPose caps its growth at 1, so only the position overshoots. The clunk at 0.45 comes
    /// just before the bag settles at 0.5.
    /// </summary>
    private static Clip DropBag() => Once(
            (0, AtEase),
            (0.14f, AtEase with { Stretch = -0.1f, Spin = 5, BagArm = 14, Face = Expression.Blink }),
            (0.38f, HandsOnBag with { BagOnBelt = 1.15f, Stretch = 0.07f, FreeArm = 55, BagArm = 70 }, Ease.Out),
            (0.5f, HandsOnBag with { Stretch = -0.05f }, Ease.In),
            (0.6f, HandsOnBag))
        .At(0.45f, rig => rig.Get<PlayAudio>().PlaySfxId(eSounds.CONVEYOR_KLUNK));

    /// <summary>
    /// AtEase leaves BagOnBelt at 0, and that alone brings the bag back to the hand and to its
    /// carried size by 0.38.
    /// </summary>
    private static Clip TakeBag() => Once(
        (0, HandsOnBag with { Face = Expression.Happy }),
        (0.15f, HandsOnBag with { BagOnBelt = 1.12f, Stretch = 0.06f, BagArm = 60, Face = Expression.Happy }, Ease.Out),
        (0.38f, AtEase with { Stretch = -0.08f, Face = Expression.Happy }, Ease.In),
        (0.5f, AtEase with { Face = Expression.Happy }));

    private static Clip Grabbed() => Once(
        (0, AtEase with { Face = Expression.Shocked, Mark = Mark.Alarm }),
        (0.1f, AtEase with { Face = Expression.Shocked, Mark = Mark.Alarm, Stretch = -0.12f }),
        (0.26f, Flailing with { Y = 0.8f, Stretch = 0.14f, Mark = Mark.Alarm }, Ease.Out),
        (0.55f, Held, Ease.Bounce));

    /// <summary>
    /// Loop adds the first beat again at 1.7, so the beats listed here have to end before that.
    /// </summary>
    private static Clip Dangling() => Loop(
        1.7f, (0, Held), (0.15f, Held with { Stride = 1, FreeArm = 50 }),
        (0.3f, Held with { Stride = -1, BagArm = 60, Spin = -11 }),
        (0.45f, Held with { Stride = 1, FreeArm = 50 }),
        (0.6f, Held with { Stride = -1, BagArm = 60, Face = Expression.Sly, Spin = -11 }),
        (0.95f, Held with { Spin = -2, HeadTilt = 6, Face = Expression.Sly }), (1.3f, Held with { Spin = -9 }));

    private static Clip Ungrabbed() => Once(
        (0, Held),
        (0.13f, AtEase with { Stretch = -0.18f, FreeArm = 45, BagArm = 45, Face = Expression.Cross }, Ease.In),
        (0.26f, AtEase with { Stretch = 0.04f, HeadTilt = 8, Face = Expression.Cross }),
        (0.4f, AtEase with { Face = Expression.Cross }));

    /// <summary>Innocent after all: put down, and hurried towards the gate.</summary>
    private static Clip SentOn()
    {
        // The negative Spin leans clockwise, into the run to the right. X then covers about 15
        // units a second (2.2, 5 and 8 at 0.42, 0.6 and 0.8), so linear beats keep the pace even.
        var cross = new PassengerPose { Face = Expression.Cross, Mark = Mark.Anger, FreeArm = 100, BagArm = 60, Spin = -14 };
        return Once(
                (0, Held), (Shove, Held with { X = -0.5f, Y = 0.2f, Spin = 10, Face = Expression.Shocked }),
                (0.42f, cross with { X = 2.2f, Y = 0.9f, Stride = 1 }, Ease.Linear),
                (0.6f, cross with { X = 5, Stride = -1, Stretch = -0.1f }, Ease.Linear),
                (0.8f, cross with { X = OffRight, Y = 0.6f, Stride = 1 }, Ease.Linear))
            .At(0.05f, Yelp);
    }

    /// <summary>Swung back, then sent head over heels in a high arc.</summary>
    private static Clip Tossed() => Once([
            (0, Held),
            (Toss - 0.1f, Held with { X = 1.5f, Y = 1.3f, Spin = 35, Face = Expression.Shocked, Mark = Mark.None }),
            .. Fly(Toss, (t, pose) => pose with { Y = 0.8f + 15 * t * (1 - t), Spin = 20 + 900 * t })])
        .At(Toss, Yelp);

    /// <summary>Put down, allowed a moment of hope, then kicked so that it skips like a stone.</summary>
    private static Clip Booted() => Once([
            (0, Held),
            (0.12f, AtEase with { Stretch = -0.14f, Face = Expression.Happy }, Ease.In),
            (0.3f, AtEase with { Face = Expression.Happy, Mark = Mark.Note, HeadTilt = 7 }),
            (Boot - 0.14f, AtEase with { Face = Expression.Worried, Mark = Mark.Alarm }),
            .. Fly(Boot, (t, pose) => pose with
            {
                Y = 4.2f * (1 - t / 2) * MathF.Abs(MathF.Sin(t * MathF.Tau)),
                Spin = -35 * MathF.Min(1, t * 12),
                Stretch = -0.25f * MathF.Pow(MathF.Cos(t * MathF.Tau), 8),
                Face = t < 0.5f ? Expression.Shocked : Expression.Dizzy,
                Mark = t < 0.5f ? Mark.None : Mark.Stars,
            })])
        .At(Boot, Yelp);

    /// <summary>Twirled over the agent's head like pizza dough, then launched like a dart.</summary>
    private static Clip Whirled()
    {
        // Spin keeps counting up: from 90 to 810 is two full turns. The flight has to hold 810, as
        // a return to 90 would unwind them. It is also a quarter turn past upright, so the body
        // flies lying flat.
        var aloft = Flailing with { X = 1.2f, Y = 2.9f, Face = Expression.Dizzy };
        return Once([
                (0, Held), (0.22f, aloft with { Spin = 90 }, Ease.Out),
                (Whirl - 0.14f, aloft with { X = 2, Spin = 810 }, Ease.Linear),
                .. Fly(Whirl, (t, pose) => pose with
                {
                    Y = 2.6f - 1.6f * t * t, Spin = 810, Stretch = 0.2f, FreeArm = 150, BagArm = 150, Face = Expression.Dizzy,
                })])
            .At(0.25f, Yelp);
    }

    /// <summary>The way off the left of the screen, kicking.</summary>
    /// <param name="shape">Gets the share of the flight that is over.</param>
    private static IEnumerable<Beat<PassengerPose>> Fly(float start, Func<float, PassengerPose, PassengerPose> shape)
    {
        // A multiple of 4, so that the quarters of the flight fall on samples. Booted relies on
        // it: step 6 is near the top of the first hop, at 4.2 * 0.875 = 3.675, and step 12 is the
        // touchdown, with Y at 0, the full squash of -0.25 and the change to a dizzy face.
        const int Steps = 24;
        for (var step = 0; step <= Steps; step++)
        {
            var t = (float)step / Steps;
            // The legs change over every two steps, about 0.09 seconds. The caller's shape is
            // applied on top and can override whatever is set here.
            var pose = Flailing with { X = OffLeft * t, Stride = step % 4 < 2 ? 1 : -1 };
            // The samples already trace the curve, so easing between them would make the flight
            // stutter.
            yield return (start + t * Flight, shape(t, pose), step == 0 ? Ease.In : Ease.Linear);
        }
    }

    private static void Yelp(SceneObject rig) => rig.Get<PlayAudio>().PlayPassengerSfx();
}
