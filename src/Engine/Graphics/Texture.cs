using SkiaSharp;

namespace ClearToBoard.Engine;

/// <summary>Four margins in pixels.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
}

/// <summary>A picture. Texture coordinates run from (0, 0) at its bottom left to (1, 1).</summary>
public abstract class Texture(string name, Vector2 size)
{
    public string Name { get; } = name;

    /// <summary>Its natural size, in pixels of the game's screen.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The margins that keep their size when an image stretches the picture.</summary>
    public Edges Slice { get; init; }

    /// <summary>Whether coordinates outside 0..1 wrap round instead of stopping at the edge.</summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// The most pixels that painting it gives each of its own. A soft picture, such as a glow, looks no different painted
    /// coarser than it is seen, and a large one costs megabytes.
    /// </summary>
    public float SharpestScale { get; init; } = float.PositiveInfinity;

    public override string ToString() => Name;
}

/// <summary>What a camera draws into. The renderer gives it as many real pixels as the window deserves.</summary>
public sealed class RenderTexture(string name, int width, int height) : Texture(name, new Vector2(width, height));

/// <summary>A picture that never changes and can be painted at any resolution.</summary>
/// <param name="paint">Draws within (0, 0) at the top left and the size. May be called from any thread.</param>
public sealed class PaintedTexture(string name, Vector2 size, Action<SKCanvas> paint) : Texture(name, size)
{
    private const int LargestDecodedSide = 4096;

    /// <summary>Reads PNG or JPEG bytes from outside.</summary>
    /// <returns>Null when they are no picture, or an absurdly large one.</returns>
    public static PaintedTexture? Decode(string name, byte[] bytes, int largestSide = LargestDecodedSide)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg }
            || Math.Max(codec.Info.Width, codec.Info.Height) > largestSide)
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap == null)
            return null;
        var image = SKImage.FromBitmap(bitmap);
        return new PaintedTexture(
            name, new Vector2(image.Width, image.Height),
            canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear)));
    }

    public void Paint(SKCanvas canvas) => paint(canvas);

    /// <summary>Has it read its drawing, which is most of the work of painting it for the first time.</summary>
    public void Prepare()
    {
        using var nowhere = new SKNoDrawCanvas(1, 1);
        paint(nowhere);
    }

    /// <returns>Premultiplied BGRA, top row first, which the picture fills from edge to edge.</returns>
    public SKBitmap Rasterise(float scale)
    {
        var pixels = Vector2.Max(Vector2.One, Vector2.Round(Size * scale));
        var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(pixels.X / Size.X, pixels.Y / Size.Y);
        paint(canvas);
        return bitmap;
    }
}
