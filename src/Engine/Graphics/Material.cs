namespace ClearToBoard.Engine;

public enum Shading
{
    /// <summary>Unlit and blended by its alpha, on both sides: cut-outs, backdrops and widgets.</summary>
    Flat,

    /// <summary>Unlit, on both sides, and added to what is behind it.</summary>
    Additive,

    /// <summary>
    /// Solid and lit in three tones, with an ink line when it has an outline width. It hides what is behind it.
    /// </summary>
    Toon,

    /// <summary>
    /// Multiplied onto what is behind it, front and back faces alike, and darker towards the rim. It hides nothing.
    /// </summary>
    XRay,
}

/// <summary>
/// A surface's colour is the product of its colour, its texture and, when it asks for them, the mesh's colours.
/// </summary>
public sealed class Material(string name, Shading shading = Shading.Flat)
{
    public string Name { get; } = name;
    public Shading Shading { get; } = shading;
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }
    public bool UsesVertexColors { get; set; } = true;

    /// <summary>Leaves out the triangles of a cut-out that face away, so that cut-outs can wrap round a body.</summary>
    public bool FrontOnly { get; init; }

    /// <summary>In pixels of the game's screen.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public Material Copy() => (Material)MemberwiseClone();
}
