using SkiaSharp;
using static ClearToBoard.Stage.Hall;

namespace ClearToBoard.Stage;

/// <summary>
/// The back of the hall: the room itself and the queue's grid with its three layouts of ropes. The posts stand in all
/// of them; a click moves the red ropes from post to post.
/// A place on the grid is (column, row), with column 0 on the left and row 0 at the back.
/// </summary>
internal static class QueueLayout
{
    /// <summary>How large things look at the back wall. What is outside the windows looks smaller still.</summary>
    public const float WallSize = 0.52f;

    private const float PostHeight = 46;

    /// <summary>The share of a post's height at which its rope hangs.</summary>
    private const float RopeHeight = 0.8f;

    /// <summary>How many pieces a rope has for each row that it runs towards the belt.</summary>
    private const int PiecesPerRow = 8;

    private const float Stagger = 0.19f;

    /// <summary>A rope that stays, one that the barriers string now, and one that a click would string.</summary>
    private enum Rope { Fixed, Strung, Next }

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

    private static readonly Vector2[][] Horizontal = [BackRope, FrontRope];
    private static readonly Vector2[][] Vertical = [RightRope, LeftRope];
    private static readonly Vector2[][] HoldingPen = [RightRope, FrontRope];

    private static readonly HashSet<Vector2> FixedPosts = [.. FixedRopes.SelectMany(posts => posts)];

    public static SceneObject Build(Daylight daylight) => new SceneObject("background").With(
    [
        Pinned("airport_00:interior", 0, 0, WallSize).With(daylight.Interior),
        .. Slots.Select((slot, i) => At($"passenger_position_{i:D2}", Staggered(slot))),
        .. Posts(FixedPosts),
        .. Ropes(FixedRopes, Rope.Fixed),
        // Each layout shows, dashed, where a click would string the ropes: the holding pen opens to the horizontal.
        Barriers("horizontal", Horizontal, Vertical),
        Barriers("vertical", Vertical, Horizontal),
        Barriers("holdingpen", HoldingPen, Horizontal),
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
    private static SceneObject Barriers(string layout, Vector2[][] ropes, Vector2[][] next)
    {
        // Only the ropes that the click moves are dashed; one that stays where it is is drawn once, whole.
        var moving = Spans(next).Except(Spans(ropes)).ToList();
        HashSet<Vector2> posts = [.. ropes.SelectMany(posts => posts).Concat(moving.SelectMany(span => new[] { span.A, span.B }))];
        posts.ExceptWith(FixedPosts);
        return Pinned($"airport_00:barriers_{layout}", 0, 0, WallSize + 0.005f)
            .Showing(null)
            .With(new BoxCollider { Center = new Vector3(400, -290, 0), Size = new Vector3(470, 230, 1), IsTrigger = true })
            .With([
                .. Posts(posts),
                .. moving.SelectMany(span => Pieces(span.A, span.B, Rope.Next)),
                .. Ropes(ropes, Rope.Strung).Select(SpringingUp),
            ]);
    }

    private static SceneObject SpringingUp(SceneObject rope) =>
        rope.Playing(new Clip(0.3f).ScaleY("", (0, 0.2f), (0.3f, 1, Ease.Overshoot)));

    private static IEnumerable<(Vector2 A, Vector2 B)> Spans(Vector2[][] ropes) =>
        ropes.SelectMany(posts => posts.Zip(posts.Skip(1)));

    private static IEnumerable<SceneObject> Ropes(Vector2[][] ropes, Rope look) =>
        Spans(ropes).SelectMany(span => Pieces(span.A, span.B, look));

    /// <summary>
    /// A rope that runs towards the belt is cut into short pieces, each drawn at its own depth, so that someone who
    /// stands beside it has its nearer end in front of them and its farther end behind.
    /// </summary>
    private static IEnumerable<SceneObject> Pieces(Vector2 a, Vector2 b, Rope look)
    {
        var pieces = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(b.Y - a.Y) * PiecesPerRow));
        var start = 0f;
        for (var i = 0; i < pieces; i++)
        {
            var (from, to) = (Vector2.Lerp(a, b, (float)i / pieces), Vector2.Lerp(a, b, (float)(i + 1) / pieces));
            yield return Piece(from, to, start, look);
            start += Vector2.Distance(RopeAt(from), RopeAt(to));
        }
    }

    /// <summary>Where a rope hangs over a place on the floor.</summary>
    private static Vector2 RopeAt(Vector2 place) => PixelOf(place) - new Vector2(0, RopeHeight * PostHeight * SizeOf(place));

    /// <param name="along">How far along its rope the piece starts, in pixels, which keeps a dashed rope's dashes in step.</param>
    private static SceneObject Piece(Vector2 a, Vector2 b, float along, Rope look)
    {
        var middle = (a + b) / 2;
        var (from, to) = (RopeAt(a) - PixelOf(middle), RopeAt(b) - PixelOf(middle));
        var corner = Vector2.Min(from, to) - new Vector2(6);
        var size = Vector2.Max(from, to) + new Vector2(6) - corner;
        var picture = new PaintedTexture(
            "rope", size, canvas => PaintRope(canvas, from - corner, to - corner, along, look, SizeOf(middle)));
        return At("Rope", middle).Showing(Cutout(picture, corner.X, -corner.Y));
    }

    private static void PaintRope(SKCanvas canvas, Vector2 from, Vector2 to, float along, Rope look, float size)
    {
        // Butt ends, so that the pieces of a rope meet without a seam; the posts cover the rope's own ends.
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Butt, IsStroke = true };
        if (look == Rope.Next)
        {
            using var dashes = SKPathEffect.CreateDash([7 * size, 6 * size], along);
            (paint.PathEffect, paint.StrokeWidth, paint.Color) = (dashes, 3.6f * size, Palette.Stop.WithAlpha(0.85f).ToSkia());
            canvas.DrawLine(Point(from), Point(to), paint);
            return;
        }

        var (width, fill) = look == Rope.Strung ? (4.5f, Palette.Stop) : (4f, Palette.Steel);
        (paint.StrokeWidth, paint.Color) = (width + 3, Palette.Ink.ToSkia());
        canvas.DrawLine(Point(from), Point(to), paint);
        (paint.StrokeWidth, paint.Color) = (width, fill.ToSkia());
        canvas.DrawLine(Point(from), Point(to), paint);
    }

    /// <summary>Each post is a picture of its own, at its own depth, so that people pass in front of or behind it.</summary>
    private static IEnumerable<SceneObject> Posts(IEnumerable<Vector2> places) => places.Select(place =>
    {
        var size = SizeOf(place);
        var corner = new Vector2(-14 * size, -(PostHeight + 4) * size);
        var picture = new PaintedTexture("post", new Vector2(28, PostHeight + 12) * size, canvas => PaintPost(canvas, -corner, size));
        return At("Post", place).Showing(Cutout(picture, corner.X, -corner.Y));
    });

    private static void PaintPost(SKCanvas canvas, Vector2 foot, float size)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        paint.Color = Palette.Ink.ToSkia();
        canvas.DrawOval(foot.X, foot.Y, 12 * size, 4.5f * size, paint);
        var (top, bottom) = (Point(foot - new Vector2(0, PostHeight * size * 0.95f)), Point(foot - new Vector2(0, 2 * size)));
        (paint.StrokeWidth, paint.Color) = (5.5f * size + 3, Palette.Ink.ToSkia());
        canvas.DrawLine(top, bottom, paint);
        (paint.StrokeWidth, paint.Color) = (5.5f * size, Color.Hex(0xc9d6e4).ToSkia());
        canvas.DrawLine(top, bottom, paint);
    }

    /// <summary>A pale lane, with inked arrowheads along it in the direction of travel, large enough to show between feet.</summary>
    private static void PaintWay(SKCanvas canvas, SKPoint[] points, Color color)
    {
        const float arrowSpacing = 30;
        using var way = SKPath.ParseSvgPathData($"M{string.Join(' ', points.Select(point => $"{point.X} {point.Y}"))}");
        using var lane = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = 22,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Color.White.WithAlpha(0.75f).ToSkia(),
        };
        canvas.DrawPath(way, lane);
        using var arrowhead = SKPath.ParseSvgPathData("M7 0L-5 7.5L-2 0L-5-7.5Z");
        using var arrowheads = SKPathEffect.Create1DPath(arrowhead, arrowSpacing, 0, SKPath1DPathEffectStyle.Rotate);
        using var outline = new SKPaint
        {
            IsAntialias = true,
            Color = Palette.Ink.ToSkia(),
            PathEffect = arrowheads,
            IsStroke = true,
            StrokeWidth = 2.5f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(way, outline);
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia(), PathEffect = arrowheads };
        canvas.DrawPath(way, paint);
    }
}
