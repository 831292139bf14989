namespace ClearToBoard.Stage;

/// <summary>Angles in degrees, outwards from hanging straight down; a negative bend brings the hand across the body.</summary>
public readonly record struct ArmPose(float Raise, float Bend = 0, Hand Hand = Hand.Relaxed);

/// <summary>An agent's whole attitude. Angles are in degrees, anticlockwise.</summary>
public readonly record struct AgentPose
{
    public static readonly AgentPose AtEase = new() { Left = new(12, -8), Right = new(12, -8) };

    /// <summary>To the right of the screen.</summary>
    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Of the body from the hips.</summary>
    public float Lean { get; init; }

    /// <summary>How far the knees are bent outwards.</summary>
    public float Crouch { get; init; }

    /// <summary>How far the leg on the left of the screen is swung out.</summary>
    public float Kick { get; init; }

    public float HeadTilt { get; init; }
    public AgentFace Face { get; init; }
    public Mark Mark { get; init; }

    /// <summary>The agent's own left, on the right of the screen.</summary>
    public ArmPose Left { get; init; }

    public ArmPose Right { get; init; }

    /// <summary>Of the hips, which bent knees bring down.</summary>
    private float Height => Y - (1 - MathF.Cos(Crouch * Rotations.ToRadians)) * (AgentRig.Thigh + AgentRig.Shin) / Atlas.Units;

    public AgentPose Both(ArmPose arms) => this with { Left = arms, Right = arms };

    /// <param name="rig">The path from the animator to a rig made by <see cref="AgentRig.Build"/>.</param>
    public static Clip Perform(Clip clip, string rig, params Beat<AgentPose>[] beats)
    {
        var dance = new Choreography<AgentPose>(clip, rig, beats);
        foreach (var joint in (string[])["body_null", "lleg1_null", "rleg1_null"])
        {
            dance.Move(joint, Channel.X, pose => pose.X);
            dance.Move(joint, Channel.Y, pose => pose.Height);
        }

        dance.Move("shadow", Channel.X, pose => pose.X);
        dance.Move("body_null", Channel.Roll, pose => pose.Lean);
        dance.Move("body_null/headnull2", Channel.Roll, pose => pose.HeadTilt);
        foreach (var face in Enum.GetValues<AgentFace>())
            dance.Switch($"ctrl/ctrl_head{(int)face}", Channel.Y, pose => pose.Face == face);
        PerformSide(dance, "l", 1, pose => pose.Left, _ => 0);
        PerformSide(dance, "r", -1, pose => pose.Right, pose => pose.Kick);
        Marks.Perform(dance, pose => pose.Mark, pose => new Vector2(pose.X - 0.25f, pose.Height + 0.1f));
        return clip;
    }

    /// <param name="outwards">The sign of an outward roll. Below the first joint the right side is mirrored instead.</param>
    private static void PerformSide(
        Choreography<AgentPose> dance, string side, int outwards, Func<AgentPose, ArmPose> arm, Func<AgentPose, float> kick)
    {
        dance.Move($"body_null/{side}arm1_null", Channel.Roll, pose => outwards * arm(pose).Raise);
        dance.Move($"body_null/{side}arm1_null/{side}arm2_null", Channel.Roll, pose => arm(pose).Bend);
        foreach (var hand in Enum.GetValues<Hand>())
            dance.Switch($"ctrl/ctrl_{side}hand{(int)hand}", Channel.Y, pose => arm(pose).Hand == hand);
        dance.Move($"{side}leg1_null", Channel.Roll, pose => outwards * (pose.Crouch + kick(pose)));
        dance.Move($"{side}leg1_null/{side}leg2_null", Channel.Roll, pose => -2 * pose.Crouch);
        dance.Move($"{side}leg1_null/{side}leg2_null/{side}foot_null", Channel.Roll, pose => pose.Crouch);
    }
}
