using System.Runtime.InteropServices;

namespace ClearToBoard.Engine;

/// <summary>
/// Works out what a camera sees and in which order.
/// <para>Meshes and canvases go by sorting order. Within one order come solid meshes, then blended meshes from far
/// to near, then canvases. A canvas draws its widgets in the order of the tree. A mesh inside a canvas takes its turn
/// among the widgets and is clipped by their masks, so a model on a page behaves like a picture.</para>
/// </summary>
public sealed partial class DrawList
{
    private readonly List<DrawItem> _items = [];
    private readonly List<MeshEntry> _worldMeshes = [];
    private readonly List<SortKey> _keys = [];
    private readonly List<MeshEntry> _unsorted = [];
    private Camera _camera = null!;
    private Vector3 _eye;
    private Vector3 _ahead;
    private int _serial;
    private bool _wroteDepth;

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<DrawItem> Build(Camera camera)
    {
        Gather(camera);
        Sort(_worldMeshes);
        var next = 0;
        foreach (var canvas in _canvases)
        {
            next = EmitWorldMeshes(next, canvas.Order);
            if (canvas.Node.Below.Shows(_camera.LayerMask, canvas.State.Layer))
                EmitWidgets(canvas.Node, canvas.State);
            EmitModel();
        }

        EmitWorldMeshes(next, int.MaxValue);
        return CollectionsMarshal.AsSpan(_items);
    }

    private void Gather(Camera camera)
    {
        (_camera, _eye, _ahead, _serial, _wroteDepth) = (camera, camera.Owner.Position, camera.Owner.Forward, 0, false);
        _items.Clear();
        _worldMeshes.Clear();
        _canvases.Clear();
        Gather(Scene.Current.Root, new Inherited(0, 1, null), inCanvas: false);
        _canvases.Sort();
    }

    private void Gather(SceneObject node, Inherited above, bool inCanvas)
    {
        if (!IsShown(node) || ShowsNothing(node, above, inCanvas))
            return;
        var state = Enter(node, above);
        if (Find<Canvas>(node, DrawnKinds.Canvas) is { IsLive: true } canvas)
        {
            (inCanvas, state) = (true, state with { Deaf = state.Deaf || !canvas.InputEnabled });
            _canvases.Add(new CanvasEntry(node, state, canvas.SortingOrder, ++_serial));
        }

        if (!inCanvas)
            AddMeshes(node, state, _worldMeshes);
        foreach (var child in node.ChildSpan)
            Gather(child, state, inCanvas);
    }

    private static bool IsShown(SceneObject node) => node.Active && node.Opacity > 0;

    /// <summary>
    /// Nothing below gives the camera a mesh or a canvas. Within a canvas only other canvases are looked for here, and a
    /// canvas must be found even where it draws nothing, since it divides the meshes around it.
    /// </summary>
    private bool ShowsNothing(SceneObject node, in Inherited above, bool inCanvas) =>
        node.Below is { HasCanvas: false } below && (inCanvas || !below.Shows(_camera.LayerMask, above.Layer));

    /// <summary>Most objects have none of the components that drawing looks for, and need not be searched.</summary>
    private static T? Find<T>(SceneObject node, DrawnKinds kind) where T : Component =>
        (node.Drawn & kind) != 0 ? node.TryGet<T>() : null;

    /// <returns>The index of the first mesh that is left for later.</returns>
    private int EmitWorldMeshes(int first, int upToOrder)
    {
        var next = first;
        for (; next < _worldMeshes.Count && _worldMeshes[next].Order.Sorting <= upToOrder; next++)
        {
            if (next == first && _wroteDepth)
                _items.Add(new DrawItem { Kind = DrawKind.ClearDepth });
            Emit(_worldMeshes[next], Matrix4x4.Identity);
        }

        return next;
    }

    private Inherited Enter(SceneObject node, Inherited above)
    {
        var state = above with { Layer = node.Layer ?? above.Layer, Opacity = above.Opacity * node.Opacity };
        return state.GroupSerial == 0 && Find<DrawGroup>(node, DrawnKinds.Group) != null
            ? state with { GroupDepth = DepthOf(node), GroupSerial = ++_serial }
            : state;
    }

    private bool Sees(int layer) => (_camera.LayerMask & 1 << layer) != 0;

    private float DepthOf(SceneObject node) => Vector3.Dot(node.Position - _eye, _ahead);

    private void AddMeshes(SceneObject node, in Inherited state, List<MeshEntry> meshes)
    {
        if (!Sees(state.Layer) || Find<MeshRenderer>(node, DrawnKinds.Mesh) is not { IsLive: true, Mesh: { } mesh } renderer)
            return;
        var depth = DepthOf(node);
        for (var part = 0; part < mesh.Parts.Length && part < renderer.Materials.Length; part++)
        {
            var grouped = state.GroupSerial != 0;
            var order = new MeshOrder(
                renderer.SortingOrder, renderer.Materials[part].Shading == Shading.Toon, grouped ? state.GroupDepth : depth,
                grouped ? state.GroupSerial : _serial + 1, depth, ++_serial);
            meshes.Add(new MeshEntry(renderer, part, state.Opacity, state.Clip, order));
        }
    }

    /// <summary>By <see cref="MeshOrder"/>, moving each entry once.</summary>
    private void Sort(List<MeshEntry> meshes)
    {
        var entries = CollectionsMarshal.AsSpan(meshes);
        _keys.Clear();
        for (var i = 0; i < entries.Length; i++)
            _keys.Add(new SortKey(entries[i].Order, i));
        _keys.Sort();
        _unsorted.Clear();
        _unsorted.AddRange(entries);
        for (var i = 0; i < entries.Length; i++)
            entries[i] = _unsorted[_keys[i].Index];
        _unsorted.Clear();
    }

    private void Emit(in MeshEntry entry, in Matrix4x4 press)
    {
        _wroteDepth |= entry.Order.Solid;
        var renderer = entry.Renderer;
        var material = renderer.Materials[entry.Part];
        var picture = renderer.Mesh!.PartPictures?[entry.Part] ?? renderer.Mesh.Picture;
        _items.Add(new DrawItem
        {
            Kind = DrawKind.Mesh,
            World = renderer.Owner.WorldMatrix * press,
            Clip = entry.Clip,
            Color = material.Color.WithAlpha(material.Color.A * entry.Opacity),
            Texture = renderer.Mesh.KeepsPicture ? picture : material.Texture ?? picture,
            Material = material,
            Detail = 1,
            Mesh = renderer.Mesh,
            Part = entry.Part,
            BlendWeight = renderer.BlendWeight / 100,
        });
    }

    private readonly record struct Inherited(
        int Layer, float Opacity, Clipping? Clip, float GroupDepth = 0, int GroupSerial = 0, bool Deaf = false,
        SceneObject? Held = null);

    /// <summary>Large, and so sorted by its <see cref="Order"/> and moved only once.</summary>
    private readonly record struct MeshEntry(MeshRenderer Renderer, int Part, float Opacity, Clipping? Clip, MeshOrder Order);

    /// <param name="Sorting">The renderer's sorting order, kept here so that sorting need not look it up.</param>
    private readonly record struct MeshOrder(
        int Sorting, bool Solid, float GroupDepth, int GroupSerial, float Depth, int Serial) : IComparable<MeshOrder>
    {
        public int CompareTo(MeshOrder other) =>
            Sorting != other.Sorting ? Sorting.CompareTo(other.Sorting)
            : Solid != other.Solid ? other.Solid.CompareTo(Solid)
            : GroupDepth != other.GroupDepth ? other.GroupDepth.CompareTo(GroupDepth)
            : GroupSerial != other.GroupSerial ? GroupSerial.CompareTo(other.GroupSerial)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Serial.CompareTo(other.Serial);
    }

    private readonly record struct SortKey(MeshOrder Order, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) => Order.CompareTo(other.Order);
    }
}
