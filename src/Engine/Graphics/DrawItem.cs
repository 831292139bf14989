namespace ClearToBoard.Engine;

public enum DrawKind
{
    /// <summary>A widget's rectangle. It is drawn over all that came before, whatever the depth.</summary>
    Quad,

    /// <summary>One part of a mesh. It is tested against the depth that <see cref="Shading.Toon"/> parts have written.</summary>
    Mesh,

    /// <summary>What follows lies over what came before: forget the depth, within the clipped area when there is one.</summary>
    ClearDepth,
}

/// <summary>What masks leave visible, in pixels of the game's screen or of the camera's target.</summary>
/// <param name="Area">Nothing outside it is drawn.</param>
/// <param name="Rounded">With a radius above 0, nothing outside this rounded rectangle is drawn either.</param>
public readonly record struct Clipping(Rect Area, Rect Rounded, float Radius);

/// <summary>One thing for the renderer to draw. A camera's items come in the order in which to draw them.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Matrix4x4 World;
    public Clipping? Clip;

    /// <summary>The final tint: the widget's or material's colour and the inherited opacity.</summary>
    public Color Color;

    /// <summary>The final texture; null is white.</summary>
    public Texture? Texture;

    /// <summary>Never null for a mesh. A quad without one is <see cref="Shading.Flat"/>.</summary>
    public Material? Material;

    /// <summary>Screen pixels for each pixel of the texture's natural size, when nothing is zooming.</summary>
    public float Detail;

    /// <summary>For a quad: its corners in the object's space, at z = 0.</summary>
    public Rect Area;

    /// <summary>For a quad: its share of the texture.</summary>
    public Rect Uv;

    /// <summary>For a quad: it isn't where it was when it was last drawn, or is drawn for the first time.</summary>
    public bool IsMoving;

    public Mesh? Mesh;
    public int Part;

    /// <summary>0 to 1.</summary>
    public float BlendWeight;
}
