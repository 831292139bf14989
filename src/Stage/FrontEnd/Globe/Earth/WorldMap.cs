namespace ClearToBoard.Stage;

/// <summary>An area, a line or a set of places on Earth.</summary>
internal sealed class MapFeature(Vector2[] points)
{
    public Vector2[] Points { get; } = points;
    public Rect Bounds { get; } = Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
}

/// <summary>The features in <c>assets/globe</c>, by kind. Each file is read when it is first needed.</summary>
internal static class WorldMap
{
    /// <summary>In degrees. A <see cref="MapProjection"/> relies on short segments, and they follow the Earth's curve.</summary>
    private const float LongestSegment = 1.5f;

    private static readonly Lazy<ILookup<string, Vector2[]>> Terrain = new(() => Read("globe/terrain.txt"));
    private static readonly Lazy<ILookup<string, MapFeature>> Shapes = new(MakeShapes);

    /// <summary>The rounded outlines of a kind of area, or the courses of the rivers.</summary>
    public static IEnumerable<MapFeature> ShapesOf(string kind) => Shapes.Value[kind];

    public static IEnumerable<Vector2> PlacesOf(string kind) => Terrain.Value[kind].SelectMany(points => points);

    /// <summary>Places at even steps along every line of a kind.</summary>
    public static IEnumerable<Vector2> PlacesAlong(string kind, float degrees) =>
        Terrain.Value[kind].SelectMany(points => Divide(points, degrees, closed: false));

    /// <summary>From 0 to 1, and always the same for the same arguments, so that neighbouring pictures agree.</summary>
    public static float Noise(Vector2 place, int salt)
    {
        var (x, y) = ((int)MathF.Round(place.X * 64), (int)MathF.Round(place.Y * 64));
        var mixed = (uint)(x * 73856093 ^ y * 19349663 ^ salt * 83492791);
        mixed = (mixed ^ mixed >> 15) * 0x2c1b3c6d;
        mixed = (mixed ^ mixed >> 12) * 0x297a2d39;
        return (mixed >> 8) / (float)(1 << 24);
    }

    /// <summary>A place moved by up to so many degrees each way.</summary>
    public static Vector2 Jostle(Vector2 place, float degrees, int salt = 0) =>
        place + new Vector2(Noise(place, 2 * salt + 1) - 0.5f, Noise(place, 2 * salt + 2) - 0.5f) * 2 * degrees;

    private static ILookup<string, Vector2[]> Read(string path) => Assets.ReadText(path)
        .ReplaceLineEndings("\n").Replace("\n ", " ")
        .Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Where(line => line[0] != '#')
        .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        .ToLookup(words => words[0], words => Array.ConvertAll(words[1..], ReadPlace));

    private static Vector2 ReadPlace(string text) =>
        new(float.Parse(text.AsSpan(..text.IndexOf(','))), float.Parse(text.AsSpan((text.IndexOf(',') + 1)..)));

    private static ILookup<string, MapFeature> MakeShapes()
    {
        var surveyed = Read("globe/coasts.txt").SelectMany(
            kind => kind,
            (kind, points) => (kind.Key, Points: Round(Divide(points, LongestSegment, closed: true), closed: true)));
        var sketched = Terrain.Value.SelectMany(kind => kind, (kind, points) => (kind.Key, Points: Loosen(kind.Key, points)));
        return surveyed.Concat(sketched).ToLookup(shape => shape.Key, shape => new MapFeature(shape.Points));
    }

    /// <summary>Turns a few corners into a line that wanders like a natural one.</summary>
    private static Vector2[] Loosen(string kind, Vector2[] corners)
    {
        var (closed, wander) = (kind != "river", kind is "river" or "lake" ? 0.2f : 0.6f);
        var points = Array.ConvertAll(Divide(corners, LongestSegment, closed), point => Jostle(point, wander));
        return Round(Round(points, closed), closed);
    }

    private static Vector2[] Divide(Vector2[] points, float longest, bool closed)
    {
        var divided = new List<Vector2>();
        for (var i = 0; i < points.Length; i++)
        {
            var (from, to) = (points[i], points[closed ? (i + 1) % points.Length : Math.Min(i + 1, points.Length - 1)]);
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / longest));
            for (var step = 0; step < steps; step++)
                divided.Add(Vector2.Lerp(from, to, (float)step / steps));
        }

        return [.. divided];
    }

    /// <summary>Cuts off every corner.</summary>
    private static Vector2[] Round(Vector2[] points, bool closed)
    {
        var rounded = new Vector2[2 * (closed ? points.Length : points.Length - 1)];
        for (var i = 0; i < rounded.Length; i++)
            rounded[i] = Vector2.Lerp(points[i / 2], points[(i / 2 + 1) % points.Length], i % 2 == 0 ? 0.25f : 0.75f);
        return closed ? rounded : [points[0], .. rounded, points[^1]];
    }
}
