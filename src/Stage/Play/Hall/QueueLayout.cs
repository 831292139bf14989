using SkiaSharp;
using static ClearToBoard.Stage.Hall;

namespace ClearToBoard.Stage;

/// <summary>
/// The back of the hall: the room itself and the queue's grid with its three layouts of ropes.
/// A place on the grid is (column, row), with column 0 on the left and row 0 at the back.
/// </summary>
internal static class QueueLayout
{
    /// <summary>How large things look at the back wall. What is outside the windows looks smaller still.</summary>
    public const float WallSize = 0.52f;

    private const float PostHeight = 46;
    private const float Stagger = 0.19f;

    /// <summary>The queue's markers by number, in the order of the horizontal layout's path.</summary>
    private static readonly Vector2[] Slots =
    [
        new(-3.3f, 0), new(-1.1f, 0), new(0, 0), new(1, 0), new(2, 0),
        new(2, 1), new(1, 1), new(0, 1),
        new(0, 2), new(1, 2), new(2, 2),
        new(2, 3), new(1, 3), new(0, 3),
    ];

    private static readonly Vector2[][] FixedRopes =
    [
        [new(1.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f), new(-0.5f, 1.5f), new(-0.5f, 2.5f)],
        [new(2.5f, -0.2f), new(2.5f, 0.5f), new(2.5f, 1.5f), new(2.5f, 2.5f), new(2.5f, 3.5f), new(1.5f, 3.5f), new(0.5f, 3.5f)],
    ];

    private static readonly Vector2[] BackRope = [new(0.5f, 1.5f), new(1.5f, 1.5f), new(2.5f, 1.5f)];
    private static readonly Vector2[] FrontRope = [new(-0.5f, 2.5f), new(0.5f, 2.5f), new(1.5f, 2.5f)];
    private static readonly Vector2[] RightRope = [new(1.5f, 0.5f), new(1.5f, 1.5f), new(1.5f, 2.5f)];
    private static readonly Vector2[] LeftRope = [new(0.5f, 1.5f), new(0.5f, 2.5f), new(0.5f, 3.5f)];

    public static SceneObject Build(Daylight daylight) => new SceneObject("background").With(
    [
        Pinned("airport_00:interior", 0, 0, WallSize).With(daylight.Interior),
        .. Slots.Select((slot, i) => At($"passenger_position_{i:D2}", Staggered(slot))),
        .. Ropes(FixedRopes, Palette.Steel),
        Barriers("horizontal", BackRope, FrontRope),
        Barriers("vertical", RightRope, LeftRope),
        Barriers("holdingpen", RightRope, FrontRope),
    ]);

    /// <summary>The way through a layout, painted on the floor, for the holder of that layout's barriers.</summary>
    public static Mesh FloorMarkings(string layout, Color color)
    {
        int[] way = layout switch
        {
            "horizontal" => [1, 4, 5, 7, 8, 10, 11, 13],
            "vertical" => [1, 4, 11, 12, 6, 7, 13],
            _ => [1, 4, 11, 13],
        };
        var corner = new Vector2(140, 212);
        SKPoint[] points = [.. way.Select(i => Slots[i]).Append(new(-0.2f, 3.8f)).Select(slot => Point(PixelOf(slot) - corner))];
        var picture = new PaintedTexture($"way_{layout}", new Vector2(440, 216), canvas => PaintWay(canvas, points, color));
        return Cutout(picture, corner.X, -corner.Y);
    }

    /// <summary>Rows stand to the left and right by turns, so that nobody's face is right behind another's badge.</summary>
    private static Vector2 Staggered(Vector2 slot) => slot + new Vector2(slot.Y % 2 == 0 ? Stagger : -Stagger, 0);

    private static float SizeOf(Vector2 place) => 0.57f + 0.06f * place.Y;

    private static Vector2 PixelOf(Vector2 place) =>
        new(400 + (place.X - 1) * 205 * SizeOf(place), 225 + place.Y * (43 + 2 * place.Y));

    private static SKPoint Point(Vector2 v) => new(v.X, v.Y);

    private static SceneObject At(string name, Vector2 place) => Pinned(name, PixelOf(place).X, PixelOf(place).Y, SizeOf(place));

    /// <summary>Its box takes the click: the whole queue, heads included.</summary>
    private static SceneObject Barriers(string layout, params Vector2[][] ropes) =>
        Pinned($"airport_00:barriers_{layout}", 0, 0, WallSize + 0.005f)
            .Showing(null)
            .With(new BoxCollider { Center = new Vector3(400, -290, 0), Size = new Vector3(470, 230, 1), IsTrigger = true })
            .With([.. Ropes(ropes, Palette.Stop).Select(SpringingUp)]);

    private static SceneObject SpringingUp(SceneObject rope) =>
        rope.Playing(new Clip(0.3f).ScaleY("", (0, 0.2f), (0.3f, 1, Ease.Overshoot)));

    /// <summary>Each span is a picture of its own, so that passengers pass in front of one and behind the next.</summary>
    private static IEnumerable<SceneObject> Ropes(Vector2[][] ropes, Color color) =>
        ropes.SelectMany(posts => posts.Zip(posts.Skip(1), (a, b) => Span(a, b, color)));

    private static SceneObject Span(Vector2 a, Vector2 b, Color color)
    {
        var middle = (a + b) / 2;
        var (from, to) = (PixelOf(a) - PixelOf(middle), PixelOf(b) - PixelOf(middle));
        var corner = Vector2.Min(from, to) - new Vector2(12, PostHeight);
        var size = Vector2.Max(from, to) + new Vector2(12, 6) - corner;
        var picture = new PaintedTexture(
            "rope", size, canvas => PaintSpan(canvas, from - corner, SizeOf(a), to - corner, SizeOf(b), color));
        return At("Rope", middle).Showing(Cutout(picture, corner.X, -corner.Y));
    }

    private static void PaintSpan(SKCanvas canvas, Vector2 from, float fromSize, Vector2 to, float toSize, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        void Line(Vector2 a, Vector2 b, float width, Color fill)
        {
            (paint.StrokeWidth, paint.Color) = (width + 3, Palette.Ink.ToSkia());
            canvas.DrawLine(Point(a), Point(b), paint);
            (paint.StrokeWidth, paint.Color) = (width, fill.ToSkia());
            canvas.DrawLine(Point(a), Point(b), paint);
        }

        Vector2 Up(Vector2 foot, float size, float share) => foot - new Vector2(0, PostHeight * size * share);
        Line(Up(from, fromSize, 0.8f), Up(to, toSize, 0.8f), 4, color);
        foreach (var (foot, size) in new[] { (from, fromSize), (to, toSize) })
        {
            paint.Color = Palette.Ink.ToSkia();
            canvas.DrawOval(foot.X, foot.Y, 13 * size, 5 * size, paint);
            Line(Up(foot, size, 0.05f), Up(foot, size, 0.95f), 5.5f * size, Color.Hex(0xc9d6e4));
        }
    }

    /// <summary>A pale lane, with arrowheads along it in the direction of travel.</summary>
    private static void PaintWay(SKCanvas canvas, SKPoint[] points, Color color)
    {
        const float arrowSpacing = 27;
        using var way = SKPath.ParseSvgPathData($"M{string.Join(' ', points.Select(point => $"{point.X} {point.Y}"))}");
        using var lane = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 17,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Color.White.WithAlpha(0.7f).ToSkia(),
        };
        canvas.DrawPath(way, lane);
        using var arrowhead = SKPath.ParseSvgPathData("M5 0L-4 5.5L-2 0L-4-5.5Z");
        using var arrowheads = SKPathEffect.Create1DPath(arrowhead, arrowSpacing, 0, SKPath1DPathEffectStyle.Rotate);
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia(), PathEffect = arrowheads };
        canvas.DrawPath(way, paint);
    }
}
