/*
 * Builds the state machine that chooses an agent's clip. "Mode" is the post: 0 the queue, 1 the
 * scanner, 2 the end. Controller lays down the idle and panic states, then has a helper add the
 * states and links of each post, and actions lead back to "idle", from where "Mode" picks the
 * watching loop. Once, Loop and Shake turn lists of poses into the clips.
 */
using static ClearToBoard.Engine.AnimatorController;

namespace ClearToBoard.Stage;

/// <summary>
/// How an agent behaves at each of the three posts. "ItemFound" and "ItemNotFound" stay set long after a search,
/// so only the states of a search under way look at them.
/// </summary>
internal static partial class AgentActing
{
    private const float Fade = 0.12f;

    private static readonly If AtQueue = If.Equal("Mode", 0);
    private static readonly If AtScanner = If.Equal("Mode", 1);
    private static readonly If AtEnd = If.Equal("Mode", 2);

    public static AnimatorController Controller()
    {
        // The events that On and If.Fired react to are listed as fleeting. "Stop", "ItemFound" and
        // "ItemNotFound" are read with If.True instead, and last until they are changed.
        var controller = new AnimatorController()
            .Fleeting("Idle", "SecurityBreach", "BagSuspected", "CatchBag", "EmitBagDebri", "ClearItemPresentation", "Ungrab")
            .State("idle", WatchingTheQueue()).State("idle scanner", WatchingTheScanner()).State("idle end", WatchingTheEnd())
            .State("panic", Panic())
            .Go("idle", "idle scanner", Fade, AtScanner).Go("idle", "idle end", Fade, AtEnd)
            .On("Idle", "idle", fade: Fade).On("SecurityBreach", "panic", fade: Fade).After("panic", "idle", Fade);
        AddQueuePost(controller);
        AddScannerPost(controller);
        AddBagDismissal(controller);
        AddEndPost(controller);
        // At the end post this link and the one to "release" both fit an "Ungrab", so the narrower
        // one is added first. The throbbing has a layer of its own, to run alongside whichever
        // pose is playing.
        return controller.On("Ungrab", "idle", fade: Fade).Layer().State("throb", Marks.Throb());
    }

    /// <summary>
    /// "BagSuspected" means something else at each post, so its links test the mode: 0 leads to
    /// "radio", 1 to "ready" and 2 to "grab".
    /// </summary>
    private static void AddQueuePost(AnimatorController controller) => controller
        .State("stop", Halting()).State("go", WavingOn()).State("radio", CallingItIn())
        .Go("idle|go", "stop", Fade, If.True("Stop")).Go("stop", "go", Fade, If.False("Stop")).After("go", "idle", Fade)
        .Go(Any, "radio", Fade, If.Fired("BagSuspected"), AtQueue).After("radio", "idle", Fade);

    /// <summary>
    /// A search runs from "ready" through "Catch Bag" to "search", which loops until a result is
    /// set. The sweeps are not among the states that look at the results, so a flag still set
    /// cannot cut them short.
    /// </summary>
    private static void AddScannerPost(AnimatorController controller) => controller
        .State("ready", RubbingHands()).State("Catch Bag", CatchingTheBag()).State("search", Rummaging())
        .State("found", Triumphant()).State("nothing", Shrugging())
        .State("rejectbag", SweepingTheBag(-1, AgentFace.Cross)).State("clearbag", SweepingTheBag(1, AgentFace.Blink))
        .Go(Any, "ready", Fade, If.Fired("BagSuspected"), AtScanner)
        .On("CatchBag", "Catch Bag", fade: Fade).After("Catch Bag", "search", Fade)
        .Go("ready|Catch Bag|search|panic|idle scanner", "found", Fade, AtScanner, If.True("ItemFound"))
        .Go("ready|Catch Bag|search|panic|idle scanner", "nothing", Fade, AtScanner, If.True("ItemNotFound"))
        .After("rejectbag|clearbag", "idle", Fade);

    /// <summary>A bad bag is swept off the belt only when its owner is in the air, however long that throw takes.</summary>
    private static void AddBagDismissal(AnimatorController controller)
    {
        // The index is compared with "Throw", so this order must match the clips in AddEndPost: 0
        // tosses, 1 boots, 2 whirls.
        foreach (var (index, launch) in new[] { ThrowTiming.Toss, ThrowTiming.Boot, ThrowTiming.Whirl }.Index())
        {
            var glaring = HandsOnHips with { Face = AgentFace.Cross, Lean = -6 };
            // Once ends a clip at its last beat, here the launch, so the After link fires just as
            // the suspect leaves the ground.
            controller
                .State($"watch throw {index}", Once((0, glaring), (launch, glaring with { HeadTilt = -8 })))
                .Go("found", $"watch throw {index}", Fade, If.Fired("ClearItemPresentation"), If.Equal("Throw", index))
                .After($"watch throw {index}", "rejectbag", Fade);
        }

        // Also fits "found", so it comes after the narrower links above. From "nothing" it clears
        // the bag.
        controller.On("ClearItemPresentation", "clearbag", fade: Fade);
    }

    private static void AddEndPost(AnimatorController controller)
    {
        // Panic counts as holding, so that a breach during the hold does not lose the suspect. The
        // idle states are left out: there, a result left over from an earlier search would start a
        // throw with nobody in hand.
        const string Holding = "grab|hold|panic";
        controller
            .State("grab", Grabbing()).State("hold", HoldingUp()).State("release", Releasing()).State("send on", SendingOn())
            .Go(Any, "grab", Fade, If.Fired("BagSuspected"), AtEnd).After("grab", "hold")
            .Go(Any, "release", Fade, If.Fired("Ungrab"), AtEnd)
            .Go(Holding, "send on", Fade, AtEnd, If.True("ItemNotFound")).After("release|send on", "idle", Fade);
        foreach (var (index, clip) in new[] { Tossing(), Booting(), Whirling() }.Index())
        {
            controller
                .State($"throw {index}", clip)
                .Go(Holding, $"throw {index}", Fade, AtEnd, If.True("ItemFound"), If.Equal("Throw", index))
                .After($"throw {index}", "idle", Fade);
        }
    }

    /// <summary>
    /// The last beat's time is the clip's length, so the beats must be in order and there must be
    /// at least one. The empty path means that the animator sits on the rig itself.
    /// </summary>
    private static Clip Once(params Beat<AgentPose>[] beats) => AgentPose.Perform(new Clip(beats[^1].Time), "", beats);

    /// <summary>Returns to its first pose at the end.</summary>
    private static Clip Loop(float seconds, params Beat<AgentPose>[] beats) =>
        AgentPose.Perform(new Clip(seconds, loops: true), "", [.. beats, beats[0] with { Time = seconds }]);

    /// <summary>Back and forth between two poses.</summary>
    private static IEnumerable<Beat<AgentPose>> Shake(float start, float interval, int count, AgentPose one, AgentPose other) =>
        Enumerable.Range(0, count).Select(beat => new Beat<AgentPose>(start + beat * interval, beat % 2 == 0 ? one : other));
}
