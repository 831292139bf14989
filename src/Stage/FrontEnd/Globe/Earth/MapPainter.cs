/*
 * Turns one region of the Earth into a texture that can be repainted at other sizes. Picture wraps
 * Record in a Lazy; Record traces the shapes through a short-lived painter and records its drawing
 * commands. The order matters: PaintGround clears the canvas, PaintDrawings adds sprites to the
 * finished ground, and PaintNight tints all of it before it adds lights. Paths, points and line
 * widths are in pixels of the projection, which count from the region's middle.
 */
using SkiaSharp;

namespace ClearToBoard.Stage;

/// <summary>Paints the Earth as one <see cref="MapProjection"/> sees it, by day or by night.</summary>
internal sealed partial class MapPainter(SKCanvas canvas, MapProjection projection) : IDisposable
{
    private static readonly Color Ocean = Color.Hex(0x2f8fdc);
    private static readonly Color Shelf = Color.Hex(0x43a6e8);
    private static readonly Color Shallows = Color.Hex(0x74cdf2);
    private static readonly Color Meadow = Color.Hex(0x86d16a);
    private static readonly Color Moonlight = Color.Hex(0x6c55e0, 0.8f);
    private static readonly Color Dusk = Color.Hex(0x6a64a0);
    private static readonly Color NightSea = Color.Hex(0x101a52, 0.6f);

    /// <summary>Later ones lie over earlier ones.</summary>
    private static readonly Biome[] Biomes =
    [
        new("savanna", Color.Hex(0xcbd873), "globe_acacia", 0.14f),
        new("desert", Color.Hex(0xf5d98b), "globe_dune", 0.16f),
        new("woods", Color.Hex(0x66c060), "globe_tree", 0.9f),
        new("taiga", Color.Hex(0x5bb872), "globe_pine", 0.62f),
        new("jungle", Color.Hex(0x3fae5c), "globe_palm", 0.7f),
        new("tundra", Color.Hex(0xbfd9bd)),
        new("ice", Color.Hex(0xf2f9ff)),
    ];

    /// <summary>
    /// Shared by Stroke, Fill and PaintLights, which set the style and colour they need before they
    /// draw, since the last user's values remain.
    /// </summary>
    private readonly SKPaint _paint =
        new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private readonly SKPath _land = projection.Trace("land");
    private readonly SKPath _lakes = projection.Trace("lake");
    /// <summary>
    /// Runs parallel to Biomes: path i has the colour, drawing and density of entry i. PaintGround
    /// and GrowthAt rely on the equal order.
    /// </summary>
    private readonly SKPath[] _biomes = Array.ConvertAll(Biomes, biome => projection.Trace(biome.Kind));

    /// <summary>What goes where is worked out once, at the first painting, however often the picture is painted larger.</summary>
    /// <param name="area">The pixels of the projection that the picture shows.</param>
    public static PaintedTexture Picture(MapProjection projection, Rect area, bool night = false)
    {
        // The recording holds drawing commands rather than pixels, so it stays sharp when played
        // back larger. Day and night are separate calls and have a recording each.
        var recording = new Lazy<SKPicture>(() => Record(projection, area, night));
        return new PaintedTexture("map", area.Size, canvas => canvas.DrawPicture(recording.Value));
    }

    public void Dispose()
    {
        foreach (var path in _biomes.Append(_land).Append(_lakes))
            path.Dispose();
        _paint.Dispose();
    }

    private static SKPicture Record(MapProjection projection, Rect area, bool night)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(area.Width, area.Height));
        // Moves the area's top left corner, which is usually negative because pixels count from
        // the middle, to the picture's origin.
        canvas.Translate(-area.X, -area.Y);
        using var painter = new MapPainter(canvas, projection);
        painter.PaintGround();
        painter.PaintDrawings();
        if (night)
            painter.PaintNight();
        // The painter is disposed after this call returns, so its paths and paint last until the
        // recording is complete.
        return recorder.EndRecording();
    }

    private void PaintGround()
    {
        canvas.Clear(Ocean.ToSkia());
        // A line reaches half its width beyond the coast, so wide ones go first. Ink then shows up
        // to 3 pixels out, shallows from 3 to 11 and shelf from 11 to 26.
        Stroke(_land, Shelf, 52);
        Stroke(_land, Shallows, 22);

        // The land covers the inner half of its line, and with it the cut through Antarctica at the date line.
        Stroke(_land, Palette.Ink, 6);
        Fill(_land, Meadow);

        canvas.Save();
        // Keeps the soft borders of the biomes and the rivers from running into the sea.
        canvas.ClipPath(_land, antialias: true);
        for (var i = 0; i < Biomes.Length; i++)
        {
            // The fill hides the inner half of this line, which leaves a half-transparent border
            // of 9 pixels between the biome and its surroundings.
            Stroke(_biomes[i], Biomes[i].Color.WithAlpha(0.45f), 18);
            Fill(_biomes[i], Biomes[i].Color);
        }

        // Left open, as closing would draw a straight line from a river's end back to its start.
        using var rivers = projection.Trace("river", closed: false);
        Stroke(rivers, Shelf, 3.2f);
        canvas.Restore();
        // Lakes come after the rivers, so their water covers the rivers that run through them.
        Stroke(_lakes, Palette.Ink, 5);
        Fill(_lakes, Shallows);
    }

    private void PaintNight()
    {
        // The Color mode shifts hue and saturation but keeps the brightness, so the map stays
        // readable. Multiply then darkens it: a red of 200 becomes 200 * 106 / 255 = 83.
        canvas.DrawColor(Moonlight.ToSkia(), SKBlendMode.Color);
        canvas.DrawColor(Dusk.ToSkia(), SKBlendMode.Multiply);
        canvas.Save();
        // Leaves the area outside the land for the extra sea tint. The lakes are not part of this
        // clip, so a lake within the land keeps the tint of the land.
        canvas.ClipPath(_land, SKClipOperation.Difference, antialias: true);
        canvas.DrawColor(NightSea.ToSkia(), SKBlendMode.SrcOver);
        canvas.Restore();
        foreach (var place in WorldMap.PlacesOf("city").Concat(Geo.Airports.Values))
            PaintLights(place, spread: 1.3f, lamps: 9);
        foreach (var place in WorldMap.PlacesOf("metropolis"))
            PaintLights(place, spread: 2.4f, lamps: 26);
    }

    private void PaintLights(Vector2 city, float spread, int lamps)
    {
        // Reaches includes the margin, so a city just outside the region still throws its glow
        // over the edge.
        if (!projection.Reaches(city))
            return;
        // One degree is about 24 pixels at the middle of the region (1400 / 57.3), so the glow
        // reaches about as many degrees as the spread: 31 pixels for a city and 58 for a
        // metropolis.
        var (middle, radius) = (PointOf(city), 24 * spread);
        using var glow = SKShader.CreateRadialGradient(
            middle, radius, [Palette.Tip.WithAlpha(0.6f).ToSkia(), Palette.Tip.WithAlpha(0).ToSkia()], SKShaderTileMode.Clamp);
        using var glowing = new SKPaint { Shader = glow };
        canvas.DrawCircle(middle, radius, glowing);

        (_paint.Style, _paint.Color) = (SKPaintStyle.Fill, Color.Hex(0xffe9a0).ToSkia());
        canvas.DrawCircle(middle, 5, _paint);
        for (var i = 0; i < lamps; i++)
        {
            // The index gives each lamp its own shift. Lamps that land on water are dropped, so a
            // coastal city shows fewer than its count. The radii cycle through 1.8, 2.5 and 3.2.
            if (PointOf(WorldMap.Jostle(city, spread, i)) is var lamp && IsLand(lamp))
                canvas.DrawCircle(lamp, 1.8f + i % 3 * 0.7f, _paint);
        }
    }

    private SKPoint PointOf(Vector2 place)
    {
        var pixel = projection.ToPixels(place);
        return new SKPoint(pixel.X, pixel.Y);
    }

    /// <summary>
    /// Lakes count as water here, so waves may stand on a wide one, and trees and lamps keep off
    /// it. The point must be in pixels of the projection, as PointOf returns it.
    /// </summary>
    private bool IsLand(SKPoint point) => _land.Contains(point.X, point.Y) && !_lakes.Contains(point.X, point.Y);

    private void Stroke(SKPath path, Color color, float width)
    {
        (_paint.Style, _paint.Color, _paint.StrokeWidth) = (SKPaintStyle.Stroke, color.ToSkia(), width);
        canvas.DrawPath(path, _paint);
    }

    private void Fill(SKPath path, Color color)
    {
        (_paint.Style, _paint.Color) = (SKPaintStyle.Fill, color.ToSkia());
        canvas.DrawPath(path, _paint);
    }

    /// <param name="Density">The share of its spots on which the drawing stands.</param>
    private sealed record Biome(string Kind, Color Color, string? Drawing = null, float Density = 0);
}
