/*
 * Holds the two acts in which the smuggler is caught: Caged and Booted. Each Act joins a Sketch
 * with timed beats for the smuggler and then the agent, a Tableau with a pair of poses for each of
 * them, and a Props clip for loot, cage and sounds. These run on one clock in seconds, so a moment
 * that several of them share is a named constant. The agent's beats open with Suspicious in both
 * acts.
 */
using static ClearToBoard.Stage.ResultsSet;

namespace ClearToBoard.Stage;

internal static partial class ResultsActs
{
    /// <summary>
    /// The agent's opening, put before the beats of an act. A pose given at two times is a hold, as
    /// from 1.1 to 1.5. Reveal has to fall after 1.5 and before the act's own first beat, the
    /// earliest being at 2.35.
    /// </summary>
    private static Beat<AgentPose>[] Suspicious() =>
    [
        (0, Stern),
        (0.8f, Stern with { HeadTilt = 6 }),
        (1.1f, Stern with { Right = new(80, 70, Hand.Palm), Lean = 4 }, Ease.Overshoot),
        (1.5f, Stern with { Right = new(80, 70, Hand.Palm), Lean = 4 }),
        (Reveal, Stern with { Lean = 13, X = -0.2f, Crouch = 14, HeadTilt = 8 }),
    ];

    /// <summary>The player's catch: the loot leaps out in the fright, a cage comes down, and the agent fields the loot.</summary>
    private static Act Caged()
    {
        // The cage lands: its fall, the squashed smuggler, the end of the agent's pointing and the
        // crash all hang on this. The neighbouring beats are plain numbers, so it has to stay
        // between 2.89 and 3.3 to keep the beats in order.
        const float Clang = 3.05f;
        // The loot reaches the agent, who holds the waiting pose until then and sinks under the
        // weight at 3.6. Keep it between 3.3 and 3.6.
        const float Fielded = 3.5f;
        var startled = Standing with { Face = Expression.Shocked, Mark = Mark.Alarm, FreeArm = 140, BagArm = 140 };
        var dazed = Standing with { Face = Expression.Dizzy, Mark = Mark.Stars };
        var sulking = Standing with { Face = Expression.Cross, Mark = Mark.Anger, FreeArm = 55, BagArm = 55 };
        var pointing = Stern with { Right = new(95, 0, Hand.Point), Lean = 6, Mark = Mark.Alarm };
        var waiting = Stern with { Left = new(100, 55, Hand.Flat), Face = AgentFace.Blink, HeadTilt = 7 };
        // Made from the waiting pose, so the left arm that was held out for the loot stays where
        // it is.
        var proud = waiting with { Right = new(50, 85, Hand.Thumb), Face = AgentFace.Content, HeadTilt = -4 };
        // The last beats, sulking and proud, are also the poses the Tableau is made from, so the
        // figures pass into it without a leap. The loot's arc peaks at 5.2 and comes down at the
        // agent at Fielded. The cage is shown only 0.3 seconds before it lands, and rebounds by
        // 0.35.
        return new Act(
            Sketch(
                [
                    (2.42f, startled with { Y = 0.7f, Stretch = 0.16f }, Ease.Out),
                    (2.6f, startled with { Stretch = -0.1f }, Ease.In),
                    (2.72f, startled with { Spin = 12, X = -0.2f, Stride = 1, Y = 0.15f, FreeArm = 60 }),
                    (2.84f, startled with { Spin = 14, X = -0.25f, Stride = -1, Y = 0.15f, BagArm = 60 }),
                    (Clang - 0.05f, startled with { Spin = 14, X = -0.3f, Stride = 1 }),
                    (Clang + 0.05f, dazed with { Stretch = -0.3f, FreeArm = 70, BagArm = 70 }),
                    (3.45f, dazed with { Spin = -6 }, Ease.Overshoot), (3.8f, dazed with { Spin = 6 }),
                    (4.15f, dazed with { Spin = -4 }), (4.4f, sulking),
                ],
                [
                    .. Suspicious(), (2.35f, pointing with { Y = 0.3f }, Ease.Out), (2.55f, pointing, Ease.Bounce),
                    (Clang, pointing), (3.3f, waiting), (Fielded, waiting), (3.6f, waiting with { Crouch = 24 }),
                    (3.9f, proud, Ease.Overshoot),
                ]),
            Tableau(0.9f, (sulking with { Spin = 3 }, sulking with { Spin = -3, Stretch = -0.04f }),
                (proud, proud with { Crouch = 16, HeadTilt = 5 })),
            Props(alarm: true)
                .Loot((2.3f, ArchX, 2, Ease.Linear), (2.9f, 1.3f, 5.2f, Ease.Out), (Fielded, AgentX + 1.55f, 3.3f, Ease.In))
                .Show("cage", (0, false), (Clang - 0.3f, true))
                .Y("cage", (Clang - 0.3f, 10), (Clang, 0, Ease.In), (Clang + 0.1f, 0.35f, Ease.Out), (Clang + 0.22f, 0, Ease.In))
                .Sound(Clang, eSounds.CRASHES_CLASS));
    }

    /// <summary>
    /// The player's smuggler whistles while the loot drops out of a trouser leg, and is booted across the hall.
    /// </summary>
    private static Act Booted()
    {
        // The foot meets the smuggler: kick, take-off, knock and the loot's hop start here. The
        // wind-up comes 0.1 earlier and must follow the agent's beat at 3.55, so this has to be
        // later than 3.65.
        const float Boot = 3.9f;
        // At 4.55. The flight peaks 0.3 after the kick, so the gap has to be longer than that.
        const float Landing = Boot + 0.65f;
        // Counted from the arch. The peak of the flight lies at half of it, -1.55.
        const float HeapX = -3.1f;
        var frozen = Standing with { Face = Expression.Shocked, Mark = Mark.Alarm, Stretch = 0.1f };
        var worried = Standing with { Face = Expression.Worried, HeadTilt = -20 };
        var innocent = Standing with { Face = Expression.Happy, Mark = Mark.Sweat, FreeArm = 70, BagArm = 70, HeadTilt = 10 };
        var flying = frozen with { Mark = Mark.None, FreeArm = 130, BagArm = 130, Stride = 1 };
        // A full turn and 80 degrees more, which leaves him nearly flat. The flight passes 220,
        // half of it, so the spin runs on one way; a plain 80 would turn him back on the way down.
        var heap = Standing with { X = HeapX, Y = -0.85f, Spin = 440, Face = Expression.Dizzy, FreeArm = 100, BagArm = -5 };
        var shocked = Stern with { HeadTilt = 22, Face = AgentFace.Shocked };
        var windUp = Stern.Both(new(85, 30, Hand.Fist)) with { X = -0.9f, Kick = -45, Lean = 14 };
        var dusting = AgentPose.AtEase with
        {
            Face = AgentFace.Blink,
            Left = new(24, -132, Hand.Flat),
            Right = new(8, -100, Hand.Flat),
        };
        // The same pose with the arms exchanged. The Tableau pairs the two, so the hands keep
        // changing places.
        var dusted = dusting with { Left = dusting.Right, Right = dusting.Left };
        // The loot lies still from 2.85 until Boot, because the same spot is given twice, and then
        // hops up with the smuggler. Smuggler, agent and loot all come to rest at Landing + 0.3,
        // which is 4.85.
        return new Act(
            Sketch(
                [
                    (2.3f, frozen, Ease.Out), (2.75f, frozen), (2.9f, worried),
                    (3.15f, worried), (3.35f, innocent, Ease.Overshoot),
                    (Boot, innocent with { HeadTilt = -6 }),
                    (Boot + 0.3f, flying with { X = HeapX / 2, Y = 2.2f, Spin = 220 }, Ease.Out),
                    (Landing, heap with { Stretch = -0.15f }, Ease.In), (Landing + 0.15f, heap with { Y = -0.35f }, Ease.Out),
                    (Landing + 0.3f, heap, Ease.In),
                ],
                [
                    .. Suspicious(), (2.75f, Stern with { Lean = 13 }), (2.9f, shocked),
                    (3.15f, shocked), (3.3f, Stern with { Mark = Mark.Anger }),
                    (3.55f, Stern with { Mark = Mark.Anger, Crouch = 20, X = -0.3f }), (Boot - 0.1f, windUp),
                    (Boot, windUp with { X = -1.9f, Y = 0.25f, Kick = 105, Lean = -24 }, Ease.In),
                    (Boot + 0.3f, windUp with { X = -1.9f, Kick = 90, Lean = -20 }), (Landing + 0.3f, dusting),
                ]),
            Tableau(0.5f, (heap, heap with { Stride = 1, HeadTilt = 7 }), (dusting, dusted)),
            Props(alarm: true)
                .Loot((2.45f, ArchX + 0.3f, 1.3f, Ease.Linear), (2.85f, ArchX + 1.2f, 0.6f, Ease.Bounce),
                    (Boot, ArchX + 1.2f, 0.6f, Ease.Linear), (Boot + 0.4f, ArchX + 0.5f, 3, Ease.Out),
                    (Landing + 0.3f, ArchX + 0.1f, 0.85f, Ease.Bounce))
                .Sound(2.65f, eSounds.CONVEYOR_KLUNK).Sound(Boot, eSounds.GUARD_KNOCK).Sound(Landing, eSounds.CRASHES_CLASS));
    }
}
