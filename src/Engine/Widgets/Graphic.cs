namespace ClearToBoard.Engine;

/// <summary>A widget that draws within its object's <see cref="UiRect"/>.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// Whether it catches the pointer, visible or not. The click or drag goes to the nearest listener
    /// on this object or above it, and to nothing that lies beneath.
    /// </summary>
    public bool CatchesPointer { get; set; }

    /// <summary>A tint and a way of blending on top of the widget's own colour. Each clone gets its own.</summary>
    public Material? Material { get; set; }

    internal Matrix4x4 LastDrawnAt { get; set; }

    protected internal override void OnCloned() => Material = Material?.Copy();

    internal abstract void Draw(DrawList list);
}

/// <summary>Shows any share of a texture, such as a camera's target.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }
    public Rect Uv { get; set; } = Rect.Unit;

    internal override void Draw(DrawList list)
    {
        var area = Owner.Rect.Local;
        list.AddQuad(area, Texture, Uv, Texture == null ? 1 : area.Width / (Texture.Size.X * MathF.Abs(Uv.Width)));
    }
}
