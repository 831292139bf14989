namespace ClearToBoard.Engine;

/// <summary>
/// Places rectangles at the end of every frame. Code that measures them in the frame in which it made them
/// calls <see cref="ArrangeAll"/> first.
/// </summary>
public abstract class AutoLayout : Component, ITicking
{
    public TickStage Stage => TickStage.Layout;

    /// <summary>Arranges an object and everything below it now, from the outside in.</summary>
    public static void ArrangeAll(SceneObject root)
    {
        foreach (var layout in root.All<AutoLayout>())
        {
            if (layout.Enabled)
                layout.Arrange();
        }
    }

    public void Update(float deltaTime) => Arrange();

    public abstract void Arrange();

    protected static UiRect? ShownRect(SceneObject child) =>
        child is { Active: true, IsDestroyed: false } ? child.RectOrNull : null;
}

/// <summary>Keeps its own rectangle as large as fits in its parent's at a fixed ratio of width to height.</summary>
public sealed class AspectFitter(float ratio = 1) : AutoLayout
{
    public override void Arrange()
    {
        var (rect, room) = (Owner.Rect, Owner.Parent!.Rect.Size);
        var width = MathF.Min(room.X, room.Y * ratio);
        var spare = room - new Vector2(width, width / ratio);
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rect.OffsetMin, rect.OffsetMax) = (spare * rect.Pivot, spare * (rect.Pivot - Vector2.One));
    }

    protected override void OnEnable() => Arrange();
}

/// <summary>In a <see cref="StackLayout"/>, takes an equal share of the length that the other children leave over.</summary>
public sealed class Stretch : Component;

/// <summary>
/// Lines its active children up from left to right or from top to bottom. Each keeps its length along the line,
/// and its own anchors across it.
/// </summary>
public sealed class StackLayout(bool horizontal) : AutoLayout
{
    public float Spacing { get; set; }

    /// <summary>Before the first child and after the last.</summary>
    public float Padding { get; set; }

    /// <summary>0 packs the children at the start, 0.5 in the middle and 1 at the end.</summary>
    public float Alignment { get; set; } = 0.5f;

    /// <summary>Gives every child an equal share of the length instead.</summary>
    public bool SharesEvenly { get; set; }

    /// <summary>Makes its own rectangle as long as its children, as the content of a scroll view must be.</summary>
    public bool FitsChildren { get; set; }

    public override void Arrange()
    {
        var (children, axis) = (Owner.Children, horizontal ? 0 : 1);
        var (count, stretching, total) = (0, 0, 0f);
        for (var i = 0; i < children.Count; i++)
        {
            if (ShownRect(children[i]) is not { } child)
                continue;
            count++;
            if (Stretches(child))
                stretching++;
            else
                total += LengthOf(child);
        }

        var gaps = 2 * Padding + Spacing * Math.Max(0, count - 1);
        if (FitsChildren)
            Owner.Rect.Size = Owner.Rect.Size.WithElement(axis, total + gaps);
        var room = Owner.Rect.Size[axis] - gaps;
        var at = Padding + (stretching > 0 ? 0 : (room - total) * Alignment);
        for (var i = 0; i < children.Count; i++)
        {
            if (ShownRect(children[i]) is not { } child)
                continue;
            var length = Stretches(child) ? (room - total) / stretching : LengthOf(child);
            var (anchor, min) = horizontal ? (0, at) : (1, -at - length);
            (child.AnchorMin, child.AnchorMax) =
                (child.AnchorMin.WithElement(axis, anchor), child.AnchorMax.WithElement(axis, anchor));
            (child.OffsetMin, child.OffsetMax) =
                (child.OffsetMin.WithElement(axis, min), child.OffsetMax.WithElement(axis, min + length));
            at += length + Spacing;
        }
    }

    private bool Stretches(UiRect child) => SharesEvenly || child.Owner.TryGet<Stretch>() != null;

    private float LengthOf(UiRect child) =>
        !horizontal ? child.Height : child.Owner.TryGet<Label>() is { HugsUpTo: > 0 } label ? label.TextArea.Width : child.Width;
}

/// <summary>Fills rows of equal cells with its active children, from the top left.</summary>
public sealed class GridLayout(int columns, float rowHeight) : AutoLayout
{
    public float RowHeight { get; set; } = rowHeight;
    public float Spacing { get; set; }

    /// <summary>Makes its own rectangle as tall as its rows.</summary>
    public bool FitsChildren { get; set; }

    public override void Arrange()
    {
        var index = 0;
        for (var i = 0; i < Owner.Children.Count; i++)
        {
            if (ShownRect(Owner.Children[i]) is not { } child)
                continue;
            var (row, column) = Math.DivRem(index++, columns);
            var (left, right, top) = ((float)column / columns, (column + 1f) / columns, -row * (RowHeight + Spacing));
            (child.AnchorMin, child.AnchorMax) = (new Vector2(left, 1), new Vector2(right, 1));
            (child.OffsetMin, child.OffsetMax) =
                (new Vector2(Spacing * left, top - RowHeight), new Vector2(Spacing * (right - 1), top));
        }

        var rows = (index + columns - 1) / columns;
        if (FitsChildren)
            Owner.Rect.Size = Owner.Rect.Size with { Y = MathF.Max(0, rows * (RowHeight + Spacing) - Spacing) };
    }
}
