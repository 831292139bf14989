/*
 * Choreographs the agent's idling, alarm, signals to the queue and bag search, as poses set at
 * times in seconds. Each clip becomes a state in AgentActing.Controller or its helpers, and its
 * length decides when an After link out of that state is due. Poses are derived from one another,
 * so an edit to HandsOnHips also reaches the throws. Beats are listed in order of time, with Blink
 * and Shake spliced in as runs of beats.
 */
using static ClearToBoard.Stage.AgentPose;

namespace ClearToBoard.Stage;

internal static partial class AgentActing
{
    private static readonly AgentPose HandsOnHips = AtEase.Both(new(48, -92, Hand.Fist));
    /// <summary>
    /// Raise plus bend is the forearm's angle from hanging down: 14 - 104 = -90 lays the left one
    /// level across the body, while 10 - 88 = -78 lets the right one slope a little down.
    /// </summary>
    private static readonly AgentPose ArmsFolded =
        AtEase with { Left = new(14, -104, Hand.Fist), Right = new(10, -88, Hand.Fist) };
    private static readonly AgentPose InTheBag =
        AtEase.Both(new(38, -75, Hand.Fist)) with { Face = AgentFace.Cross, Crouch = 14 };

    /// <summary>
    /// Closes the eyes on reaching the pose and opens them 0.13 seconds later: Blink(1.2f, pose)
    /// gives beats at 1.2 and 1.33. The pose itself must have open eyes, or no blink is seen.
    /// </summary>
    private static Beat<AgentPose>[] Blink(float time, AgentPose pose) =>
        [(time, pose with { Face = AgentFace.Blink }), (time + 0.13f, pose)];

    private static Clip WatchingTheQueue()
    {
        // 108 + 88 = 196 degrees from hanging down, so the forearm points up and 16 degrees in
        // towards the head.
        var salute = AtEase with { Left = new(108, 88, Hand.Flat), HeadTilt = 4, Face = AgentFace.Blink };
        // The same pose in two neighbouring beats is a hold: at ease from 5.7 to 6.5, the salute
        // from 6.8 to 7.3. Without the second beat the agent would start towards the next pose at
        // once.
        return Loop(8.3f, [
            (0, AtEase), .. Blink(1.2f, AtEase with { Crouch = 10, HeadTilt = -5 }), (2.4f, AtEase),
            (2.8f, HandsOnHips, Ease.Overshoot),
            .. Blink(3.8f, HandsOnHips with { Lean = 2, HeadTilt = 6 }), (5.2f, HandsOnHips with { Lean = -2, HeadTilt = -4 }),
            (5.7f, AtEase),
            (6.5f, AtEase), (6.8f, salute, Ease.Overshoot), (7.3f, salute), (7.7f, AtEase)]);
    }

    private static Clip WatchingTheScanner()
    {
        var peering = HandsOnHips with { Lean = 9, HeadTilt = 7, Crouch = 12 };
        return Loop(7.1f, [
            (0, AtEase), .. Blink(0.8f, AtEase with { Crouch = 9 }), (1.9f, AtEase), (2.5f, peering), .. Blink(3.3f, peering),
            (4.2f, peering with { HeadTilt = 12 }), (4.9f, AtEase), .. Blink(6, AtEase with { Crouch = 9, HeadTilt = -4 })]);
    }

    /// <summary>
    /// Seven beats of 0.18 from 2.6 end at 3.68. The odd count starts and ends with the foot down,
    /// with three kicks between.
    /// </summary>
    private static Clip WatchingTheEnd() => Loop(5.9f, [
        (0, ArmsFolded), .. Blink(1.5f, ArmsFolded with { Crouch = 10, HeadTilt = 5 }),
        .. Shake(2.6f, 0.18f, 7, ArmsFolded, ArmsFolded with { Kick = 9 }),
        .. Blink(4.7f, ArmsFolded with { Crouch = 10, HeadTilt = -5 })]);

    private static Clip Panic()
    {
        var aghast = AtEase with { Face = AgentFace.Shocked, Mark = Mark.Alarm };
        var handsUp = aghast with { Left = new(140, 20, Hand.Palm), Right = new(100, 35, Hand.Palm) };
        var waving = handsUp with { Lean = 5, Y = 0.22f, Kick = 22 };
        var clutching = aghast.Both(new(112, 72, Hand.Flat)) with { Crouch = 20, Mark = Mark.Sweat };
        // Eleven beats of waving end at 1.55 and four of clutching run from 1.8 to 2.55. The last
        // beat, at 3, sets the clip's length and so the return to idle.
        return Once([
            (0, aghast with { Crouch = 35 }),
            .. Shake(0.15f, 0.14f, 11, waving,
                waving with { Left = waving.Right, Right = waving.Left, Lean = -5, Y = 0, Kick = 0, Crouch = 22 }),
            .. Shake(1.8f, 0.25f, 4, clutching with { Lean = 5, HeadTilt = 6 }, clutching with { Lean = -5, HeadTilt = -6 }),
            (3, AtEase with { Face = AgentFace.Cross })]);
    }

    /// <summary>
    /// Loops while "Stop" holds, since the controller moves on to "go" when that turns false.
    /// </summary>
    private static Clip Halting()
    {
        var halt = HandsOnHips with { Left = new(78, 88, Hand.Palm), Lean = -3 };
        return Loop(3.1f, [(0, halt), .. Blink(1.5f, halt with { Crouch = 10, HeadTilt = -4, Left = new(82, 78, Hand.Palm) })]);
    }

    private static Clip WavingOn()
    {
        var after = HandsOnHips with { Left = new(72, 16, Hand.Flat), Lean = -5, HeadTilt = -6, Face = AgentFace.Blink };
        return Once([.. Shake(0, 0.17f, 4, after with { Left = new(52, 80, Hand.Flat), Lean = 0 }, after), (0.9f, AtEase)]);
    }

    private static Clip CallingItIn()
    {
        var calling =
            AtEase with { Right = new(70, 115, Hand.Radio), Left = new(88, 4, Hand.Point), Face = AgentFace.Cross, HeadTilt = 6 };
        return Once([
            (0, calling with { Crouch = 25, Face = AgentFace.Shocked, Mark = Mark.Alarm }),
            .. Shake(0.35f, 0.2f, 6, calling, calling with { HeadTilt = 10, Left = new(80, 22, Hand.Point) }), (1.8f, AtEase)]);
    }

    private static Clip RubbingHands()
    {
        var eager = AtEase with
        {
            Face = AgentFace.Cross,
            Lean = 6,
            Crouch = 18,
            Left = new(22, -128, Hand.Flat),
            Right = new(10, -112, Hand.Flat),
        };
        return Loop(0.3f, (0, eager), (0.15f, eager with { Left = eager.Right, Right = eager.Left, Crouch = 22 }));
    }

    private static Clip CatchingTheBag() => Once(
        (0, InTheBag with { Lean = 10 }),
        (0.2f, InTheBag.Both(new(115, 30, Hand.Palm)) with { Crouch = 0, Y = 0.25f }, Ease.Out),
        (0.36f, InTheBag with { Crouch = 30 }, Ease.In),
        (0.55f, InTheBag));

    private static Clip Rummaging()
    {
        var fling = new ArmPose(125, 30, Hand.Palm);
        return Loop(
            0.6f, (0, InTheBag with { Crouch = 24 }), (0.15f, InTheBag with { Left = fling, Lean = 7, HeadTilt = 5 }, Ease.Out),
            (0.3f, InTheBag with { Crouch = 24 }), (0.45f, InTheBag with { Right = fling, Lean = -7, HeadTilt = -5 }, Ease.Out));
    }

    /// <summary>
    /// Has no end of its own: the controller leaves "found" on an event, not after a time.
    /// </summary>
    private static Clip Triumphant()
    {
        var aha = AtEase with
        {
            Left = new(125, 35, Hand.Point),
            Right = new(32, -128, Hand.Thumb),
            Face = AgentFace.Blink,
            Lean = 4,
            HeadTilt = 5,
        };
        return Loop(0.7f, (0, aha with { Crouch = 16 }), (0.35f, aha with { Y = 0.1f, Left = new(135, 22, Hand.Point) }));
    }

    private static Clip Shrugging()
    {
        var shrug = AtEase.Both(new(42, 68, Hand.Flat)) with { Face = AgentFace.Shocked, Mark = Mark.Sweat, HeadTilt = 8 };
        return Loop(1.4f, (0, shrug with { Crouch = 14 }),
            (0.3f, shrug.Both(new(58, 62, Hand.Flat)) with { Y = 0.06f, HeadTilt = -8 }), (0.9f, shrug));
    }

    /// <param name="direction">1 to the right of the screen, -1 to the left.</param>
    private static Clip SweepingTheBag(int direction, AgentFace face)
    {
        var (back, through) = (new ArmPose(-25, -55, Hand.Flat), new ArmPose(98, 12, Hand.Palm));
        // Leans against the sweep, then along it. A positive lean is to the left of the screen, so
        // direction 1 goes from 9 to -12.
        return Once((0, Swing(back, direction * 9)), (0.2f, Swing(through, direction * -12), Ease.Overshoot),
            (0.5f, Swing(through, direction * -8)), (0.8f, AtEase));

        // The agent's left arm is on the right of the screen, so each direction uses the arm whose
        // outward swing goes that way.
        AgentPose Swing(ArmPose arm, float lean) =>
            (direction > 0 ? HandsOnHips with { Left = arm } : HandsOnHips with { Right = arm })
                with
            { Lean = lean, Face = face };
    }
}
