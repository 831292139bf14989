namespace ClearToBoard.Engine;

public sealed class MeshRenderer(Mesh? mesh, params Material[] materials) : Component
{
    private Material? _instance;

    public Mesh? Mesh { get; set; } = mesh;

    /// <summary>One for each part of the mesh. They may be shared with other renderers: swap them, don't change them.</summary>
    public Material[] Materials { get; set; } = materials;

    /// <summary>The first material as this renderer's own copy, which is safe to change.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (Materials[0] != _instance)
                Materials = [_instance = Materials[0].Copy(), .. Materials.AsSpan(1)];
            return _instance;
        }
    }

    /// <summary>Higher orders are drawn later, among meshes and canvases alike.</summary>
    public int SortingOrder { get; set; }

    /// <summary>0 to 100.</summary>
    public float BlendWeight { get; set; }

    /// <summary>In world space.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transform(Owner.WorldMatrix);

    protected internal override void OnCloned()
    {
        if (Materials.Length > 0 && Materials[0] == _instance)
            Materials[0] = _instance = _instance.Copy();
    }
}

/// <summary>
/// The blended meshes below this object are sorted as one, at its depth, so that the parts of two
/// cut-out figures never interleave. Among themselves they go by depth, then by their order in the tree.
/// </summary>
public sealed class DrawGroup : Component;
