using System.Diagnostics;
using SkiaSharp;

namespace ClearToBoard.Desktop;

/// <summary>A texture as the graphics card holds it.</summary>
internal sealed class GpuTexture(Texture source)
{
    public Texture Source { get; } = source;

    /// <summary>0 until it has pixels, and for a picture that lies in the atlas.</summary>
    public uint Handle { get; set; }

    /// <summary>Where it lies in the atlas, if it does.</summary>
    public AtlasSlot? Slot { get; set; }

    public bool HasPixels => Handle != 0 || Slot != null;

    /// <summary>The texture that calls showing it bind.</summary>
    public GpuTexture Bound => Slot?.Page ?? this;

    /// <summary>Texels for each pixel of the natural size.</summary>
    public float Scale { get; set; }

    public Vector2 Pixels => Vector2.Max(Vector2.One, Vector2.Round(Source.Size * Scale));
    /// <summary>A render texture is as opaque as the last drawing of its camera left it.</summary>
    public bool IsOpaque
    {
        get => Surface?.IsOpaque ?? field;
        set;
    }

    /// <summary>Where the picture is transparent, if anywhere.</summary>
    public ClearCells? ClearCells { get; set; }

    /// <summary>Nothing but opaque white, so that a shape can do without it.</summary>
    public bool IsBlank { get; set; }

    public bool HasMipmaps { get; set; }

    /// <summary>Its last painting took long enough for a frame to wait visibly for it.</summary>
    public bool IsCostly { get; set; }
    public long LastUsed { get; set; }

    /// <summary>Set for a render texture, whose handle it owns.</summary>
    public Surface? Surface { get; set; }

    /// <summary>Its next pixels, which another thread is painting.</summary>
    public Task<Painting>? Next { get; set; }
}

/// <param name="Levels">The picture and its mipmaps, each half the size of the one before, down to a single pixel.</param>
/// <param name="IsCostly">It took long enough to paint for a frame to wait visibly for it.</param>
internal sealed record Painting(
    SKBitmap[] Levels, float Scale, bool IsOpaque, bool IsBlank, bool IsCostly, ClearCells? ClearCells) : IDisposable
{
    private static readonly TimeSpan CostlyTime = TimeSpan.FromMilliseconds(10);

    public static Painting Of(PaintedTexture texture, float scale)
    {
        var start = Stopwatch.GetTimestamp();
        var bitmap = texture.Rasterise(scale);
        using var pixels = bitmap.PeekPixels();
        var isBlank = !bitmap.GetPixelSpan().ContainsAnyExcept(byte.MaxValue);
        var levels = Mipmaps(bitmap);
        var isOpaque = pixels.ComputeIsOpaque();
        var clearCells = isOpaque ? null : ClearCells.Of(bitmap);
        return new Painting(levels, scale, isOpaque, isBlank, Stopwatch.GetElapsedTime(start) > CostlyTime, clearCells);
    }

    public void Dispose()
    {
        foreach (var level in Levels)
            level.Dispose();
    }

    /// <summary>
    /// Made here rather than by the graphics driver, which would stop the frame's drawing for each picture, and on the
    /// software rasteriser compile a shader for each new shape of picture. Sampling each texel's centre halfway between
    /// four larger ones averages them as the driver does.
    /// </summary>
    private static SKBitmap[] Mipmaps(SKBitmap picture)
    {
        var levels = new List<SKBitmap> { picture };
        for (var level = picture; level.Width > 1 || level.Height > 1;)
        {
            var next = new SKBitmap(level.Info.WithSize(Math.Max(1, level.Width / 2), Math.Max(1, level.Height / 2)));
            using (var source = level.PeekPixels())
            using (var target = next.PeekPixels())
                source.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear));
            levels.Add(level = next);
        }

        return [.. levels];
    }
}
