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
    private Camera _camera = null!;
    private Vector3 _eye;
    private Vector3 _ahead;
    private int _serial;

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<DrawItem> Build(Camera camera)
    {
        (_camera, _eye, _ahead, _serial) = (camera, camera.Owner.Position, camera.Owner.Forward, 0);
        _items.Clear();
        _worldMeshes.Clear();
        Gather(Scene.Current.Root, new Inherited(0, 1, null));
        Emit(_worldMeshes);
        return CollectionsMarshal.AsSpan(_items);
    }

    private void Gather(SceneObject node, Inherited above)
    {
        if (!node.Active || node.Opacity <= 0)
            return;
        var state = Enter(node, above);
        AddMeshes(node, state, _worldMeshes);
        for (var i = 0; i < node.Children.Count; i++)
            Gather(node.Children[i], state);
    }

    private Inherited Enter(SceneObject node, Inherited above)
    {
        var state = above with { Layer = node.Layer ?? above.Layer, Opacity = above.Opacity * node.Opacity };
        return state.GroupSerial == 0 && node.TryGet<DrawGroup>() != null
            ? state with { GroupDepth = DepthOf(node), GroupSerial = ++_serial }
            : state;
    }

    private bool Sees(int layer) => (_camera.LayerMask & 1 << layer) != 0;

    private float DepthOf(SceneObject node) => Vector3.Dot(node.Position - _eye, _ahead);

    private void AddMeshes(SceneObject node, in Inherited state, List<MeshEntry> meshes)
    {
        if (!Sees(state.Layer) || node.TryGet<MeshRenderer>() is not { IsLive: true, Mesh: { } mesh } renderer)
            return;
        var depth = DepthOf(node);
        for (var part = 0; part < mesh.Parts.Length && part < renderer.Materials.Length; part++)
        {
            var grouped = state.GroupSerial != 0;
            meshes.Add(new MeshEntry(
                renderer, part, state.Opacity, state.Clip, renderer.Materials[part].Shading == Shading.Toon,
                grouped ? state.GroupDepth : depth, grouped ? state.GroupSerial : _serial + 1, depth, ++_serial));
        }
    }

    private void Emit(List<MeshEntry> meshes)
    {
        meshes.Sort();
        foreach (ref readonly var entry in CollectionsMarshal.AsSpan(meshes))
            Emit(entry);
    }

    private void Emit(in MeshEntry entry)
    {
        var renderer = entry.Renderer;
        var material = renderer.Materials[entry.Part];
        _items.Add(new DrawItem
        {
            Kind = DrawKind.Mesh,
            World = renderer.Owner.WorldMatrix,
            Clip = entry.Clip,
            Color = material.Color.WithAlpha(material.Color.A * entry.Opacity),
            Texture = material.Texture ?? renderer.Mesh!.Picture,
            Material = material,
            Detail = 1,
            Mesh = renderer.Mesh,
            Part = entry.Part,
            BlendWeight = renderer.BlendWeight / 100,
        });
    }

    private readonly record struct Inherited(int Layer, float Opacity, Clipping? Clip, float GroupDepth = 0, int GroupSerial = 0);

    private readonly record struct MeshEntry(
        MeshRenderer Renderer, int Part, float Opacity, Clipping? Clip, bool Solid, float GroupDepth, int GroupSerial, float Depth, int Serial)
        : IComparable<MeshEntry>
    {
        public int CompareTo(MeshEntry other) =>
            Renderer.SortingOrder != other.Renderer.SortingOrder ? Renderer.SortingOrder.CompareTo(other.Renderer.SortingOrder)
            : Solid != other.Solid ? other.Solid.CompareTo(Solid)
            : GroupDepth != other.GroupDepth ? other.GroupDepth.CompareTo(GroupDepth)
            : GroupSerial != other.GroupSerial ? GroupSerial.CompareTo(other.GroupSerial)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Serial.CompareTo(other.Serial);
    }
}
