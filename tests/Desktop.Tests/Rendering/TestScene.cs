/*
 * Builds small scenes and reads back the pixels they produce. A test calls Begin first, because
 * the helpers that add objects hang them under the root of the current scene. It then adds models
 * or a canvas of widgets, takes a Photograph and compares single pixels through At, IsNear or
 * Expect. Scene units and pixel positions both count from the bottom left, so the same numbers
 * serve for placing and for checking.
 */
using SkiaSharp;

namespace ClearToBoard.Desktop.Tests;

/// <summary>A screen of 100 by 100 pixels on which, at z = 0, a unit is a pixel from the bottom left.</summary>
internal static class TestScene
{
    public const int Side = 100;

    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    public static Camera Begin(Color background)
    {
        Scene.Begin(Side, Side);
        return AddCamera(new Camera { Background = background });
    }

    /// <summary>It stands so far back that there is next to no perspective.</summary>
    public static Camera AddCamera(Camera camera)
    {
        // The angle is chosen so that Side units fill the view at z = 0: 2 * atan(50 / 2000) is
        // about 2.86 degrees. With the camera at z = -2000, the near and far planes let through z
        // from -1000 to 1000.
        const float distance = 2000;
        (camera.FieldOfView, camera.Near, camera.Far) =
            (float.RadiansToDegrees(2 * MathF.Atan(Side / 2f / distance)), 1000, 3000);
        Scene.Current.Root.With(
            new SceneObject("Camera") { LocalPosition = new Vector3(Side / 2f, Side / 2f, -distance) }.With(camera));
        return camera;
    }

    public static SceneObject AddCanvas(params ReadOnlySpan<SceneObject> widgets) =>
        Add(new SceneObject("Canvas", widgets)
            .With(new UiRect { Pivot = Vector2.Zero, OffsetMax = new(Side) }).With(new Canvas()));

    /// <summary>
    /// Both anchors sit at the parent's bottom left corner, so the offsets are plain canvas
    /// coordinates and the widget covers exactly the given area.
    /// </summary>
    public static SceneObject Widget(Rect area, Component content) => new SceneObject("Widget")
        .With(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, OffsetMin = area.Min, OffsetMax = area.Max })
        .With(content);

    public static SceneObject Model(Mesh mesh, Material material, float z = 0, float x = 0) =>
        new SceneObject("Model") { LocalPosition = new Vector3(x, 0, z) }.With(new MeshRenderer(mesh, material));

    public static SceneObject Add(SceneObject top)
    {
        Scene.Current.Root.With(top);
        return top;
    }

    public static Mesh Ball(Vector2 center, float radius)
    {
        // There are 25 rows of 49 points. The last point of a row lies on the first, at a full
        // turn, which closes the surface without wrapping indices.
        const int rings = 24, row = 2 * rings + 1;
        var (normals, corners) = (new List<Vector3>(), new List<int>());
        for (var i = 0; i < (rings + 1) * row; i++)
        {
            // The integer division and remainder come first, giving row and column. Down then runs
            // from 0 to pi and round from 0 to 2 pi.
            var (down, round) = (i / row * MathF.PI / rings, i % row * MathF.PI / rings);
            normals.Add(new Vector3(MathF.Sin(down) * MathF.Cos(round), MathF.Cos(down), MathF.Sin(down) * MathF.Sin(round)));
            // Points in the last row or column have no neighbour beyond them and start no cell.
            // Each other point adds two triangles sharing the edge from i + 1 to i + row.
            if (i / row < rings && i % row < row - 1)
                corners.AddRange([i, i + 1, i + row, i + 1, i + row + 1, i + row]);
        }

        // The normals have length one, so scaling and shifting them gives the positions.
        var positions = normals.Select(normal => normal * radius + new Vector3(center, 0));
        return new Mesh { Positions = [.. positions], Normals = [.. normals], Parts = [[.. corners]] };
    }

    /// <summary>Red at the top left, green at the top right, blue along the bottom.</summary>
    public static PaintedTexture Flag(float side, bool repeats = false) => new("flag", new Vector2(side), canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.Red };
        canvas.Clear(SKColors.Blue);
        canvas.DrawRect(0, 0, side / 2, side / 2, paint);
        // Lime is Skia's full green and matches Green above; SKColors.Green is only about half as
        // bright.
        paint.Color = SKColors.Lime;
        canvas.DrawRect(side / 2, 0, side / 2, side / 2, paint);
    })
    { Repeats = repeats };

    /// <summary>
    /// Each call also advances the scene by one step before the picture is taken.
    /// </summary>
    public static SKBitmap Photograph(float scale = 1)
    {
        Scene.Current.Step();
        return Snapshot.Take(scale);
    }

    /// <summary>
    /// Bitmap rows count from the top, so y is flipped: in a picture 100 high, y = 0 reads row 99.
    /// </summary>
    public static Color At(this SKBitmap picture, int x, int y)
    {
        var pixel = (SKColorF)picture.GetPixel(x, picture.Height - 1 - y);
        return new Color(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>
    /// Alpha counts too. The tolerance allows about 6 of 255 levels in a single channel.
    /// </summary>
    public static bool IsNear(this Color a, Color b) => Vector4.Distance(a.ToVector(), b.ToVector()) < 0.025f;

    public static void Expect(this SKBitmap picture, params (int X, int Y, Color Color)[] pixels) =>
        Assert.All(pixels, at => Assert.True(picture.At(at.X, at.Y).IsNear(at.Color), $"Found {picture.At(at.X, at.Y)}."));
}
