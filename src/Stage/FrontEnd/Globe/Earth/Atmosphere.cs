/*
 * Draws the rim of the globe as a flat ring mesh with a painted texture. Build makes the ring and
 * attaches the component; on a layout tick, Update fits the ring to the horizon that the camera
 * sees and picks the day or the night picture. Mesh, texture coordinates and painting all count in
 * radii of the horizon, so a change to Inner or Outer affects all three.
 */
using SkiaSharp;

namespace ClearToBoard.Stage;

/// <summary>
/// The globe's ink line, its shade and its glow: a ring that faces the camera and follows the horizon.
/// It leaves out the middle, where it would cost a whole translucent layer.
/// </summary>
internal sealed class Atmosphere(SceneObject earth, GlobeLight light) : Component, ITicking
{
    // In radii of the horizon.
    private const float Inner = 0.74f;
    private const float Outer = 1.2f;

    /// <summary>
    /// The ring's outer edges are straight, and their middles lie at 1.2 * cos(180° / 32) = 1.194.
    /// The haze ends at 0.99 * 1.2 = 1.188, just inside them; far fewer segments would cut into it.
    /// </summary>
    private const int Segments = 32;
    private const float PictureSide = 256;

    private static readonly Texture Day = Picture(Color.Hex(0x7fd8ff));
    private static readonly Texture Night = Picture(Color.Hex(0xa67cf5));

    public TickStage Stage => TickStage.Layout;

    /// <summary>To become a child of the camera.</summary>
    public static SceneObject Build(SceneObject earth, GlobeLight light)
    {
        var points = Enumerable.Range(0, 2 * Segments)
            .Select(i => (i % 2 == 0 ? Inner : Outer) * Vector2.TransformNormal(Vector2.UnitX, Turn(i / 2)))
            .ToArray();
        // Even points are inner and odd ones outer, so a quad joins points 0 and 1 to points 2 and
        // 3 of the next spoke. The modulo below closes the ring: segment 31 starts at 62, and its
        // corners 64 and 65 become 0 and 1.
        int[] quad = [0, 2, 3, 0, 3, 1];
        var ring = new Mesh
        {
            Positions = Array.ConvertAll(points, point => new Vector3(point, 0)),
            Uvs = Array.ConvertAll(points, point => point / (2 * Outer) + new Vector2(0.5f)),
            Parts = [[.. Enumerable.Range(0, Segments).SelectMany(_ => quad, (i, corner) => (2 * i + corner) % points.Length)]],
        };
        return GlobeScene.CutOut("Atmosphere", ring, GlobeStratum.Air).With(new Atmosphere(earth, light));

        static Matrix3x2 Turn(int segment) => Matrix3x2.CreateRotation(segment * MathF.Tau / Segments);
    }

    public void Update(float deltaTime)
    {
        var (distance, radius) = (Vector3.Distance(Owner.Parent!.Position, earth.Position), Geo.Radius * earth.WorldScale.X);
        // Straight ahead at the distance of the globe's centre, which fits the globe while the
        // camera looks at that centre.
        Owner.LocalPosition = new Vector3(0, 0, distance);
        // The lines of sight that touch the globe form a cone, wider at the centre's distance than
        // the globe itself: distance 100 and radius 38 give 3800 / 92.5 = 41.1. The root needs the
        // camera to be outside the globe.
        Owner.LocalScale = new Vector3(distance * radius / MathF.Sqrt(distance * distance - radius * radius));
        Owner.Get<MeshRenderer>().OwnMaterial.Texture = light.IsNight ? Night : Day;
    }

    private static PaintedTexture Picture(Color glow) => new("atmosphere", new Vector2(PictureSide), canvas =>
    {
        canvas.Translate(PictureSide / 2, PictureSide / 2);
        // From here on the canvas runs from -1.2 to 1.2, which matches the texture coordinates of
        // the ring.
        canvas.Scale(PictureSide / (2 * Outer));
        using var haze = SKShader.CreateRadialGradient(
            default,
            Outer,
            [Faint(0), Faint(0.08f), Faint(0.42f), Faint(0.85f), Faint(0.3f), Faint(0.08f), Faint(0)],
            [0.8f / Outer, 0.92f / Outer, 0.999f / Outer, 1 / Outer, 1.05f / Outer, 1.12f / Outer, 0.99f],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = haze };
        canvas.DrawCircle(0, 0, Outer, paint);

        (paint.Shader, paint.Color) = (null, Palette.Ink.WithAlpha(0.17f).ToSkia());
        PaintCrescent(canvas, paint, 0.16f);
        PaintCrescent(canvas, paint, 0.07f);

        (paint.Style, paint.StrokeCap) = (SKPaintStyle.Stroke, SKStrokeCap.Round);
        (paint.Color, paint.StrokeWidth) = (Color.White.WithAlpha(0.4f).ToSkia(), 0.035f);
        var gloss = new SKRect(-0.92f, -0.92f, 0.92f, 0.92f);
        canvas.DrawArc(gloss, 212, 30, false, paint);
        canvas.DrawArc(gloss, 202, 4, false, paint);
        (paint.Color, paint.StrokeWidth) = (Palette.Ink.ToSkia(), 0.012f);
        canvas.DrawCircle(0, 0, 1, paint);

        SKColor Faint(float alpha) => glow.WithAlpha(alpha).ToSkia();
    });

    /// <summary>Along the lower right of the horizon.</summary>
    private static void PaintCrescent(SKCanvas canvas, SKPaint paint, float offset)
    {
        // The cut-out disc sits up and to the left. An offset of 0.16 moves it 0.226 along the
        // diagonal, so the shade at the lower right starts at 1.05 - 0.226 = 0.824, still outside
        // Inner.
        using var lit = new SKRoundRect(SKRect.Create(-1.05f - offset, -1.05f - offset, 2.1f, 2.1f), 1.05f);
        canvas.Save();
        canvas.ClipRoundRect(lit, SKClipOperation.Difference, antialias: true);
        canvas.DrawCircle(0, 0, 1, paint);
        canvas.Restore();
    }
}
