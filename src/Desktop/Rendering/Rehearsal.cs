using SkiaSharp;

namespace ClearToBoard.Desktop;

/// <summary>
/// A speck of each kind of thing that the game draws. A driver compiles a shader when it first draws with it, which can
/// take a tenth of a second, so the renderer draws one of these under each of its first frames and none stalls a day.
/// </summary>
/// <remarks>
/// The software rasteriser compiles a picture's shader anew for each way of sampling it (from its mipmaps or not,
/// clamped or repeating) and for whether each side of its texture is a power of two. Textures are painted for the
/// window's scale, so which sides those are changes with the window: the pictures here keep their shapes at any scale.
/// </remarks>
internal static class Rehearsal
{
    /// <summary>
    /// Painted as long as the texture cache paints anything, whatever the window, since a longer picture is painted smaller.
    /// </summary>
    private const float Long = 16f * TextureCache.LargestSide;

    private static readonly Rect Speck = new(-0.01f, -0.01f, 0.02f, 0.02f);

    /// <summary>Each texel covers several pixels.</summary>
    private static readonly Rect Near = new(0, 0, 1 / 16f, 1 / 16f);

    /// <summary>Many texels fall on each pixel, so that the picture is shown from its mipmaps.</summary>
    private static readonly Rect Far = new(0, 0, 1024, 1024);

    /// <summary>
    /// Natural sizes for each pairing of sides that are and are not powers of two. The long ones are painted with 4096
    /// texels along their length and a sixteenth of their natural size across, few enough for the cache to forget them as
    /// soon as it forgets small pictures. Of the squares, one at least has neither side a power of two at any scale above
    /// a half.
    /// </summary>
    private static readonly Vector2[] Shapes = [new(Long, 16 * 2), new(Long, 16 * 3), new(16 * 3, Long), new(5), new(7)];

    /// <summary>Stands outside the scene.</summary>
    public static Camera Camera { get; } = new SceneObject("Rehearsal") { LocalPosition = -Vector3.UnitZ }.Add(new Camera());

    public static IEnumerable<DrawItem> Acts()
    {
        var speck = new DrawItem { World = Matrix4x4.Identity, Color = Color.White, Area = Speck, Uv = Rect.Unit, Detail = 1 };
        foreach (var shading in (Shading[])[Shading.XRay, Shading.Toon])
        {
            var material = new Material("rehearsal", shading) { OutlineWidth = 1 };
            yield return speck with { Kind = DrawKind.Mesh, Mesh = Mesh.Quad(Speck), Material = material };
        }

        var screen = Camera.PixelRect;
        var rounded = new Clipping(screen, new Rect(screen.Center.X, screen.Center.Y, 8, 8), Radius: 4);
        yield return speck;
        yield return speck with { Color = Color.White.WithAlpha(0.5f) };
        yield return speck with { Clip = rounded };
        foreach (var shape in Shapes)
        {
            var solid = speck with { Texture = Picture(shape, SKColors.Red) };
            var clear = speck with { Texture = Picture(shape, SKColors.Empty) };
            foreach (var uv in (Rect[])[Near, Far])
            {
                (solid.Uv, clear.Uv) = (uv, uv);
                // Each as it is and tinted, and blended where its pixels are clear.
                yield return solid;
                yield return solid with { Color = Color.Black };
                yield return clear;
                yield return clear with { Color = Color.Black };
                yield return clear with { Clip = rounded };
            }

            // The only repeating pictures are icons at their natural size.
            yield return speck with { Texture = Picture(shape, SKColors.Empty, repeats: true), Uv = Near };
        }
    }

    private static PaintedTexture Picture(Vector2 size, SKColor color, bool repeats = false) =>
        new("rehearsal", size, canvas => canvas.Clear(color)) { Repeats = repeats };
}
