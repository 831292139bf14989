namespace ClearToBoard.Engine;

/// <summary>
/// A simple shape on an object. A solid one is part of the nearest <see cref="RigidBody"/> on or above its object, and
/// without one it is a wall. A trigger stops nothing: it is only there for rays.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; init; }

    /// <summary>In the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    internal Vector3 WorldCenter => Owner.ToWorld(Center);

    /// <summary>Its extent along its own axes, after scale.</summary>
    internal abstract Vector3 WorldSize { get; }

    public bool Raycast(Ray ray, float maxDistance) => Raycast(ray, maxDistance, out _);

    /// <summary>A collider that is switched off, hidden or scaled to nothing is never hit.</summary>
    /// <param name="distance">Along the ray to where it enters; 0 for a ray that starts inside.</param>
    public bool Raycast(Ray ray, float maxDistance, out float distance)
    {
        distance = 0;
        if (!IsLive || Vector3.EqualsAny(WorldSize, Vector3.Zero))
            return false;
        var (enter, leave) = Crossing(ray);
        distance = MathF.Max(enter, 0);
        return distance <= leave && distance <= maxDistance;
    }

    /// <returns>The distances at which the ray's line enters and leaves; on a miss it leaves before it enters.</returns>
    private protected abstract (float Enter, float Leave) Crossing(Ray ray);

    protected override void OnEnable()
    {
        if (!IsTrigger)
            Scene.Current.Physics.Solids.Add(this);
    }

    protected override void OnDisable()
    {
        if (!IsTrigger)
            Scene.Current.Physics.Solids.Remove(this);
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override Bounds Bounds => Bounds.Around(Center, Size).Transform(Owner.WorldMatrix);

    internal override Vector3 WorldSize => Vector3.Abs(Size * Owner.WorldScale);

    private protected override (float Enter, float Leave) Crossing(Ray ray)
    {
        var unturn = Quaternion.Conjugate(Owner.Rotation);
        var origin = Vector3.Transform(ray.Origin - WorldCenter, unturn);
        var direction = Vector3.Transform(ray.Direction, unturn);
        var (low, high) = ((-WorldSize / 2 - origin) / direction, (WorldSize / 2 - origin) / direction);
        var (near, far) = (Vector3.MinNumber(low, high), Vector3.MaxNumber(low, high));
        return (MathF.Max(near.X, MathF.Max(near.Y, near.Z)), MathF.Min(far.X, MathF.Min(far.Y, far.Z)));
    }
}

/// <summary>It stays round under an uneven scale, and takes the largest of the three.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override Bounds Bounds => Bounds.Around(WorldCenter, WorldSize);

    internal override Vector3 WorldSize
    {
        get
        {
            var scale = Vector3.Abs(Owner.WorldScale);
            return new Vector3(2 * Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
        }
    }

    private protected override (float Enter, float Leave) Crossing(Ray ray)
    {
        var (center, radius) = (WorldCenter, WorldSize.X / 2);
        var nearest = Vector3.Dot(center - ray.Origin, ray.Direction);
        var halfChordSquared = radius * radius - Vector3.DistanceSquared(ray.At(nearest), center);
        if (halfChordSquared < 0)
            return (0, -1);
        var halfChord = MathF.Sqrt(halfChordSquared);
        return (nearest - halfChord, nearest + halfChord);
    }
}
