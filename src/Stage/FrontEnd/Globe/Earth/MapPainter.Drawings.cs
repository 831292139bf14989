/*
 * Chooses the sprites that stand on the map and paints them. PaintDrawings walks a lattice of
 * spots, where GrowthAt weighs the ground against a noise value to pick growth, a wave or nothing,
 * and then paints the landmarks over them. Spots and luck come from coordinates on Earth rather
 * than from the region, so a sprite that crosses the edge of one region is found again by its
 * neighbour.
 */
using SkiaSharp;

namespace ClearToBoard.Stage;

// The trees, waves, mountains and ships that stand on the map.
internal sealed partial class MapPainter
{
    /// <summary>Degrees between the spots on which a tree or a wave may stand.</summary>
    private const float SpotSpacing = 1.35f;

    private const float PeakSpacing = 1.9f;
    private const float WaveDensity = 0.07f;
    private const int LastRow = (int)(78 / SpotSpacing);

    /// <summary>
    /// For land outside the areas of Biomes, which PaintGround leaves in the Meadow colour.
    /// GrowthAt reads its drawing and density.
    /// </summary>
    private static readonly Biome Grassland = new("", Meadow, "globe_grass", 0.3f);
    private static readonly string[] Ranges = ["hills", "peaks"];
    private static readonly string[] Sights = ["ship", "whale", "sail", "pyramid", "camel", "oasis", "castle", "cactus"];

    private static readonly Lazy<(string Sprite, Vector2 Place)[]> Landmarks = new(() =>
    [
        .. from kind in Ranges
           from place in WorldMap.PlacesAlong(kind, PeakSpacing)
           select ($"globe_{kind}", WorldMap.Jostle(place, 0.5f)),
        .. from kind in Sights
           from place in WorldMap.PlacesOf(kind)
           select ($"globe_{kind}", place),
    ]);

    private void PaintDrawings()
    {
        var landmarks = Array.FindAll(Landmarks.Value, mark => projection.Reaches(mark.Place));
        // Landmarks claim their places before anything grows: a spot within 30 pixels of one, a
        // little over a degree, stays empty.
        var taken = Array.ConvertAll(landmarks, mark => PointOf(mark.Place));

        foreach (var spot in Spots())
        {
            var point = PointOf(spot);
            if (GrowthAt(spot, point) is { } sprite && !Array.Exists(taken, other => SKPoint.Distance(other, point) < 30))
                Draw(sprite, spot);
        }

        foreach (var (sprite, place) in landmarks.OrderByDescending(mark => mark.Place.Y))
            Draw(sprite, place);
    }

    /// <summary>A loose lattice over the whole Earth, from north to south so that nearer trees overlap further ones.</summary>
    private IEnumerable<Vector2> Spots()
    {
        var reach = projection.Reach;
        var southernmost = Math.Max(-LastRow, reach.Y / SpotSpacing);
        for (var row = Math.Min(LastRow, (int)(reach.Max.Y / SpotSpacing)); row >= southernmost; row--)
        {
            // Fewer columns towards the poles keep the spacing even on the ground: 266 at the
            // equator, but 135 in row 44, at 59.4°.
            var columns = (int)(360 / SpotSpacing * MathF.Cos(row * SpotSpacing * Rotations.ToRadians));
            // A reach across the date line starts at a negative column, which the modulo wraps. At
            // the equator -182° gives column -134, then 132, or 178.6°: the same spot that a
            // region on the other side finds.
            for (var column = (int)(reach.X * columns / 360); column <= reach.Max.X * columns / 360; column++)
                yield return WorldMap.Jostle(
                    new Vector2((column + columns) % columns * 360f / columns, row * SpotSpacing), 0.45f);
        }
    }

    private string? GrowthAt(Vector2 spot, SKPoint point)
    {
        var luck = WorldMap.Noise(spot, 0);
        if (!IsLand(point))
            return luck < WaveDensity && IsAllRound(point, 34, land: false) ? "globe_wave" : null;
        // The last match wins because PaintGround lays later biomes over earlier ones.
        var index = Array.FindLastIndex(_biomes, area => area.Contains(point.X, point.Y));
        var biome = index < 0 ? Grassland : Biomes[index];
        return luck < biome.Density && IsAllRound(point, 13, land: true) ? biome.Drawing : null;
    }

    /// <summary>
    /// Looks at four points and not at the middle, which GrowthAt has already tested. It keeps
    /// waves off the coast and trees out of the water.
    /// </summary>
    private bool IsAllRound(SKPoint point, float distance, bool land) =>
        IsLand(point + new SKPoint(distance, 0)) == land && IsLand(point - new SKPoint(distance, 0)) == land
        && IsLand(point + new SKPoint(0, distance)) == land && IsLand(point - new SKPoint(0, distance)) == land;

    private void Draw(string name, Vector2 place)
    {
        var (sprite, at) = (SpriteLibrary.Get(name), projection.ToPixels(place));
        // Meridians lean away from the middle of the projection, so the sprite's up is measured by
        // a step of one degree north. A step of (0, -24) pixels gives no turn, and (24, -24) gives
        // 45° clockwise.
        var north = projection.ToPixels(place + Vector2.UnitY) - at;
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        canvas.RotateRadians(MathF.Atan2(north.X, -north.Y));
        // Uses noise 7, not the 0 of GrowthAt: there, a sprite of density 0.14 has luck below 0.14
        // and would never be drawn larger than 0.89.
        canvas.Scale(0.85f + 0.3f * WorldMap.Noise(place, 7));
        canvas.Translate(-sprite.Size.X / 2, -sprite.Size.Y / 2);
        sprite.Paint(canvas);
        canvas.Restore();
    }
}
