using static ClearToBoard.Engine.AnimatorController;

namespace ClearToBoard.Stage;

/// <summary>
/// How a passenger behaves. The day waits for the ends of the bag drop, the release and the throws to the left, so those
/// start from any state and stay on their last frame. Every trigger lapses in the frame in which it is fired.
/// </summary>
internal static partial class PassengerActing
{
    /// <summary>Which way to pass the time, drawn again on every walk so that a queue never fidgets in step.</summary>
    private const string Habit = "Habit";

    private const float Fade = 0.1f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController()
            .Fleeting("Idle", "Walk", "Surprised", "DropBag", "Grabbed", "TakeBag", "ItemNotFound", "ItemFound", "Ungrabbed");
        AddQueueing(controller);
        AddCheckpoint(controller);
        return controller
            .Layer().State("normal").State("irradiated", Irradiated())
            .Go("normal", "irradiated", If.True("irradiated")).Go("irradiated", "normal", If.False("irradiated"))
            .Layer().State("throb", Marks.Throb());
    }

    private static void AddQueueing(AnimatorController controller)
    {
        (string Name, Clip Clip, If[] When)[] idles =
        [
            .. Habits().Select((clip, habit) =>
                ($"idle {habit}", clip, (If[])[If.False("Angry"), If.False("Happy"), If.Equal(Habit, habit)])),
            ("idle angry", Fuming(), [If.True("Angry")]),
            ("idle happy", Humming(), [If.False("Angry"), If.True("Happy")]),
        ];
        foreach (var (name, clip, _) in idles)
            controller.State(name, clip, "IDLE");
        var idle = string.Join('|', idles.Select(state => state.Name));
        controller
            .State("walk", Walk(default))
            .State("walk angry", Walk(new PassengerPose { Face = Expression.Cross, Mark = Mark.Anger, HeadTilt = -6 }))
            .State("walk happy", Walk(new PassengerPose { Face = Expression.Happy, HeadTilt = 4 }))
            .State("surprised", Surprised())
            .State("celebrate", Celebrating()).On("Celebrate", "celebrate", fade: Fade)
            .Go(Any, "walk angry", Fade, If.Fired("Walk"), If.True("Angry"))
            .Go(Any, "walk happy", Fade, If.Fired("Walk"), If.True("Happy"))
            .On("Walk", "walk", fade: Fade)
            .On("Surprised", "surprised", $"{idle}|walk|walk angry|walk happy|surprised");
        foreach (var (name, _, when) in idles)
        {
            controller
                .Go(Any, name, Fade, [If.Fired("Idle"), .. when])
                .Go(string.Join('|', idles.Select(state => state.Name).Where(other => other != name)), name, Fade, when)
                .After("surprised|celebrate", name, Fade, when);
        }
    }

    private static void AddCheckpoint(AnimatorController controller)
    {
        controller
            .State("Drop Bag", DropBag()).State("take bag", TakeBag())
            .State("grabbed", Grabbed()).State("dangling", Dangling()).State("ungrabbed", Ungrabbed())
            .State("sent on", SentOn())
            .On("DropBag", "Drop Bag", fade: Fade).On("TakeBag", "take bag")
            .On("Grabbed", "grabbed", fade: Fade).After("grabbed", "dangling").On("Ungrabbed", "ungrabbed", fade: Fade)
            .On("ItemNotFound", "sent on", fade: Fade);
        foreach (var (index, clip) in new[] { Tossed(), Booted(), Whirled() }.Index())
        {
            controller
                .State($"thrown {index}", clip, "THROWN_LEFT")
                .Go(Any, $"thrown {index}", Fade, If.Fired("ItemFound"), If.Equal("Thrown", index));
        }
    }

    private static Clip Once(params Beat<PassengerPose>[] beats) => PassengerPose.Perform(new Clip(beats[^1].Time), "", beats);

    /// <summary>Returns to its first pose at the end.</summary>
    private static Clip Loop(float seconds, params Beat<PassengerPose>[] beats) =>
        PassengerPose.Perform(new Clip(seconds, loops: true), "", [.. beats, beats[0] with { Time = seconds }]);
}
