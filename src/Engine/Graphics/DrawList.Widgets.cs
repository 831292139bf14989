/*
 * Turns gathered canvases into draw items, and finds the widget under a pixel by walking the same
 * tree in reverse. EmitWidgets visits a parent before its children and hands opacity, clip and
 * held button down by value, so siblings don't affect each other. Meshes met on the way wait in
 * the shared model list until the next graphic, or the end of the canvas, makes EmitModel sort and
 * emit them. A graphic draws itself by calling back into AddQuad, which completes the template
 * that EmitGraphic has just set.
 */
using System.Runtime.InteropServices;

namespace ClearToBoard.Engine;

public sealed partial class DrawList
{
    private const float HeldScale = 0.96f;
    private const float HeldSinkPixels = 3;
    /// <summary>
    /// Its alpha is 1, so holding a button darkens it without changing its opacity.
    /// </summary>
    private static readonly Color HeldShade = new(0.88f, 0.88f, 0.88f);

    private readonly List<CanvasEntry> _canvases = [];

    /// <summary>The meshes met since the last widget. They are one model, drawn with a depth of its own.</summary>
    private readonly List<MeshEntry> _model = [];

    private SceneObject? _modelHeld;
    /// <summary>
    /// Template for the graphic being drawn; AddQuad copies it, so one graphic may add several
    /// quads.
    /// </summary>
    private DrawItem _widget;

    /// <summary>The last widget drawn at a pixel, among those that catch the pointer.</summary>
    internal SceneObject? Pick(Camera camera, Vector2 pixel)
    {
        // Sets the camera that Covers reads and clears the items, which ends the validity of the
        // last Build result.
        Gather(camera);
        for (var i = _canvases.Count - 1; i >= 0; i--)
        {
            if (!_canvases[i].State.Deaf && Pick(_canvases[i].Node, _canvases[i].State, pixel) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Called by the widget being drawn, in its own space.</summary>
    internal void AddQuad(Rect area, Texture? texture, Rect uv, float detail)
    {
        if (area.Width > 0 && area.Height > 0)
            _items.Add(_widget with { Area = area, Texture = texture, Uv = uv, Detail = detail });
    }

    /// <summary>
    /// A child with a live canvas has its own entry in the canvas list, so descending into it here
    /// would draw it twice.
    /// </summary>
    private static bool BelongsToCanvas(SceneObject child) => IsShown(child) && Find<Canvas>(child, DrawnKinds.Canvas) is not { IsLive: true };

    /// <summary>
    /// Applied after the world matrix: shrinks about the button's centre, then shifts down the
    /// button's own y axis. A point 100 units from the centre ends up 96 away.
    /// </summary>
    private static Matrix4x4 Press(SceneObject? held) => held == null
        ? Matrix4x4.Identity
        : Matrix4x4.CreateScale(HeldScale, held.ToWorld(new Vector3(held.Rect.Local.Center, 0)))
            * Matrix4x4.CreateTranslation(held.WorldMatrix.Y.AsVector3() * -HeldSinkPixels);

    /// <summary>
    /// Children are tried first, last to first, because they are drawn over their parent. A mask
    /// shuts out only the children; the node itself is still tested.
    /// </summary>
    private SceneObject? Pick(SceneObject node, Inherited state, Vector2 pixel)
    {
        if (Find<Mask>(node, DrawnKinds.Mask) is not { IsLive: true } || Covers(node, pixel))
        {
            var children = node.ChildSpan;
            for (var i = children.Length - 1; i >= 0; i--)
            {
                var child = children[i];
                if (BelongsToCanvas(child) && !child.IsDestroyed && Pick(child, Enter(child, state), pixel) is { } hit)
                    return hit;
            }
        }

        return Sees(state.Layer) && Find<Graphic>(node, DrawnKinds.Graphic) is { IsLive: true, CatchesPointer: true } && Covers(node, pixel)
            ? node
            : null;
    }

    /// <summary>
    /// Meets the pixel's ray with the widget's plane, then projects onto its axes. Dividing by the
    /// squared length undoes the scale: 10 world units along an axis of length 2 give 20 / 4 = 5
    /// local units.
    /// </summary>
    private bool Covers(SceneObject widget, Vector2 pixel)
    {
        var (ray, world) = (_camera.ScreenRay(pixel), widget.WorldMatrix);
        var (right, up) = (world.X.AsVector3(), world.Y.AsVector3());
        var normal = Vector3.Cross(right, up);
        var distance = Vector3.Dot(world.Translation - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
        var offset = ray.At(distance) - world.Translation;
        var local = new Vector2(Vector3.Dot(offset, right) / right.LengthSquared(), Vector3.Dot(offset, up) / up.LengthSquared());
        return distance >= 0 && widget.Rect.Local.Contains(local);
    }

    private void EmitWidgets(SceneObject node, Inherited state)
    {
        if (Find<Button>(node, DrawnKinds.Button) is { IsHeld: true, Sinks: true })
            state = state with { Held = node };
        if (Sees(state.Layer) && Find<Graphic>(node, DrawnKinds.Graphic) is { IsLive: true, Color.A: > 0 } graphic)
            EmitGraphic(graphic, state);
        // Set after the node's own graphic, so a mask clips its node's meshes and children but not
        // that graphic.
        if (Find<Mask>(node, DrawnKinds.Mask) is { IsLive: true } mask)
            state = state with { Clip = Narrow(state.Clip, mask) };

        var before = _model.Count;
        AddMeshes(node, state, _model);
        if (_model.Count > before)
            _modelHeld = state.Held;
        foreach (var child in node.ChildSpan)
        {
            if (BelongsToCanvas(child))
                EmitWidgets(child, Enter(child, state));
        }
    }

    private void EmitGraphic(Graphic graphic, in Inherited state)
    {
        // Must come before the clip test: earlier meshes belong beneath this widget even if it is
        // skipped.
        EmitModel();
        if (state.Clip is { } clip && IsOutside(graphic.Owner.Rect.OnScreen(_camera), clip))
            return;
        var color = graphic.Color * (graphic.Material?.Color ?? Color.White) * (state.Held == null ? Color.White : HeldShade);
        _widget = new DrawItem
        {
            Kind = DrawKind.Quad,
            World = state.Held == null ? graphic.Owner.WorldMatrix : graphic.Owner.WorldMatrix * Press(state.Held),
            Clip = state.Clip,
            Color = color.WithAlpha(color.A * state.Opacity),
            Material = graphic.Material,
            IsMoving = graphic.LastDrawnAt != graphic.Owner.WorldMatrix,
        };
        // Stored without the press, so sinking doesn't count as movement.
        graphic.LastDrawnAt = graphic.Owner.WorldMatrix;
        graphic.Draw(this);
    }

    /// <summary>
    /// Touching edges count as outside, since the common part then has zero width or height.
    /// </summary>
    private static bool IsOutside(Rect pixels, Clipping clip) =>
        clip.Area.Intersect(pixels) is { Width: <= 0 } or { Height: <= 0 };

    private void EmitModel()
    {
        if (_model.Count == 0)
            return;
        Sort(_model);
        var bounds = _model[0].Renderer.Bounds;
        foreach (var entry in _model)
            bounds = bounds.Union(entry.Renderer.Bounds);
        // The margin covers outlines and the sinking of a held button.
        var pixels = _camera.WorldToScreen(bounds);
        pixels = Rect.Between(pixels.Min - new Vector2(12), pixels.Max + new Vector2(12));

        if (_model[0].Clip is not { } clip || !IsOutside(pixels, clip))
        {
            // Depth left by earlier solid meshes would otherwise hide parts of this model.
            if (_wroteDepth)
                _items.Add(
                    new DrawItem
                    {
                        Kind = DrawKind.ClearDepth,
                        Clip = new Clipping(pixels.Intersect(_camera.PixelRect), default, 0),
                    });
            var press = Press(_modelHeld);
            foreach (ref readonly var entry in CollectionsMarshal.AsSpan(_model))
                Emit(entry, press);
        }

        _model.Clear();
    }

    /// <summary>
    /// The radius is capped at half the shorter side, then scaled to pixels: 30 on a 200 by 40 mask
    /// becomes 20, or 40 when 400 pixels wide. Areas intersect, but only one rounding is kept: the
    /// inner mask's if it has one, else the outer's.
    /// </summary>
    private Clipping Narrow(Clipping? outer, Mask mask)
    {
        var rect = mask.Owner.Rect;
        var pixels = rect.OnScreen(_camera);
        var radius = MathF.Min(mask.CornerRadius, MathF.Min(rect.Width, rect.Height) / 2) * pixels.Width / rect.Width;
        var area = outer?.Area.Intersect(pixels) ?? pixels;
        return radius > 0
            ? new Clipping(area, pixels, radius)
            : new Clipping(area, outer?.Rounded ?? default, outer?.Radius ?? 0);
    }

    private readonly record struct CanvasEntry(SceneObject Node, Inherited State, int Order, int Serial)
        : IComparable<CanvasEntry>
    {
        /// <summary>
        /// Serial keeps tree order among equal orders, which List.Sort alone doesn't promise.
        /// </summary>
        public int CompareTo(CanvasEntry other) =>
            Order != other.Order ? Order.CompareTo(other.Order) : Serial.CompareTo(other.Serial);
    }
}
