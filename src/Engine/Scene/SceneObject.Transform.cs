namespace ClearToBoard.Engine;

/// <summary>What an animator lays over an object's own placement, so that the two never fight.</summary>
public readonly record struct Pose(Vector3 Offset, Vector3 Euler, Vector3 Scale)
{
    public static readonly Pose Rest = new(Vector3.Zero, Vector3.Zero, Vector3.One);
}

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Vector3? _givenEuler;
    private Pose _pose = Pose.Rest;
    private Matrix4x4 _world;
    private Quaternion _worldRotation;
    private bool _stale = true;

    public UiRect? RectOrNull { get; private set; }

    /// <summary>The layout rectangle of a widget.</summary>
    public UiRect Rect => RectOrNull ?? throw new KeyNotFoundException($"\"{Path}\" has no rectangle.");

    /// <summary>For a widget, x and y are where its pivot lies; setting them shifts its rectangle.</summary>
    public Vector3 LocalPosition
    {
        get => RectOrNull == null ? _localPosition : new Vector3(RectOrNull.PivotPosition, _localPosition.Z);
        set
        {
            // Code that places an object in every frame mostly puts it where it already is. A widget's place also
            // hangs on its rectangle, so that is always refreshed.
            if (RectOrNull == null && Same(value, _localPosition))
                return;
            RectOrNull?.PivotPosition = value.AsVector2();
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            (_localRotation, _givenEuler) = (value, null);
            Invalidate();
        }
    }

    /// <summary>Degrees in 0..360. Angles that were set here are read back as they were given, wrapped into that range.</summary>
    public Vector3 LocalEuler
    {
        get => _givenEuler ?? Rotations.ToEuler(_localRotation);
        set
        {
            LocalRotation = Rotations.FromEuler(value);
            _givenEuler = new Vector3(Rotations.Wrap(value.X), Rotations.Wrap(value.Y), Rotations.Wrap(value.Z));
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    /// <summary>Counts in the world pose, but not in the local position, rotation and scale.</summary>
    public Pose Pose
    {
        get => _pose;
        set
        {
            if (_pose == value)
                return;
            _pose = value;
            Invalidate();
        }
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }

        set => LocalRotation = Parent == null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down to this object; exact unless an uneven scale is turned.</summary>
    public Vector3 WorldScale => _localScale * _pose.Scale * (Parent?.WorldScale ?? Vector3.One);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>An object scaled to nothing has only one point, its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Look(target - Position, up ?? Vector3.UnitY);

    /// <summary>Bit for bit, so that a -0 still reaches the matrices as before.</summary>
    private static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    /// <summary>A stale object has only stale objects below it, so the walk can stop there.</summary>
    internal void Invalidate()
    {
        if (_stale)
            return;
        _stale = true;
        foreach (var child in ChildSpan)
            child.Invalidate();
    }

    private void Refresh()
    {
        if (!_stale)
            return;
        var rotation = _pose.Euler == Vector3.Zero ? _localRotation : _localRotation * Rotations.FromEuler(_pose.Euler);
        var scale = _localScale * _pose.Scale;
        var local = Matrix4x4.CreateFromQuaternion(rotation);
        (local.X, local.Y, local.Z) = (local.X * scale.X, local.Y * scale.Y, local.Z * scale.Z);
        local.Translation = LocalPosition + _pose.Offset * (RectOrNull?.MotionScale ?? 1);
        _world = Parent == null ? local : local * Parent.WorldMatrix;
        _worldRotation = Parent == null ? rotation : Parent._worldRotation * rotation;
        _stale = false;
    }
}
