using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = ClearToBoard.Engine.Texture;

namespace ClearToBoard.Desktop;

/// <summary>A texture as the graphics card holds it.</summary>
internal sealed class GpuTexture(Texture source)
{
    public Texture Source { get; } = source;
    public uint Handle { get; set; }

    /// <summary>Texels for each pixel of the natural size.</summary>
    public float Scale { get; set; }

    public Vector2 Pixels => Vector2.Max(Vector2.One, Vector2.Round(Source.Size * Scale));
    public bool IsOpaque { get; set; }
    public bool HasMipmaps { get; set; }
    public long LastUsed { get; set; }

    /// <summary>Set for a render texture, whose handle it owns.</summary>
    public Surface? Surface { get; set; }

    /// <summary>Painted, and waiting to be handed to OpenGL.</summary>
    public SKBitmap? Painted { get; set; }
}

/// <summary>Paints textures at the resolution that they are seen at, and forgets those that have gone out of sight.</summary>
internal sealed class TextureCache(GL gl)
{
    private const int LargestSide = 4096;

    /// <summary>Most small textures are texts that never come back, and the others are quick to paint again.</summary>
    private const int SmallTexels = 128 * 128;

    private const int FramesToKeepSmall = 5 * 60;
    private const int FramesToKeepLarge = 45 * 60;

    /// <summary>Beyond this, whatever the last frame didn't use is dropped.</summary>
    private const long BudgetBytes = 128 << 20;

    private readonly Dictionary<Texture, GpuTexture> _entries = [];
    private readonly List<GpuTexture> _unpainted = [];
    private long _frame;

    public int Count => _entries.Count;
    public long Bytes { get; private set; }

    /// <summary>The texture has its pixels after the next <see cref="PaintRequested"/>.</summary>
    /// <returns>Null for a render texture that no camera has drawn into.</returns>
    public GpuTexture? Request(Texture texture, float scale)
    {
        if (texture is RenderTexture && !_entries.ContainsKey(texture))
            return null;
        var entry = Use(texture);
        scale = Limit(texture, scale);
        if (texture is PaintedTexture && scale > entry.Scale)
        {
            entry.Scale = scale;
            if (!_unpainted.Contains(entry))
                _unpainted.Add(entry);
        }

        return entry;
    }

    /// <summary>For a camera that is about to draw into the texture.</summary>
    public Surface SurfaceOf(RenderTexture texture, float scale)
    {
        var entry = Use(texture);
        entry.HasMipmaps = false;
        scale = Limit(texture, scale);
        if (entry.Surface == null || entry.Scale != scale)
        {
            entry.Surface?.Dispose();
            entry.Scale = scale;
            entry.Surface = new Surface(gl, (int)entry.Pixels.X, (int)entry.Pixels.Y);
            entry.Handle = entry.Surface.Texture;
        }

        return entry.Surface;
    }

    /// <returns>How many there were.</returns>
    public int PaintRequested()
    {
        var count = _unpainted.Count;
        if (count == 1)
            Paint(_unpainted[0]);
        else if (count > 1)
            Parallel.ForEach(_unpainted, Paint);
        foreach (var entry in _unpainted)
            Upload(entry);
        _unpainted.Clear();
        return count;
    }

    public void EndFrame()
    {
        var overBudget = Bytes > BudgetBytes;
        Bytes = 0;
        foreach (var entry in _entries.Values)
        {
            var texels = (long)(entry.Pixels.X * entry.Pixels.Y);
            if (_frame - entry.LastUsed > (overBudget ? 0 : texels <= SmallTexels ? FramesToKeepSmall : FramesToKeepLarge))
                Drop(entry);
            else
                Bytes += texels * 4;
        }

        _frame++;
    }

    public void Clear()
    {
        _unpainted.Clear();
        foreach (var entry in _entries.Values)
            Drop(entry);
    }

    private static float Limit(Texture texture, float scale) =>
        Math.Min(scale, LargestSide / Math.Max(texture.Size.X, texture.Size.Y));

    private static void Paint(GpuTexture entry)
    {
        entry.Painted = ((PaintedTexture)entry.Source).Rasterise(entry.Scale);
        using var pixels = entry.Painted.PeekPixels();
        entry.IsOpaque = pixels.ComputeIsOpaque();
    }

    private GpuTexture Use(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
            _entries[texture] = entry = new GpuTexture(texture);
        entry.LastUsed = _frame;
        return entry;
    }

    private unsafe void Upload(GpuTexture entry)
    {
        using var bitmap = entry.Painted!;
        gl.DeleteTexture(entry.Handle);
        (entry.Handle, entry.Painted, entry.HasMipmaps) = (gl.GenTexture(), null, false);
        gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)bitmap.Width, (uint)bitmap.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
    }

    private void Drop(GpuTexture entry)
    {
        if (entry.Surface != null)
            entry.Surface.Dispose();
        else
            gl.DeleteTexture(entry.Handle);
        _entries.Remove(entry.Source);
    }
}
