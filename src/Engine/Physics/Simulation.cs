using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace ClearToBoard.Engine;

/// <summary>Mirrors the scene's moving bodies and walls in the solver, steps it, and moves the objects to match.</summary>
internal sealed class Simulation : IDisposable
{
    /// <summary>The solver is tuned for things about a unit across, and ours are a tenth of that.</summary>
    private const float Magnification = 10;

    private const float StepTime = 1f / 120;

    // Bodies often start inside each other. These limits let them slide apart, where they would otherwise be shot apart.
    private const float FastestSlide = 0.9f * Magnification;
    private const float FastestRise = 0.35f * Magnification;
    private const float FastestFall = 3 * Magnification;
    private const float FastestSpin = 4;

    private const float SpreadingPush = 2.5f * Magnification;

    // A pile keeps trembling by a hair for as long as the bodies crowd each other, so the solver never lets it sleep.
    // Once nothing has moved further than this over two windows of steps in a row, the pile is left as it is until
    // something disturbs it. Left to tremble, its last seconds in a bag took a quarter of all the time spent in physics.
    private const int StepsInAWindow = 15;
    private const int StillWindowsToRest = 2;
    private const float FurthestStillShift = 5e-4f * Magnification;
    private static readonly float s_LeastStillCosine = MathF.Cos(float.DegreesToRadians(0.5f) / 2);

    private readonly World _world = NewWorld();
    private readonly Dictionary<Component, Twin> _twins = [];
    private readonly PhysicsWorld _scene;
    private float _owedTime;
    private int _stepsIntoWindow;
    private int _stillWindows;

    private Simulation(PhysicsWorld scene) => _scene = scene;

    public static Simulation Of(PhysicsWorld scene) => new(scene);

    /// <summary>Lets a few boxes fall into each other and on a floor until they rest.</summary>
    public static void Rehearse()
    {
        using var world = NewWorld();
        for (var i = 0; i < 4; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new TransformedShape(new BoxShape(i == 0 ? 9 : 1, 1, 1), JVector.Zero, JMatrix.Identity));
            (body.Position, body.MotionType) =
                (new JVector(0.3f * i, 0.9f * i, 0), i == 0 ? MotionType.Static : MotionType.Dynamic);
        }

        for (var time = 0f; time < 3; time += StepTime)
            world.Step(StepTime, multiThread: false);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>At rest, the solver is not stepped until a body is added, moved, pulled or removed, or gravity turns.</summary>
    private bool IsAtRest => _stillWindows >= StillWindowsToRest;

    public void Advance(float seconds)
    {
        var gravity = (JVector)(_scene.Gravity * Magnification);
        if (Mirror() | gravity != _world.Gravity || IsPulled())
            _stillWindows = 0;
        _world.Gravity = gravity;
        if (IsAtRest)
        {
            _owedTime = 0;
            return;
        }

        for (_owedTime += seconds; _owedTime > StepTime / 2; _owedTime -= StepTime)
        {
            foreach (var body in _scene.Bodies)
            {
                if (_twins.TryGetValue(body, out var twin))
                    Steer(body, twin);
            }

            _world.Step(StepTime, multiThread: false);
            if (++_stepsIntoWindow < StepsInAWindow)
                continue;
            _stepsIntoWindow = 0;
            _stillWindows = HasMovedSinceTheLastWindow() ? 0 : _stillWindows + 1;
        }

        foreach (var body in _scene.Bodies)
        {
            if (!_twins.TryGetValue(body, out var twin) || !twin.Body.IsActive)
                continue;
            (body.Owner.Position, body.Owner.Rotation) = ((Vector3)twin.Body.Position / Magnification, twin.Body.Orientation);
            twin.Seen = body.Owner.WorldMatrix;
        }
    }

    private static World NewWorld() => new() { SolveMode = SolveMode.Deterministic, SubstepCount = 2 };

    /// <returns>Whether a body or wall was added, moved or removed.</returns>
    private bool Mirror()
    {
        var changed = false;
        foreach (var (component, twin) in _twins)
        {
            if (component.IsLive && component is not RigidBody { IsKinematic: true } && twin.HasScale(component.Owner.WorldScale))
                continue;
            _world.Remove(twin.Body);
            _twins.Remove(component);
            changed = true;
        }

        foreach (var solid in _scene.Solids)
        {
            if (solid.Owner.Above<RigidBody>() == null)
                changed |= Follow(solid);
        }

        foreach (var body in _scene.Bodies)
        {
            if (!body.IsKinematic)
                changed |= Follow(body);
        }

        return changed;
    }

    private bool IsPulled()
    {
        foreach (var joint in _scene.Springs)
        {
            if (joint.ConnectedBody is { } body && _twins.ContainsKey(body))
                return true;
        }

        return false;
    }

    private bool HasMovedSinceTheLastWindow()
    {
        var moved = false;
        foreach (var twin in _twins.Values)
        {
            var body = twin.Body;
            if (body.MotionType != MotionType.Dynamic)
                continue;
            var (position, orientation) = ((Vector3)body.Position, (Quaternion)body.Orientation);
            moved |= Vector3.Distance(position, twin.Mark.Position) > FurthestStillShift
                || MathF.Abs(Quaternion.Dot(orientation, twin.Mark.Orientation)) < s_LeastStillCosine;
            twin.Mark = (position, orientation);
        }

        return moved;
    }

    /// <returns>Whether the solver's copy had to be made or moved.</returns>
    private bool Follow(Component component)
    {
        var owner = component.Owner;
        if (_twins.TryGetValue(component, out var twin) && twin.Seen == owner.WorldMatrix)
            return false;
        if (!Vector3.AllWhereAllBitsSet(Vector3.IsFinite(owner.Position)))
            return false;
        twin ??= _twins[component] =
            new Twin(component is Collider wall ? AddWall(wall) : AddBody((RigidBody)component), owner.WorldScale);
        (twin.Body.Position, twin.Body.Orientation) = (owner.Position * Magnification, Quaternion.Normalize(owner.Rotation));
        twin.Seen = owner.WorldMatrix;
        return true;
    }

    private SolverBody AddWall(Collider collider)
    {
        var wall = _world.CreateRigidBody();
        wall.MotionType = MotionType.Static;
        AddShape(wall, collider.Owner, collider);
        return wall;
    }

    private SolverBody AddBody(RigidBody source)
    {
        var body = _world.CreateRigidBody();
        (body.Damping, body.Friction) = ((0.02f, 0.2f), 0.2f);
        foreach (var collider in source.Owner.All<Collider>())
        {
            if (collider is { IsLive: true, IsTrigger: false } && collider.Owner.Above<RigidBody>() == source)
                AddShape(body, source.Owner, collider);
        }

        // With equal masses a laptop cannot press a coin through the floor.
        if (body.Shapes.Count > 0)
            body.SetMassInertia(1);
        return body;
    }

    private static void AddShape(SolverBody body, SceneObject origin, Collider collider)
    {
        var size = collider.WorldSize * Magnification;
        if (!Vector3.GreaterThanAll(size, new Vector3(1e-3f)))
            return;
        var unturn = Quaternion.Conjugate(origin.Rotation);
        JVector offset = Vector3.Transform(collider.WorldCenter - origin.Position, unturn) * Magnification;
        var turn = JMatrix.CreateFromQuaternion(Quaternion.Normalize(unturn * collider.Owner.Rotation));
        RigidBodyShape shape = collider is SphereCollider ? new SphereShape(size.X / 2) : new BoxShape(size);
        body.AddShape(new TransformedShape(shape, offset, turn), MassInertiaUpdateMode.Preserve);
    }

    private void Steer(RigidBody source, Twin twin)
    {
        var body = twin.Body;
        if (body.IsActive && source.Levelling > 0)
            Level(body, source.Levelling);
        Vector3 velocity = body.Velocity;
        foreach (var joint in _scene.Springs)
        {
            if (joint.ConnectedBody != source)
                continue;
            var stretch = joint.Owner.Position * Magnification - (Vector3)body.Position;
            body.Velocity = (velocity + stretch * (joint.Spring * StepTime)) / (1 + joint.Damper * StepTime);
            body.SetActivationState(true);
            return;
        }

        if (!body.IsActive)
            return;
        if (source.SpreadsOut)
            velocity += Crowding(twin) * (SpreadingPush * StepTime);
        body.Velocity =
            Limit(velocity with { Y = 0 }, FastestSlide) with { Y = Math.Clamp(velocity.Y, -FastestFall, FastestRise) };
        body.AngularVelocity = Limit(body.AngularVelocity, FastestSpin);
    }

    /// <summary>Points away from the bodies that this one covers when seen from above, and grows with the overlap.</summary>
    private Vector3 Crowding(Twin twin)
    {
        var push = Vector3.Zero;
        foreach (var neighbour in _scene.Bodies)
        {
            if (!neighbour.SpreadsOut || !_twins.TryGetValue(neighbour, out var other))
                continue;
            var away = (Vector3)(twin.Body.Position - other.Body.Position) with { Y = 0 };
            var overlap = 1 - away.Length() / (twin.Reach + other.Reach);
            if (overlap is > 0 and < 1)
                push += Vector3.Normalize(away) * overlap;
        }

        return push;
    }

    private static void Level(SolverBody body, float rate)
    {
        var up = Vector3.Transform(Vector3.UnitY, body.Orientation);
        body.AngularVelocity = (Vector3.Cross(up, Vector3.UnitY) * (up.Y < 0 ? -rate : rate)) with { Y = body.AngularVelocity.Y };
    }

    private static Vector3 Limit(Vector3 vector, float length) =>
        vector.Length() > length ? Vector3.Normalize(vector) * length : vector;

    private sealed class Twin(SolverBody body, Vector3 scale)
    {
        public SolverBody Body { get; } = body;

        /// <summary>A little over the radius of a disc with the area that it covers, measured before it is turned.</summary>
        public float Reach { get; } = 0.7f * MathF.Sqrt(body.Shapes.Sum(shape =>
            (shape.WorldBoundingBox.Max - shape.WorldBoundingBox.Min) is var size ? size.X * size.Z : 0));

        /// <summary>The object's pose when the two last agreed. Any other means that code has moved it since.</summary>
        public Matrix4x4 Seen { get; set; }

        /// <summary>Its pose at the end of the last window of steps.</summary>
        public (Vector3 Position, Quaternion Orientation) Mark { get; set; }

        public bool HasScale(Vector3 other) => Vector3.DistanceSquared(scale, other) < 1e-8f;
    }
}
