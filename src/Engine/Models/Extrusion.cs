namespace ClearToBoard.Engine;

/// <summary>The ways in which an area of the drawing gets its thickness.</summary>
internal static class Extrusion
{
    private const float FinestGrain = 1.6f;
    private const float CoarsestGrain = 4.5f;
    private const float Widest = 40;

    /// <summary>Thin things are lit as though they were this steep, or they would look like paper.</summary>
    private const float LeastLean = 0.9f;

    /// <summary>Where the rings of a rounded edge lie, as shares of its width. They crowd where it is steep.</summary>
    private static readonly float[] WideRings = [0.07f, 0.26f, 0.58f, 1];

    private static readonly float[] NarrowRings = [0.25f, 1];

    /// <summary>Two flat faces and a wall, with a narrow chamfer between them.</summary>
    public static void Slab(ModelBuilder model, Region region, float depth, float chamfer)
    {
        var (half, drop) = (depth / 2, MathF.Min(chamfer, depth * 0.4f));
        // No chamfer takes more than half of the room that there is, so that a thin part keeps a face.
        var face = region.Inset((ring, i) => region.Room(region.Outlines[ring], i, chamfer * 2) / 2);
        foreach (var (outline, inset) in region.Outlines.Zip(face.Outlines))
        {
            var first = model.Count;
            foreach (var (i, outward) in WallNormals(outline))
            {
                model.Vertex(inset[i], half, new Vector3(outward, 0.55f));
                model.Vertex(outline[i], half - drop, new Vector3(outward, 0.15f));
                model.Vertex(outline[i], drop - half, new Vector3(outward, -0.15f));
                model.Vertex(inset[i], -half, new Vector3(outward, -0.55f));
            }

            model.Skin(first, 4, rowsAreRings: false, lastJoinsFirst: true);
        }

        BothFaces(model, new Triangulation(face), _ => (half, Vector3.UnitZ));
    }

    /// <summary>
    /// Rises in flat facets from its edge, over <paramref name="width"/> or up to a ridge: a blade, or a cut stone.
    /// </summary>
    public static void Facets(ModelBuilder model, Region region, float depth, float? width)
    {
        // Stopping just short of the ridge keeps the two sides from crossing.
        var rooms = Array.ConvertAll(region.Outlines, outline =>
            outline.Points.Select((_, i) => region.Room(outline, i, width ?? Widest) * 0.92f).ToArray());
        var slope = depth / 2 / rooms.Max(ring => ring.Max());
        var table = region.Inset((ring, i) => rooms[ring][i]);
        foreach (var (outline, inset, room) in region.Outlines.Zip(table.Outlines, rooms))
        {
            foreach (var side in (int[])[1, -1])
            {
                var first = model.Count;
                foreach (var (i, outward) in WallNormals(outline))
                {
                    var normal = new Vector3(outward * MathF.Max(slope, LeastLean), side * 0.8f);
                    model.Vertex(inset[i], side * room[i] * slope, normal);
                    model.Vertex(outline[i], 0, normal);
                }

                model.Skin(first, 2, rowsAreRings: false, lastJoinsFirst: true);
            }
        }

        var heights = rooms.SelectMany(ring => ring).ToArray();
        BothFaces(model, new Triangulation(table), i => (heights[i] * slope, Vector3.UnitZ));
    }

    /// <summary>Swells like a cushion from its edge, over <paramref name="width"/> or all the way to its middle.</summary>
    public static void Swell(ModelBuilder model, Region region, float depth, float? width)
    {
        var grain = Math.Clamp(region.MeanWidth * 0.6f, FinestGrain, CoarsestGrain);
        region = region.Divided(grain);
        var limit = width ?? Widest;
        var spokes = region.Outlines.SelectMany(outline => outline.Points.Select((point, i) =>
            (From: point, Inward: -outline.Outward(i) * outline.Mitre(i), Room: region.Room(outline, i, limit)))).ToList();
        var widest = MathF.Max(spokes.Max(spoke => spoke.Room), 0.1f);
        var rise = MathF.Min(depth / 2, width ?? depth);
        var wall = depth / 2 - rise;

        var surface = new Triangulation(region);
        var rings = (widest < 3.5f ? NarrowRings : WideRings).SelectMany(share =>
            spokes.Select(spoke => spoke.From + spoke.Inward * MathF.Min(spoke.Room * 0.97f, widest * share)));
        surface.Refine(
            rings.Where(point => region.DistanceToEdge(point) > widest * 0.05f), MathF.Min(widest * 0.15f, grain * 0.6f));
        BothFaces(model, surface, i => i < spokes.Count
            ? (wall, new Vector3(-Outline.Unit(spokes[i].Inward), 0))
            : SwellAt(surface.Points[i]));
        if (wall > 0)
            Array.ForEach(region.Outlines, outline => Wall(model, outline, wall));

        (float, Vector3) SwellAt(Vector2 point)
        {
            var distance = region.DistanceToEdge(point);
            var left = 1 - MathF.Min(distance / (widest * 0.96f), 1);
            var share = MathF.Sqrt(1 - left * left);
            // Measured across a span, the slope flattens by itself on the ridge between two edges.
            var span = MathF.Min(distance * 0.8f, grain);
            var uphill = new Vector2(Across(new Vector2(span, 0)), Across(new Vector2(0, span))) / (2 * span);
            return (wall + rise * share, new Vector3(-uphill * left * MathF.Max(rise / widest, LeastLean), share));

            float Across(Vector2 step) => region.DistanceToEdge(point + step) - region.DistanceToEdge(point - step);
        }
    }

    /// <summary>A coat without thickness that follows the top of what lies under it.</summary>
    public static void Paint(ModelBuilder model, Region region)
    {
        const float Spacing = 2.5f;
        var isFlat = region.Outlines[0].Points.All(point => model.Ground(point).Normal.Z > 0.999f);
        var coat = new Triangulation(isFlat ? region : region.Divided(Spacing));
        var inner = Grid(region.Outlines[0], Spacing * 1.2f).Where(at => region.Contains(at) && region.DistanceToEdge(at) > 1);
        if (!isFlat)
            coat.Refine(inner, 0);
        var first = model.Count;
        coat.Points.ForEach(point => model.PaintedVertex(point));
        foreach (var (a, b, c) in coat.Triangles)
            model.Triangle(first + a, first + b, first + c);
    }

    private static IEnumerable<Vector2> Grid(Outline outline, float spacing)
    {
        var (min, max) = (outline.Points.Aggregate(Vector2.Min), outline.Points.Aggregate(Vector2.Max));
        for (var y = min.Y + spacing / 2; y < max.Y; y += spacing)
        {
            for (var x = min.X + spacing / 2; x < max.X; x += spacing)
                yield return new Vector2(x, y);
        }
    }

    private static IEnumerable<(int Index, Vector2 Outward)> WallNormals(Outline outline) =>
        Enumerable.Range(0, outline.Points.Length)
            .SelectMany(outline.Tangents, (i, along) => (i, new Vector2(along.Y, -along.X)));

    private static void Wall(ModelBuilder model, Outline outline, float half)
    {
        var first = model.Count;
        for (var i = 0; i < outline.Points.Length; i++)
        {
            model.Vertex(outline[i], half, new Vector3(outline.Outward(i), 0));
            model.Vertex(outline[i], -half, new Vector3(outline.Outward(i), 0));
        }

        model.Skin(first, 2, rowsAreRings: false, lastJoinsFirst: true);
    }

    private static void BothFaces(ModelBuilder model, Triangulation face, Func<int, (float Height, Vector3 Normal)> topAt)
    {
        var first = model.Count;
        for (var i = 0; i < face.Points.Count; i++)
        {
            var (height, normal) = topAt(i);
            // The slight lean tells the two sides apart even in a triangle whose corners all lie on the edge.
            normal.Z += 0.01f;
            model.Vertex(face.Points[i], height, normal);
            model.Vertex(face.Points[i], -height, normal with { Z = -normal.Z });
        }

        foreach (var (a, b, c) in face.Triangles)
        {
            model.Triangle(first + 2 * a, first + 2 * b, first + 2 * c);
            model.Triangle(first + 2 * a + 1, first + 2 * b + 1, first + 2 * c + 1);
        }
    }
}
