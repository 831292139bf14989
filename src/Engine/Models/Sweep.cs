namespace ClearToBoard.Engine;

/// <summary>The round forms: a circle carried along a line, or a line carried round an axis.</summary>
internal static class Sweep
{
    /// <summary>A tube with rounded ends.</summary>
    public static void Wire(ModelBuilder model, Outline line, float radius)
    {
        var (first, sides) = (model.Count, Sides(radius));
        if (!line.IsClosed)
            Cap(0, [-1, -0.7f]);
        for (var i = 0; i < line.Points.Length; i++)
            Ring(i, 0);
        if (!line.IsClosed)
            Cap(line.Points.Length - 1, [0.7f, 1]);
        model.Skin(first, sides, rowsAreRings: true, lastJoinsFirst: line.IsClosed);

        void Cap(int i, float[] leans) => Array.ForEach(leans, lean => Ring(i, lean));

        void Ring(int i, float lean)
        {
            var (ahead, aside, girth) = (line.Tangent(i) * lean, line.Outward(i), MathF.Sqrt(1 - lean * lean));
            var widening = MathF.Min(line.Mitre(i), 1.5f);
            for (var side = 0; side < sides; side++)
            {
                var (up, across) = MathF.SinCos(MathF.Tau * side / sides);
                model.Vertex(
                    line[i] + (ahead + aside * (across * girth * widening)) * radius, up * girth * radius,
                    new Vector3(ahead + aside * (across * girth), up * girth));
            }
        }
    }

    /// <summary>
    /// An open line is a profile, turned about the x or y axis of its shape. A closed one is a whole silhouette, turned
    /// about its own middle.
    /// </summary>
    /// <param name="depth">Above 0, it is pressed to this thickness.</param>
    public static void Lathe(ModelBuilder model, Outline line, bool upright, float depth)
    {
        // From here on x runs along the axis and y away from it.
        var points = Array.ConvertAll(line.Points, point => upright ? new Vector2(point.Y, point.X) : point);
        var axis = line.IsClosed ? (points.Min(point => point.Y) + points.Max(point => point.Y)) / 2 : 0;
        var profile = Profile(line.IsClosed ? FarHalf(new Outline(points, true), axis) : points);
        var radius = profile.Points.Max(point => point.Y);
        var (first, sides, squash) = (model.Count, Sides(radius), depth > 0 ? depth / (2 * radius) : 1);
        for (var i = 0; i < profile.Points.Length; i++)
        {
            foreach (var tangent in profile.Tangents(i))
                Ring(profile[i], tangent);
        }

        model.Skin(first, sides, rowsAreRings: true, lastJoinsFirst: false);

        Vector2 OnPage(float along, float across) => upright ? new Vector2(across, along) : new Vector2(along, across);

        void Ring(Vector2 point, Vector2 tangent)
        {
            for (var side = 0; side < sides; side++)
            {
                var (up, across) = MathF.SinCos(MathF.Tau * side / sides);
                model.Vertex(
                    OnPage(point.X, axis + across * point.Y), up * point.Y * squash,
                    new Vector3(OnPage(tangent.Y, -tangent.X * across), -tangent.X * up / MathF.Sqrt(squash)));
            }
        }
    }

    private static int Sides(float radius) => radius switch { < 1.2f => 6, < 3 => 8, < 7 => 12, < 15 => 20, _ => 28 };

    /// <summary>Closed at both ends on the axis, and running so that the solid is on its left.</summary>
    private static Outline Profile(Vector2[] points)
    {
        Vector2[] all =
        [
            points[0] with { Y = 0 },
            .. points.Select(point => point with { Y = MathF.Abs(point.Y) }),
            points[^1] with { Y = 0 },
        ];
        var profile = new Outline([.. all.Where((point, i) => i == 0 || Vector2.Distance(point, all[i - 1]) > 0.01f)], false);
        return profile.Area > 0 ? profile : profile.Reversed();
    }

    private static Vector2[] FarHalf(Outline outline, float axis)
    {
        var start = Enumerable.Range(0, outline.Points.Length).First(i => IsFar(i) && !IsFar(i - 1));
        var run = Enumerable.Range(start, outline.Points.Length).TakeWhile(IsFar).ToList();
        return [OnAxis(start, start - 1), .. run.Select(i => outline[i] - new Vector2(0, axis)), OnAxis(run[^1], run[^1] + 1)];

        bool IsFar(int i) => outline[i].Y > axis + 0.01f;

        Vector2 OnAxis(int far, int near) =>
            new(float.Lerp(outline[far].X, outline[near].X, (outline[far].Y - axis) / (outline[far].Y - outline[near].Y)), 0);
    }
}
