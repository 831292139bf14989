using SkiaSharp;

namespace ClearToBoard.Desktop;

/// <summary>
/// A speck of each kind of thing that the game draws. A driver compiles a shader when it first draws with it, which can
/// take a tenth of a second, so the renderer draws one of these under each of its first frames and none stalls a day.
/// </summary>
internal static class Rehearsal
{
    private static readonly Rect Speck = new(-0.01f, -0.01f, 0.02f, 0.02f);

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
        Texture?[] pictures =
        [
            null, Picture(8, SKColors.Red), Picture(8, SKColors.Empty), Picture(128, SKColors.Red), Picture(128, SKColors.Empty),
        ];
        foreach (var picture in pictures)
        {
            yield return speck with { Texture = picture };
            yield return speck with { Texture = picture, Color = Color.Black };
            yield return speck with { Texture = picture, Color = Color.Black.WithAlpha(0.5f) };
            yield return speck with { Texture = picture, Clip = rounded };
        }
    }

    /// <param name="side">A large picture is shown from its mipmaps.</param>
    private static PaintedTexture Picture(int side, SKColor color) =>
        new("rehearsal", new Vector2(side), canvas => canvas.Clear(color));
}
