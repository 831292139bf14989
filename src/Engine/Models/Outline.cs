/*
 * Flattens Skia paths into runs of points and tells the direction, bend and outer side at each
 * point. Of gathers points in one run, which Finish turns into an outline and empties at each
 * move, close or end. The indexer supplies a point's neighbours, wrapping or clamping, so the
 * geometry below needs no special case for the ends.
 */
using SkiaSharp;

namespace ClearToBoard.Engine;

/// <summary>A run of straight segments. A closed one that bounds an area has that area on its left.</summary>
internal sealed record Outline(Vector2[] Points, bool IsClosed)
{
    private const float Flatness = 0.13f;

    /// <summary>A bend of about 40 degrees.</summary>
    private const float CornerMitre = 1.07f;

    /// <summary>
    /// Signed: positive when the corners go from +x towards +y, as in (0,0), (1,0), (1,1). Region
    /// uses the sign to orient its outlines.
    /// </summary>
    public float Area => Enumerable.Range(0, Points.Length).Sum(i => Vector2.Cross(this[i], this[i + 1])) / 2;
    public float Length => Enumerable.Range(0, Points.Length).Sum(i => Vector2.Distance(this[i], this[i + 1]));

    /// <summary>Goes round a closed outline, and stops at the ends of an open one.</summary>
    public Vector2 this[int i] => Points[IsClosed ? (i + Points.Length) % Points.Length : Math.Clamp(i, 0, Points.Length - 1)];

    public static List<Outline> Of(SKPath path)
    {
        var (outlines, run) = (new List<Outline>(), new List<Vector2>());
        using var segments = path.CreateRawIterator();
        var at = new SKPoint[4];
        for (var verb = SKPathVerb.Move; verb != SKPathVerb.Done;)
        {
            verb = segments.Next(at);
            Vector2 a = new(at[0].X, at[0].Y), b = new(at[1].X, at[1].Y), c = new(at[2].X, at[2].Y), d = new(at[3].X, at[3].Y);
            if (verb == SKPathVerb.Line)
                Extend(run, b);
            else if (verb == SKPathVerb.Cubic)
                AddCurve(run, a, b, c, d);
            else if (verb is SKPathVerb.Quad or SKPathVerb.Conic)
                AddArc(run, a, b, c, verb == SKPathVerb.Conic ? segments.ConicWeight() : 1);
            else
                Finish(outlines, run, verb == SKPathVerb.Close);
            // Only after Finish has emptied the run may the next contour's first point go in.
            if (verb == SKPathVerb.Move)
                run.Add(a);
        }

        return outlines;
    }

    /// <summary>The unit direction in which the outline runs through a point.</summary>
    public Vector2 Tangent(int i) => Unit(Unit(this[i] - this[i - 1]) + Unit(this[i + 1] - this[i]));

    /// <summary>
    /// A quarter turn of the tangent: an edge running towards +x has its outside towards -y. This
    /// holds only if the area is on the left.
    /// </summary>
    public Vector2 Outward(int i) => new(Tangent(i).Y, -Tangent(i).X);

    /// <summary>How far a corner must move for both of its edges to move by one.</summary>
    public float Mitre(int i) =>
        this[i + 1] == this[i] ? 1 : 1 / MathF.Max(0.12f, Vector2.Dot(Tangent(i), Unit(this[i + 1] - this[i])));

    /// <summary>A corner has two, one for each edge, so that it is lit as a crease.</summary>
    public Vector2[] Tangents(int i) =>
        Mitre(i) > CornerMitre ? [Unit(this[i] - this[i - 1]), Unit(this[i + 1] - this[i])] : [Tangent(i)];

    /// <summary>
    /// Flips the sign of Area, and with it the side that Outward points to.
    /// </summary>
    public Outline Reversed() => this with { Points = [.. Enumerable.Reverse(Points)] };

    /// <summary>
    /// Keeps the existing corners and adds points between them: a segment of 5 with a limit of 2
    /// becomes 3 pieces. Indices into the old outline do not fit the new one.
    /// </summary>
    public Outline Divided(float longestSegment)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < Points.Length; i++)
        {
            var pieces = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(this[i], this[i + 1]) / longestSegment));
            for (var piece = 0; piece < pieces; piece++)
                points.Add(Vector2.Lerp(this[i], this[i + 1], (float)piece / pieces));
        }

        return this with { Points = [.. points] };
    }

    public bool Surrounds(Vector2 point)
    {
        var inside = false;
        var from = Points[^1];
        foreach (var to in Points)
        {
            // Counts the edges crossed on the way towards +x. Comparing both ends with the same
            // strict test counts a shared corner once, and skips level edges, which would divide
            // by zero.
            if (from.Y > point.Y != to.Y > point.Y && point.X < from.X + (point.Y - from.Y) / (to.Y - from.Y) * (to.X - from.X))
                inside = !inside;
            from = to;
        }

        return inside;
    }

    /// <summary>
    /// Gives zero, not NaN, for a vector without length. Tangent relies on this at the ends of an
    /// open outline, where a neighbour is the point itself.
    /// </summary>
    public static Vector2 Unit(Vector2 vector) => vector.LengthSquared() > 1e-12f ? Vector2.Normalize(vector) : default;

    private static void Extend(List<Vector2> run, Vector2 point)
    {
        // Points closer than about 0.055 are dropped, so that no edge is too short to have a
        // direction.
        if (run.Count == 0 || Vector2.DistanceSquared(run[^1], point) > 0.003f)
            run.Add(point);
    }

    private static void AddArc(List<Vector2> run, Vector2 from, Vector2 control, Vector2 to, float weight)
    {
        // Places the controls of a cubic that stands in for the conic: weight 1 gives 2/3, exact
        // for a quadratic, and 0.707, a quarter circle, gives 0.552.
        var reach = 4 * weight / (3 + 3 * weight);
        AddCurve(run, from, Vector2.Lerp(from, control, reach), Vector2.Lerp(to, control, reach), to);
    }

    private static void AddCurve(List<Vector2> run, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var bend = MathF.Max((a - 2 * b + c).Length(), (b - 2 * c + d).Length());
        // Keeps the chords within Flatness of the curve: a bend of 10 needs 7.6 pieces, so 8.
        var pieces = Math.Max(2, (int)MathF.Ceiling(MathF.Sqrt(0.75f * bend / Flatness)));
        for (var piece = 1; piece <= pieces; piece++)
        {
            var (t, s) = ((float)piece / pieces, 1 - (float)piece / pieces);
            Extend(run, s * s * s * a + 3 * s * s * t * b + 3 * s * t * t * c + t * t * t * d);
        }
    }

    private static void Finish(List<Outline> outlines, List<Vector2> run, bool closed)
    {
        // The indexer already wraps, so a repeated first point would leave an edge of almost no
        // length.
        if (closed && run.Count > 1 && Vector2.DistanceSquared(run[0], run[^1]) <= 0.003f)
            run.RemoveAt(run.Count - 1);
        if (run.Count > 1)
            outlines.Add(new Outline([.. run], closed));
        run.Clear();
    }
}
