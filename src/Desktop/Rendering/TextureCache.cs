using System.Diagnostics;
using Silk.NET.OpenGL;
using Texture = ClearToBoard.Engine.Texture;

namespace ClearToBoard.Desktop;

/// <summary>
/// Paints textures at the resolution that they are seen at, and forgets those that have gone out of sight.
/// A frame waits for a picture that it lacks, but makes do with a coarse one while a finer one is being painted.
/// </summary>
internal sealed class TextureCache(GL gl)
{
    private readonly Atlas _atlas = new(gl);

    internal const int LargestSide = 4096;

    /// <summary>Most small textures are texts that never come back, and the others are quick to paint again.</summary>
    private const int SmallTexels = 128 * 128;

    private const int FramesToKeepSmall = 5 * 60;
    private const int FramesToKeepLarge = 45 * 60;

    /// <summary>Such as a large glow that comes back with each visit of a view, minutes apart.</summary>
    private const int FramesToKeepCostly = 5 * 60 * 60;

    /// <summary>Beyond this, what has been out of sight for a moment is dropped.</summary>
    private const long BudgetBytes = 48 << 20;

    private const int FramesToKeepOverBudget = 90;

    private readonly Dictionary<Texture, GpuTexture> _entries = [];
    private readonly List<GpuTexture> _awaited = [];
    private long _frame;
    private long _paintTicks;

    public int Count => _entries.Count;
    public long Bytes { get; private set; }

    /// <summary>Whether a frame waits for finer pictures too.</summary>
    public bool IsPatient { get; set; }

    /// <summary>Whether the last <see cref="PaintRequested"/> moved a picture into, out of or within the atlas.</summary>
    public bool HasMoved { get; private set; }

    /// <summary>The texture has pixels after the next <see cref="PaintRequested"/>.</summary>
    /// <returns>Null for a render texture that no camera has drawn into.</returns>
    public GpuTexture? Request(Texture texture, float scale)
    {
        if (texture is RenderTexture)
            return _entries.ContainsKey(texture) ? Use(texture) : null;
        var entry = Use(texture);
        scale = Limit(texture, scale);
        if (entry.HasPixels && !IsPatient)
        {
            PaintAhead(entry, scale);
        }
        else if (!entry.HasPixels || scale > entry.Scale)
        {
            entry.Scale = Math.Max(scale, entry.Scale);
            if (!_awaited.Contains(entry))
                _awaited.Add(entry);
        }

        return entry;
    }

    /// <summary>For a picture that is not seen yet, but is about to be.</summary>
    public void Anticipate(PaintedTexture texture, float scale)
    {
        if (!IsPatient)
            PaintAhead(Use(texture), Limit(texture, scale));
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

    /// <returns>How many the frame had to wait for.</returns>
    public int PaintRequested()
    {
        var start = Stopwatch.GetTimestamp();
        HasMoved = false;
        foreach (var entry in _awaited)
        {
            if (entry.Next != null)
                Discard(entry);
            StartPainting(entry, entry.Scale);
        }

        // Waiting for a task that no thread has taken yet runs it here, so this thread paints too.
        for (var i = _awaited.Count - 1; i >= 0; i--)
            HasMoved |= Upload(_awaited[i], midFrame: true);
        var count = _awaited.Count;
        _awaited.Clear();
        _paintTicks += Stopwatch.GetTimestamp() - start;
        return count;
    }

    /// <returns>The time spent on painting and uploading since the last call.</returns>
    public double TakePaintMs()
    {
        var ms = Stopwatch.GetElapsedTime(0, _paintTicks).TotalMilliseconds;
        _paintTicks = 0;
        return ms;
    }

    public void EndFrame()
    {
        var start = Stopwatch.GetTimestamp();
        var overBudget = Bytes > BudgetBytes;
        Bytes = 0;
        foreach (var entry in _entries.Values)
        {
            if (entry.Next is { IsCompleted: true })
                Upload(entry, midFrame: false);
            var texels = (long)(entry.Pixels.X * entry.Pixels.Y);
            var framesToKeep = texels <= SmallTexels ? FramesToKeepSmall
                : overBudget ? FramesToKeepOverBudget
                : entry.IsCostly ? FramesToKeepCostly
                : FramesToKeepLarge;
            if (_frame - entry.LastUsed > framesToKeep)
                Drop(entry);
            else
                Bytes += texels * 4;
        }

        _atlas.EndFrame();
        _frame++;
        _paintTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Forgets all pictures. Nothing recorded before may be drawn after it.</summary>
    public void Clear()
    {
        _awaited.Clear();
        foreach (var entry in _entries.Values)
            Drop(entry);
        _atlas.EndFrame();
    }

    private static float Limit(Texture texture, float scale) =>
        Math.Min(Math.Min(scale, texture.SharpestScale), LargestSide / Math.Max(texture.Size.X, texture.Size.Y));

    private static void PaintAhead(GpuTexture entry, float scale)
    {
        if (scale > entry.Scale && entry.Next == null)
            StartPainting(entry, scale);
    }

    private static void StartPainting(GpuTexture entry, float scale) =>
        entry.Next = Task.Run(() => Painting.Of((PaintedTexture)entry.Source, scale));

    private static void Discard(GpuTexture entry)
    {
        entry.Next?.ContinueWith(
            painting => painting.Result.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        entry.Next = null;
    }

    private GpuTexture Use(Texture texture)
    {
        if (!_entries.TryGetValue(texture, out var entry))
            _entries[texture] = entry = new GpuTexture(texture);
        entry.LastUsed = _frame;
        return entry;
    }

    /// <param name="midFrame">
    /// Calls recorded earlier in the frame may show the picture. One that has a texture of its own keeps it then, since they
    /// bind whatever texture it has when they are drawn, and know nothing of a place in the atlas.
    /// </param>
    /// <returns>Whether the picture went into, out of or moved within the atlas.</returns>
    private bool Upload(GpuTexture entry, bool midFrame)
    {
        using var painting = entry.Next!.GetAwaiter().GetResult();
        var (wasPlaced, staysApart) = (entry.Slot != null, midFrame && entry.Handle != 0);
        Free(entry);
        var picture = painting.Levels[0];
        entry.Slot = !staysApart && !painting.IsBlank && Atlas.Suits(entry.Source, picture) ? _atlas.Place(painting) : null;
        if (entry.Slot == null)
            entry.Handle = MakeTexture(painting);

        (entry.Scale, entry.IsOpaque, entry.IsBlank, entry.IsCostly, entry.ClearCells) =
            (painting.Scale, painting.IsOpaque, painting.IsBlank, painting.IsCostly, painting.ClearCells);
        (entry.Next, entry.HasMipmaps) = (null, true);
        return wasPlaced || entry.Slot != null;
    }

    private unsafe uint MakeTexture(Painting painting)
    {
        var picture = painting.Levels[0];
        var handle = Surface.MakeTexture(gl, picture.Width, picture.Height, picture.GetPixels());
        for (var i = 1; i < painting.Levels.Length; i++)
        {
            var level = painting.Levels[i];
            gl.TexImage2D(
                TextureTarget.Texture2D, i, InternalFormat.Rgba, (uint)level.Width, (uint)level.Height, 0,
                PixelFormat.Bgra, PixelType.UnsignedByte, (void*)level.GetPixels());
        }

        return handle;
    }

    /// <summary>Lets go of the pixels that the picture has on the graphics card.</summary>
    private void Free(GpuTexture entry)
    {
        if (entry.Slot != null)
            _atlas.Release(entry.Slot);
        else
            gl.DeleteTexture(entry.Handle);
        (entry.Slot, entry.Handle) = (null, 0);
    }

    private void Drop(GpuTexture entry)
    {
        Discard(entry);
        if (entry.Surface != null)
            entry.Surface.Dispose();
        else
            Free(entry);
        _entries.Remove(entry.Source);
    }
}
