namespace ClearToBoard.Engine;

/// <summary>
/// A widget's rectangle. Its corners are two anchors (shares of the parent's rectangle, from its bottom left)
/// plus two offsets in pixels. The object's origin, about which it turns and scales, is the pivot.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _offsetMin;
    private Vector2 _offsetMax;
    private Vector2 _pivot = new(0.5f);

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }
    public Vector2 OffsetMin { get => _offsetMin; set => Change(ref _offsetMin, value); }
    public Vector2 OffsetMax { get => _offsetMax; set => Change(ref _offsetMax, value); }
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The pixels by which one unit of an animation moves the widget. It grows with the rest of a layout.</summary>
    public float MotionScale { get; set; } = 1;

    /// <summary>Setting it moves the offsets and leaves the pivot where it is.</summary>
    public Vector2 Size
    {
        get => SizeWithin(ParentRect.Size);
        set
        {
            var growth = value - Size;
            if (growth.LengthSquared() < 1e-6f)
                return;
            OffsetMin -= growth * _pivot;
            OffsetMax += growth * (Vector2.One - _pivot);
        }
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle around the object's own origin.</summary>
    public Rect Local
    {
        get
        {
            var size = Size;
            return new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>Where the pivot lies in the parent's space.</summary>
    internal Vector2 PivotPosition
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * _anchorMin + _offsetMin + SizeWithin(parent.Size) * _pivot;
        }

        set
        {
            var shift = value - PivotPosition;
            OffsetMin += shift;
            OffsetMax += shift;
        }
    }

    private Rect ParentRect => Owner?.Parent?.RectOrNull?.Local ?? default;

    /// <summary>The smallest upright box around it, in a camera's pixels.</summary>
    public Rect OnScreen(Camera camera)
    {
        var local = Local;
        var bounds = new Bounds(new Vector3(local.Min, 0), new Vector3(local.Max, 0));
        return camera.WorldToScreen(bounds.Transform(Owner.WorldMatrix));
    }

    /// <summary>Sets the horizontal anchors and keeps the vertical ones.</summary>
    public void SetAnchorsX(float min, float max) => (AnchorMin, AnchorMax) = (new(min, _anchorMin.Y), new(max, _anchorMax.Y));

    public void SetAnchorsY(float min, float max) => (AnchorMin, AnchorMax) = (new(_anchorMin.X, min), new(_anchorMax.X, max));

    private Vector2 SizeWithin(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _offsetMax - _offsetMin;

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Owner?.Invalidate();
    }
}
