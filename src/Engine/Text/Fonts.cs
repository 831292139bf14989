using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace ClearToBoard.Engine;

/// <summary>Glyphs of one typeface, placed for a font size of 1 from the start of the baseline.</summary>
internal sealed record GlyphRun(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Positions);

/// <summary>A stretch of text that is never broken across lines, measured for a font size of 1.</summary>
internal sealed record ShapedText(GlyphRun[] Runs, float Width);

/// <summary>The game's lettering: a rounded Latin and Cyrillic face, and a Chinese one for whatever that lacks.</summary>
public static class Fonts
{
    private const float ShapingSize = 256;
    private const int MostCachedWords = 8192;

    private static readonly Lazy<Face>[] Faces =
        [new(() => new Face("Nunito-ExtraBold.ttf")), new(() => new Face("NotoSansSC-Bold.ttf"))];
    private static readonly Dictionary<string, ShapedText> Cache = [];

    /// <summary>The characters of a text that no face can draw.</summary>
    public static string MissingGlyphs(string text) =>
        string.Concat(Normalise(text).Where(c => c != '\n' && FaceOf(c) == null).Distinct());

    /// <summary>Swaps the characters that the faces lack for their nearest kin.</summary>
    internal static string Normalise(string text) => text.Replace('\u202f', '\u00a0').Replace('\t', ' ').Replace("\r", "");

    internal static ShapedText Shape(string text)
    {
        if (Cache.TryGetValue(text, out var known))
            return known;
        if (Cache.Count == MostCachedWords)
            Cache.Clear();

        var runs = new List<GlyphRun>();
        var width = 0f;
        for (int start = 0, end; start < text.Length; start = end)
        {
            var face = FaceOf(text[start]) ?? Faces[0].Value;
            for (end = start + 1; end < text.Length && (FaceOf(text[end]) ?? Faces[0].Value) == face;)
                end++;
            var shaped = face.Shaper.Shape(text[start..end], face.Font);
            runs.Add(new GlyphRun(
                face.Font.Typeface,
                [.. shaped.Codepoints.Select(glyph => (ushort)glyph)],
                [.. shaped.Points.Select(point => new SKPoint(width + point.X / ShapingSize, point.Y / ShapingSize))]));
            width += shaped.Width / ShapingSize;
        }

        return Cache[text] = new ShapedText([.. runs], width);
    }

    private static Face? FaceOf(char c) => Array.Find(Faces, face => face.Value.Font.ContainsGlyph(c))?.Value;

    private sealed class Face(string file)
    {
        public SKFont Font { get; } = new(SKTypeface.FromFile(Assets.PathOf($"fonts/{file}")), ShapingSize);

        public SKShaper Shaper => field ??= new SKShaper(Font.Typeface);
    }
}
