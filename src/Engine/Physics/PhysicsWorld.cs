namespace ClearToBoard.Engine;

/// <summary>The scene's physics. A simulation exists only for as long as some live body is not kinematic.</summary>
public sealed class PhysicsWorld
{
    private Simulation? _simulation;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    internal List<RigidBody> Bodies { get; } = [];
    internal List<Collider> Solids { get; } = [];
    internal List<SpringJoint> Springs { get; } = [];

    /// <summary>Has the solver's code compiled, which would hold up the first bag. May be called from any thread.</summary>
    public static void Preload() => Simulation.Rehearse();

    internal void Step(float seconds)
    {
        if (Bodies.TrueForAll(static body => body.IsKinematic))
            Stop();
        else
            (_simulation ??= Simulation.Of(this)).Advance(seconds);
    }

    internal void Stop()
    {
        _simulation?.Dispose();
        _simulation = null;
    }
}
