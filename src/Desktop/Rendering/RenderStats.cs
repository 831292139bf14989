namespace ClearToBoard.Desktop;

/// <summary>What one frame took, and what the renderer holds after it.</summary>
public record struct RenderStats
{
    public int Items;
    public int DrawCalls;
    public int Triangles;

    /// <summary>Textures that this frame had to wait for.</summary>
    public int TexturesPainted;

    /// <summary>What this frame spent waiting for textures to be painted, and handing them to the graphics card.</summary>
    public double PaintMs;

    public int MeshesUploaded;

    public int Textures;
    public long TextureBytes;
    public int Meshes;
}
