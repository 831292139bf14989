/*
 * Cuts a flat region into triangles by clipping ears, and can then refine them for a curved
 * surface. The constructor joins the holes to the outer ring by cuts, which leaves a single ring
 * to clip. For that the outer outline must come first with the region on its left, and the holes
 * must run the other way round. A triangle is stored under its three directed edges, so its
 * neighbour across a side is found by looking up that side reversed. Refine rewrites this table,
 * so read Triangles after it.
 */
namespace ClearToBoard.Engine;

/// <summary>Triangles that cover a region exactly. The first points are those of its outlines, in their order.</summary>
internal sealed class Triangulation
{
    /// <summary>For each directed edge, the third corner of the triangle on its left.</summary>
    private readonly Dictionary<(int From, int To), int> _apex = [];

    public Triangulation(Region region)
    {
        var rings = new List<List<int>>();
        foreach (var outline in region.Outlines)
        {
            rings.Add([.. Enumerable.Range(Points.Count, outline.Points.Length)]);
            Points.AddRange(outline.Points);
        }

        // The hole that reaches furthest right goes first. Cuts run rightwards and Sees checks
        // only the joined ring, so a hole that still waits must not lie in the way.
        foreach (var hole in rings.Skip(1).OrderByDescending(ring => ring.Max(i => Points[i].X)).ToList())
            Bridge(rings[0], hole);
        ClipEars(rings[0]);
    }

    public List<Vector2> Points { get; } = [];

    /// <summary>
    /// A triangle is in the table three times but passes only under the edge that leaves its lowest
    /// index: 2, 5, 3 passes as (2, 5), not as (5, 3) or (3, 2).
    /// </summary>
    public IEnumerable<(int A, int B, int C)> Triangles =>
        _apex.Where(side => side.Key.From < side.Key.To && side.Key.From < side.Value)
            .Select(side => (side.Key.From, side.Key.To, side.Value));

    /// <summary>
    /// Adds corners inside the region and makes all triangles as plump as they can be, for a surface that curves.
    /// </summary>
    public void Refine(IEnumerable<Vector2> inner, float closest)
    {
        var suspects = new Stack<(int, int)>(_apex.Keys);
        Flip(suspects);
        var edgePoints = Points.Count;
        foreach (var point in inner)
        {
            // Outline points do not count as crowding, and a point outside the region has no
            // triangle around it.
            if (IsCrowded(point, edgePoints, closest * closest) || Around(point) is not var (a, b, c))
                continue;
            Points.Add(point);
            foreach (var (from, to) in (ReadOnlySpan<(int, int)>)[(a, b), (b, c), (c, a)])
            {
                // This overwrites the split triangle's entry for the side, so nothing of it is
                // left to remove.
                Add(from, to, Points.Count - 1);
                suspects.Push((from, to));
            }

            Flip(suspects);
        }
    }

    /// <summary>
    /// Twice the signed area, above 0 when c lies left of the line from a to b.
    /// </summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);

    private static bool Covers(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        Turn(a, b, point) >= -1e-5f && Turn(b, c, point) >= -1e-5f && Turn(c, a, point) >= -1e-5f;

    private bool IsCrowded(Vector2 point, int first, float distanceSquared)
    {
        for (var i = first; i < Points.Count; i++)
        {
            if (Vector2.DistanceSquared(Points[i], point) < distanceSquared)
                return true;
        }

        return false;
    }

    private (int, int, int)? Around(Vector2 point)
    {
        foreach (var ((a, b), c) in _apex)
        {
            if (a < b && a < c && Covers(Points[a], Points[b], Points[c], point))
                return (a, b, c);
        }

        return null;
    }

    private void Add(int a, int b, int c) => (_apex[(a, b)], _apex[(b, c)], _apex[(c, a)]) = (c, a, b);

    /// <summary>Joins a hole to the outer ring by a cut, there and back, from its rightmost point.</summary>
    private void Bridge(List<int> ring, List<int> hole)
    {
        var start = hole.IndexOf(hole.MaxBy(i => Points[i].X));
        var from = Points[hole[start]];
        var end = Enumerable.Range(0, ring.Count).Where(i => Points[ring[i]].X >= from.X)
            .OrderBy(i => Vector2.DistanceSquared(Points[ring[i]], from)).FirstOrDefault(i => Sees(ring, i, from));
        // With ring 0 1 2 3, end 1, hole 4 5 6 and start 1, the ring becomes 0 1 5 6 4 5 1 2 3.
        ring.InsertRange(end + 1, [.. hole[start..], .. hole[..(start + 1)], ring[end]]);
    }

    private bool Sees(List<int> ring, int at, Vector2 point)
    {
        var (before, corner, after) = Corner(ring, at);
        var (leftOfIn, leftOfOut) = (Turn(before, corner, point) > 0, Turn(corner, after, point) > 0);
        // At a convex corner the point must be left of both edges, at a reflex one of either.
        // Edges that merely touch the cut give a product of 0 and do not block it.
        return (Turn(before, corner, after) > 0 ? leftOfIn && leftOfOut : leftOfIn || leftOfOut)
            && !Enumerable.Range(0, ring.Count).Select(i => Corner(ring, i)).Any(edge =>
                Turn(corner, point, edge.At) * Turn(corner, point, edge.After) < 0
                && Turn(edge.At, edge.After, corner) * Turn(edge.At, edge.After, point) < 0);
    }

    private (Vector2 Before, Vector2 At, Vector2 After) Corner(List<int> ring, int i) =>
        (Points[ring[(i + ring.Count - 1) % ring.Count]], Points[ring[i]], Points[ring[(i + 1) % ring.Count]]);

    private void ClipEars(List<int> ring)
    {
        for (int i = 0, misses = 0; ring.Count >= 3; i = (i + 1) % ring.Count)
        {
            // An outline that touches itself can run out of ears. Then the flattest corner goes, which shows least.
            if (misses++ > ring.Count)
                i = Enumerable.Range(0, ring.Count).MinBy(j => Corner(ring, j) is var (a, b, c) ? MathF.Abs(Turn(a, b, c)) : 0);
            else if (!IsEar(ring, i))
                continue;
            // After the removal i already names the next corner, and the loop steps past it, so
            // ears do not all fan out from one point.
            Add(ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]);
            ring.RemoveAt(i);
            misses = 0;
        }
    }

    private bool IsEar(List<int> ring, int i)
    {
        var (a, b, c) = Corner(ring, i);
        if (Turn(a, b, c) < 1e-3f)
            return false;
        foreach (var other in ring)
        {
            var point = Points[other];
            // Compared by position, because a cut puts the same point in the ring twice.
            if (Covers(a, b, c, point) && point != a && point != b && point != c)
                return false;
        }

        return true;
    }

    /// <summary>Swaps the diagonal of two neighbours wherever one's far corner lies inside the other's circumcircle.</summary>
    private void Flip(Stack<(int, int)> suspects)
    {
        // The budget ends a run that rounding could keep going; edges left over wait on the stack
        // for the next call.
        for (var budget = 20_000; budget > 0 && suspects.TryPop(out var edge); budget--)
        {
            var (a, b) = edge;
            // An outline's edge has a triangle on one side only, so it is never swapped. Edges
            // that an earlier swap removed also drop out here.
            if (!_apex.TryGetValue((a, b), out var c) || !_apex.TryGetValue((b, a), out var d)
                || !ShouldFlip(Points[a], Points[b], Points[c], Points[d]))
                continue;
            _apex.Remove((a, b));
            _apex.Remove((b, a));
            Add(a, d, c);
            Add(d, b, c);
            foreach (var side in (ReadOnlySpan<(int, int)>)[(a, d), (d, b), (b, c), (c, a)])
                suspects.Push(side);
        }
    }

    private static bool ShouldFlip(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var (p, q, r) = (a - d, b - d, c - d);
        var inCircle = p.LengthSquared() * Vector2.Cross(q, r) + q.LengthSquared() * Vector2.Cross(r, p)
            + r.LengthSquared() * Vector2.Cross(p, q);
        // Both new triangles must keep a positive turn, or the new diagonal would leave the
        // quadrilateral. Corners on one circle give about 0 and stay, which prevents swapping to
        // and fro.
        return inCircle > 0.01f && Turn(a, d, c) > 0 && Turn(d, b, c) > 0;
    }
}
