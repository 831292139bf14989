using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace ClearToBoard.Stage;

/// <summary>
/// The drawings in assets/figures. Each top-level group is one, with the id "piece.layer", or "piece.layer.view" where the
/// side or the back needs a drawing of its own. A group's own transform only lays the file out for an editor.
/// A colour written as <c>var(--name)</c> comes from the look.
/// </summary>
public static partial class Wardrobe
{
    internal const string Ink = """stroke="#16233f" stroke-width="2.4" stroke-linejoin="round" stroke-linecap="round" """;

    private static readonly Lazy<Dictionary<string, string>> Drawings = new(Read);

    public static IEnumerable<string> Ids => Drawings.Value.Keys;

    /// <returns>SVG markup, or null when there is no such drawing.</returns>
    public static string? Find(string id) => Drawings.Value.GetValueOrDefault(id);

    /// <summary>The names of the colours that markup asks of a look.</summary>
    public static IEnumerable<string> ColoursOf(string markup) => Colour().Matches(markup).Select(match => match.Groups[1].Value);

    public static string Dye(string markup, Look look) => Colour().Replace(markup, match => look.Colours[match.Groups[1].Value]);

    /// <summary>A picture whose markup is not put together, let alone parsed, until it is first painted.</summary>
    public static PaintedTexture Picture(string name, Vector2 size, float pixelsPerUnit, Func<string> markup)
    {
        var drawing = new Lazy<SKPicture>(() => SvgTexture.Record(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="{size.X}" height="{size.Y}" {Ink}>{markup()}</svg>"""));
        return new PaintedTexture(name, size * pixelsPerUnit, canvas =>
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Scale(pixelsPerUnit);
            canvas.DrawPicture(drawing.Value);
        });
    }

    private static Dictionary<string, string> Read()
    {
        var groups = Directory.GetFiles(Assets.PathOf("figures"), "*.svg")
            .SelectMany(file => XElement.Load(file).Elements())
            .ToDictionary(group => (string)group.Attribute("id")!);
        return groups.ToDictionary(entry => entry.Key, entry => Contents(entry.Value));

        string Contents(XElement group) => string.Concat(group.Elements().Select(Markup));

        string Markup(XElement element) => element.Name.LocalName == "use"
            ? $"<g {element.Attribute("transform")}>{Contents(groups[((string)element.Attribute("href")!)[1..]])}</g>"
            : $"<{element.Name.LocalName} {string.Join(' ', element.Attributes())}>"
                + $"{Contents(element)}</{element.Name.LocalName}>";
    }

    [GeneratedRegex(@"var\(--(\w+)\)")]
    private static partial Regex Colour();
}
