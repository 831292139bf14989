using SkiaSharp;

namespace ClearToBoard.Engine;

/// <summary>A text broken into lines at the largest font size at which it fits its box.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.2f;

    /// <summary>From the top of a line to its baseline, chosen so that capitals sit in the middle of the line.</summary>
    private const float Baseline = 0.95f;

    /// <summary>The blank right-hand part of a Chinese clause mark, which must not push a centred line to the left.</summary>
    private const float MarkOverhang = 0.4f;

    private const string ClauseMarks = "，。、！？：；";
    private const string NeverFirst = ClauseMarks + "）》」』”…%";
    private const string NeverLast = "（《「『“";

    private readonly List<(ShapedText Text, float X, int Line)> _placed = [];
    private readonly List<float> _lineWidths = [];

    public TextLayout(string text, Vector2 box, float largestSize, float smallestSize, bool wraps)
    {
        text = Fonts.Normalise(text);
        // Chinese may break almost anywhere, but reads best when its lines end with its clauses.
        var clauses = Split(text, at => MayBreakAt(text, at) && (ClauseMarks.Contains(text[at - 1]) || text[at - 1] == '-'));
        var words = Split(text, at => MayBreakAt(text, at));
        for (FontSize = largestSize; ; FontSize = MathF.Max(smallestSize, FontSize - 1))
        {
            Fits = (clauses.Count < words.Count && TryToFit(clauses, box, wraps)) || TryToFit(words, box, wraps);
            if (Fits || FontSize <= smallestSize)
                break;
        }
    }

    public float FontSize { get; }
    public bool Fits { get; }
    public Vector2 Size => new Vector2(_lineWidths.Max(), _lineWidths.Count * LineHeight) * FontSize;

    /// <summary>Paints in white, for tinting, with the text's top left corner at the origin.</summary>
    /// <param name="align">0 sets the lines flush left, 1 flush right.</param>
    public void Paint(SKCanvas canvas, float align, TextOutline outline)
    {
        using var blob = BuildBlob(align);
        if (blob == null)
            return;
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (outline.Width > 0 || outline.Drop > 0)
        {
            (paint.Color, paint.Style, paint.StrokeWidth) =
                (outline.Color.ToSkia(), SKPaintStyle.StrokeAndFill, outline.Width * 2 * FontSize);
            canvas.DrawText(blob, 0, outline.Drop * FontSize, paint);
            canvas.DrawText(blob, 0, 0, paint);
        }

        (paint.Color, paint.Style) = (SKColors.White, SKPaintStyle.Fill);
        canvas.DrawText(blob, 0, 0, paint);
    }

    private static bool IsIdeographic(char c) => c >= '\u2e80';

    private static bool MayBreakAt(string text, int at)
    {
        var (before, after) = (text[at - 1], text[at]);
        return !NeverFirst.Contains(after) && !NeverLast.Contains(before) && !IsLastIdeograph(text, at)
            && (IsIdeographic(before) || IsIdeographic(after) || (before == '-' && char.IsLetter(after)));
    }

    /// <summary>The last character of a paragraph is never left on a line of its own.</summary>
    private static bool IsLastIdeograph(string text, int at) =>
        IsIdeographic(text[at]) && text.AsSpan(at + 1).TrimStart(NeverFirst) is [] or ['\n', ..];

    /// <returns>The pieces that stay whole, and between them the blanks and line ends, each on its own.</returns>
    private static List<string> Split(string text, Func<int, bool> breaksAt)
    {
        var words = new List<string>();
        for (int start = 0, i = 1; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] is ' ' or '\n' || text[i - 1] is ' ' or '\n' || breaksAt(i))
            {
                words.Add(text[start..i]);
                start = i;
            }
        }

        return words;
    }

    private bool TryToFit(List<string> words, Vector2 box, bool wraps)
    {
        Place(words, wraps ? box.X / FontSize : float.MaxValue);
        // The leading above the first line and below the last may hang out of the box.
        return Size.X <= box.X + 0.5f && Size.Y - (LineHeight - 1) * FontSize <= box.Y + 0.5f;
    }

    private void Place(List<string> words, float room)
    {
        _placed.Clear();
        _lineWidths.Clear();
        _lineWidths.Add(0);
        var x = 0f;
        foreach (var word in words)
        {
            var shaped = Fonts.Shape(word == "\n" ? "" : word);
            var visibleWidth = shaped.Width - (ClauseMarks.Contains(word[^1]) ? MarkOverhang : 0);
            if (word == "\n" || (word != " " && _lineWidths[^1] > 0 && x + visibleWidth > room))
            {
                _lineWidths.Add(0);
                x = 0;
            }

            if (word is not (" " or "\n"))
            {
                _placed.Add((shaped, x, _lineWidths.Count - 1));
                _lineWidths[^1] = x + visibleWidth;
            }

            x += shaped.Width;
        }
    }

    private SKTextBlob? BuildBlob(float align)
    {
        using var builder = new SKTextBlobBuilder();
        var widest = _lineWidths.Max();
        foreach (var (text, x, line) in _placed)
        {
            var origin = new SKPoint(x + (widest - _lineWidths[line]) * align, line * LineHeight + Baseline);
            foreach (var run in text.Runs)
            {
                using var font = new SKFont(run.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None };
                builder.AddPositionedRun(
                    run.Glyphs, font,
                    [.. run.Positions.Select(p => new SKPoint((origin.X + p.X) * FontSize, (origin.Y + p.Y) * FontSize))]);
            }
        }

        return builder.Build();
    }
}
