namespace ClearToBoard.Engine;

/// <summary>
/// Lets its object fall and collide, as the compound of the solid colliders on and below it. Moving the object, or
/// one above it, moves the body.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>A kinematic body is out of the simulation: it stays where it is put, and nothing bumps into it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>How eagerly, for each second, it turns its own up or down back to the vertical. 0 lets it tumble.</summary>
    public float Levelling { get; init; }

    /// <summary>Bodies that have this set slide off each other where there is room, as if their bag were shaken.</summary>
    public bool SpreadsOut { get; set; }

    protected override void OnEnable() => Scene.Current.Physics.Bodies.Add(this);

    protected override void OnDisable() => Scene.Current.Physics.Bodies.Remove(this);
}

/// <summary>Pulls a body's origin after this object.</summary>
public sealed class SpringJoint : Component
{
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>Acceleration for each unit of stretch.</summary>
    public float Spring { get; set; } = 400;

    /// <summary>
    /// The share of its speed that the body loses in a second. Twice the root of the spring just stops any swing.
    /// </summary>
    public float Damper { get; set; } = 32;

    protected override void OnEnable() => Scene.Current.Physics.Springs.Add(this);

    protected override void OnDisable() => Scene.Current.Physics.Springs.Remove(this);
}
