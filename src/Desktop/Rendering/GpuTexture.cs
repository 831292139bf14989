using SkiaSharp;

namespace ClearToBoard.Desktop;

/// <summary>A texture as the graphics card holds it.</summary>
internal sealed class GpuTexture(Texture source)
{
    public Texture Source { get; } = source;

    /// <summary>0 until it has pixels.</summary>
    public uint Handle { get; set; }

    /// <summary>Texels for each pixel of the natural size.</summary>
    public float Scale { get; set; }

    public Vector2 Pixels => Vector2.Max(Vector2.One, Vector2.Round(Source.Size * Scale));
    public bool IsOpaque { get; set; }

    /// <summary>Nothing but opaque white, so that a shape can do without it.</summary>
    public bool IsBlank { get; set; }

    public bool HasMipmaps { get; set; }
    public long LastUsed { get; set; }

    /// <summary>Set for a render texture, whose handle it owns.</summary>
    public Surface? Surface { get; set; }

    /// <summary>Its next pixels, which another thread is painting.</summary>
    public Task<Painting>? Next { get; set; }
}

internal sealed record Painting(SKBitmap Bitmap, float Scale, bool IsOpaque, bool IsBlank)
{
    public static Painting Of(PaintedTexture texture, float scale)
    {
        var bitmap = texture.Rasterise(scale);
        using var pixels = bitmap.PeekPixels();
        return new Painting(bitmap, scale, pixels.ComputeIsOpaque(), !bitmap.GetPixelSpan().ContainsAnyExcept(byte.MaxValue));
    }
}
