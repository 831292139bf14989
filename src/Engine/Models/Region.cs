/*
 * Splits a path into connected areas with their holes, and measures the space inside them. Of
 * orients each outline so that Outward points away from the area, at holes too. Inset and Room
 * depend on that, and Room finds its answer by probing with DistanceToEdge and Contains.
 */
using SkiaSharp;

namespace ClearToBoard.Engine;

/// <summary>One connected area: its outer outline first, then those of its holes.</summary>
internal sealed record Region(Outline[] Outlines)
{
    /// <summary>
    /// Holes have negative area but add to the length. A strip of 10 by 100 gives 2000 / 220, about
    /// 9.
    /// </summary>
    public float MeanWidth => 2 * Outlines.Sum(outline => outline.Area) / Outlines.Sum(outline => outline.Length);

    public static IEnumerable<Region> Of(SKPath path)
    {
        using var simple = path.Simplify();
        var all = Outline.Of(simple ?? path).Select(outline => outline with { IsClosed = true })
            .Where(outline => MathF.Abs(outline.Area) > 0.05f).ToList();
        var around = all.ConvertAll(inner => all.FindAll(other => other != inner && other.Surrounds((inner[0] + inner[1]) / 2)));
        for (var i = 0; i < all.Count; i++)
        {
            // An odd number of outlines around this one makes it a hole. An island within a hole
            // has two, and starts a region of its own.
            if (around[i].Count % 2 == 1)
                continue;
            // Only holes exactly one level deeper belong here; deeper ones belong to the islands.
            var holes = all.Where((_, j) => around[j].Count == around[i].Count + 1 && around[j].Contains(all[i]));
            var outer = all[i].Area > 0 ? all[i] : all[i].Reversed();
            yield return new Region([outer, .. holes.Select(hole => hole.Area < 0 ? hole : hole.Reversed())]);
        }
    }

    public Region Divided(float longestSegment) => new(Array.ConvertAll(Outlines, outline => outline.Divided(longestSegment)));

    /// <param name="distanceAt">By the index of the outline and of the point on it.</param>
    public Region Inset(Func<int, int, float> distanceAt) => new([.. Outlines.Select((outline, ring) => outline with
    {
        Points = [.. outline.Points.Select((point, i) => point - outline.Outward(i) * outline.Mitre(i) * distanceAt(ring, i))],
    })]);

    public bool Contains(Vector2 point)
    {
        var inside = false;
        foreach (var outline in Outlines)
            inside ^= outline.Surrounds(point);
        return inside;
    }

    public float DistanceToEdge(Vector2 point)
    {
        // Compares squares and takes one root at the end. The result has no sign, so it cannot
        // tell inside from outside.
        var nearest = float.MaxValue;
        foreach (var outline in Outlines)
        {
            var from = outline.Points[^1];
            foreach (var to in outline.Points)
            {
                var (edge, offset) = (to - from, point - from);
                var along = Math.Clamp(Vector2.Dot(offset, edge) / edge.LengthSquared(), 0, 1);
                nearest = MathF.Min(nearest, (offset - edge * along).LengthSquared());
                from = to;
            }
        }

        return MathF.Sqrt(nearest);
    }

    /// <summary>
    /// How far, up to a limit, a point of an outline can move inwards before another edge is nearer than its own.
    /// </summary>
    public float Room(Outline outline, int i, float limit)
    {
        // The mitre makes room count squarely from the edges: at a right angle, a room of 5 moves
        // the corner 7.07.
        var inward = -outline.Outward(i) * outline.Mitre(i);
        var (room, step) = (limit, limit / 2);
        // Tries the whole limit first, then halves its way in: with a limit of 8 that fails, it
        // tests 4, then 6 or 2. The last step is limit / 512.
        for (var tries = 0; tries < 9; tries++, step /= 2)
        {
            var reached = outline[i] + inward * room;
            // The 7 percent of slack allows for the point's own edge measuring slightly nearer
            // than room.
            var fits = DistanceToEdge(reached) > room * 0.93f && Contains(reached);
            if (fits && tries == 0)
                break;
            room += fits ? step : -step;
        }

        return room;
    }
}
