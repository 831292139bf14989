using SkiaSharp;

namespace ClearToBoard.Stage;

/// <summary>
/// Flattens one region of the Earth, with north up at its middle. The projection is stereographic, so a line has the same
/// width, and a tree the same shape, at every latitude. Pixels count from the middle, with y down.
/// </summary>
internal sealed class MapProjection
{
    /// <summary>The scale of the globe on screen when the camera is near.</summary>
    private const float PixelsPerRadian = 1400;

    /// <summary>In degrees: further than any line or drawing reaches from its place.</summary>
    private const float Margin = 3;

    private static readonly float[] Laps = [-360, 0, 360];

    private readonly Quaternion _toLocal;

    /// <param name="region">In longitude and latitude.</param>
    public MapProjection(Rect region)
    {
        _toLocal = Quaternion.Conjugate(Rotations.Look(-Geo.Direction(region.Center), Vector3.UnitY));
        var poleward = MathF.Min(85, MathF.Abs(region.Center.Y) + region.Height / 2);
        var margin = new Vector2(Margin / MathF.Cos(poleward * Rotations.ToRadians), Margin);
        Reach = Rect.Between(region.Min - margin, region.Max + margin).Intersect(new Rect(-720, -90, 1440, 180));
    }

    /// <summary>The region and its margin. What lies beyond leaves no mark in the region.</summary>
    public Rect Reach { get; }

    public Vector2 ToPixels(Vector2 place)
    {
        var local = Vector3.Transform(Geo.Direction(place), _toLocal);
        return new Vector2(local.X, -local.Y) * (2 * PixelsPerRadian / (1 - local.Z));
    }

    public bool Reaches(Vector2 place) => Array.Exists(Laps, lap => Reach.Contains(place with { X = place.X + lap }));

    /// <summary>All shapes of a kind as one path. Their far parts are pressed onto the edge of the reach.</summary>
    public SKPath Trace(string kind, bool closed = true)
    {
        using var path = new SKPathBuilder();
        foreach (var shape in WorldMap.ShapesOf(kind))
        {
            foreach (var lap in Laps)
            {
                if ((shape.Bounds with { X = shape.Bounds.X + lap }).Intersect(Reach) is { Width: > 0, Height: > 0 })
                    path.AddPoly(Project(shape, lap), closed);
            }
        }

        return path.Detach();
    }

    private SKPoint[] Project(MapFeature shape, float lap)
    {
        var (pixels, last) = (new List<SKPoint>(), new Vector2(float.MaxValue));
        foreach (var point in shape.Points)
        {
            var place = point with { X = point.X + lap };
            var within = Vector2.Clamp(place, Reach.Min, Reach.Max);
            if (within != place && Vector2.DistanceSquared(within, last) < 1)
                continue;
            var pixel = ToPixels(last = within);
            pixels.Add(new SKPoint(pixel.X, pixel.Y));
        }

        return [.. pixels];
    }
}
