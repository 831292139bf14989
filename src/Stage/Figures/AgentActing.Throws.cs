/*
 * Choreographs the end post: the agent seizes and holds the suspect, then lets go, sends them on
 * or throws them in one of three ways. AddEndPost links these clips into states. Throw lays out
 * the shared course of a throw around a launch time from ThrowTiming, which AddBagDismissal also
 * reads, so that the agent at the scanner sweeps the bag away in step.
 */
using static ClearToBoard.Stage.AgentPose;
using static ClearToBoard.Stage.ThrowTiming;

namespace ClearToBoard.Stage;

// The suspect stands to the left of the screen, within an arm's length.
internal static partial class AgentActing
{
    /// <summary>
    /// Worked out at each read, when HandsOnHips is already set. C# does not fix the order in which
    /// a partial class spread over several files fills its static fields, so a field here might
    /// copy an empty pose.
    /// </summary>
    private static AgentPose Collaring =>
        HandsOnHips with { Right = new(104, 10, Hand.Fist), Lean = -7, Crouch = 10, Face = AgentFace.Cross };

    private static AgentPose FollowingThrough =>
        Collaring with { Right = new(108, 0, Hand.Palm), Left = new(70, 25), Lean = 18, X = -0.4f, Crouch = 24 };

    /// <summary>
    /// Ends on the very pose that HoldingUp begins with, as the link from "grab" to "hold" names no
    /// fade.
    /// </summary>
    private static Clip Grabbing() => Once(
        (0, Collaring with { Right = new(40, 60, Hand.Palm) }),
        (0.1f, Collaring with { Right = new(80, 0, Hand.Fist), Lean = 10, X = -0.25f, Crouch = 28 }),
        (0.26f, Collaring with { Right = new(122, 10, Hand.Fist), Lean = -11, Crouch = 0 }, Ease.Out),
        (0.55f, Collaring, Ease.Bounce));

    private static Clip HoldingUp() => Loop(1.7f,
        [.. Shake(0, 0.15f, 5, Collaring, Collaring with { Lean = -5, Crouch = 15 }), (1.1f, Collaring with { HeadTilt = 8 })]);

    private static Clip Releasing()
    {
        var sorry = AtEase.Both(new(50, 100, Hand.Palm)) with { Face = AgentFace.Blink, Mark = Mark.Sweat, Lean = -5 };
        return Once((0, sorry), (0.5f, sorry with { HeadTilt = -8, Crouch = 14 }), (0.8f, AtEase));
    }

    private static Clip SendingOn()
    {
        var bowing = AtEase with
        {
            Left = new(92, 8, Hand.Flat),
            Right = new(5, -100, Hand.Flat),
            Lean = -14,
            Crouch = 18,
            Face = AgentFace.Blink,
            Mark = Mark.Sweat,
        };
        return Once(
            (0, Collaring), (Shove, Collaring with { Lean = 12, X = -0.2f }),
            (0.45f, bowing, Ease.Overshoot), (1, bowing), (1.3f, AtEase));
    }

    private static Clip Tossing() => Throw(
        Toss, FollowingThrough,
        (Toss - 0.1f, Collaring with { Right = new(165, 25, Hand.Fist), Lean = -20, X = 0.3f, Crouch = 26 }));

    private static Clip Booting()
    {
        var arms = AtEase.Both(new(85, 30, Hand.Fist)) with { Face = AgentFace.Cross };
        // Boot must be above 0.42, or the beat at Boot - 0.3 would come before the one at 0.12.
        // The leg swings back to -45, then out to 105 at the launch.
        return Throw(
            Boot, arms with { Kick = 105, Lean = -24, X = -0.75f, Y = 0.25f },
            (0.12f, AtEase with { Face = AgentFace.Blink }), (Boot - 0.3f, arms with { X = 0.5f, Crouch = 20 }),
            (Boot - 0.1f, arms with { X = 0.4f, Kick = -45, Lean = 14 }));
    }

    private static Clip Whirling()
    {
        var overhead = AtEase.Both(new(150, 15, Hand.Palm)) with { Face = AgentFace.Cross, Crouch = 22 };
        // Six beats of 0.09 from 0.22 end at 0.67, so Whirl must be above 0.81 for the last beat
        // of the wind-up to follow them.
        return Throw(Whirl, FollowingThrough, [
            .. Shake(0.22f, 0.09f, 6, overhead with { Lean = 7 }, overhead with { Lean = -5, Crouch = 8 }),
            (Whirl - 0.14f, overhead with { Lean = -18, X = 0.3f })]);
    }

    /// <summary>Lets go, watches the flight, winces at the crash and dusts off both hands.</summary>
    private static Clip Throw(float launch, AgentPose release, params Beat<AgentPose>[] windUp)
    {
        // The flight must last at least 0.55 seconds, as the watching pose is reached at launch +
        // 0.5 and held until landing - 0.05.
        var landing = launch + Flight;
        var watching = HandsOnHips with { Right = new(112, 92, Hand.Flat), Lean = 7 };
        var dusting = AtEase with { Face = AgentFace.Blink, Left = new(24, -132, Hand.Flat), Right = new(8, -100, Hand.Flat) };
        // The dusting's last beat comes 0.4 + 4 * 0.13 = 0.92 after the landing, which leaves 0.28
        // to return to ease.
        return Once([
                (0, Collaring), .. windUp, (launch, release, Ease.In), (launch + 0.25f, release), (launch + 0.5f, watching),
                (landing - 0.05f, watching),
                (landing + 0.05f, watching with { Crouch = 32, Lean = -6, Face = AgentFace.Shocked }),
                .. Shake(landing + 0.4f, 0.13f, 5, dusting, dusting with { Left = dusting.Right, Right = dusting.Left }),
                (landing + 1.2f, AtEase)])
            .At(launch, rig => rig.Get<PlayAudio>().PlaySfxId(eSounds.GUARD_KNOCK))
            .At(landing, rig => rig.Get<PlayAudio>().PlaySfxId(eSounds.CRASHES_CLASS));
    }
}
