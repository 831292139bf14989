using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace ClearToBoard.Stage;

/// <summary>
/// The drawings under <c>assets/scenery</c>: every top-level group there, by its id. They are drawn once, in daylight,
/// and recoloured for the night.
/// </summary>
public static partial class SceneryArt
{
    private static readonly Lazy<Dictionary<string, XElement>> Drawings = new(() =>
        Directory.EnumerateFiles(Assets.PathOf("scenery"), "*.svg")
            .SelectMany(path => XElement.Load(path).Elements())
            .ToDictionary(group => (string)group.Attribute("id")!));

    /// <summary>What a drawing means by <c>var(--name)</c>. Lights keep their colour however dark it is.</summary>
    private static readonly Dictionary<string, (string Day, string Night)> Variables = new()
    {
        ["lit"] = ("#48608e", "#ffdc78"),
        ["lamp"] = ("none", "#fff0b0"),
        ["dial"] = ("#ffffff", "#fff6c8"),
        ["cabin"] = ("#d4ecf8", "#ffeeb8"),
        ["beacon"] = ("#6f7f98", "#6fc8ff"),
        ["lava"] = ("#f0703c", "#ff7a30"),
        ["aurora"] = ("none", "#5cf0b4"),
        ["by-day"] = ("inline", "none"),
        ["by-night"] = ("none", "inline"),
    };

    public static IEnumerable<string> Names => Drawings.Value.Keys;

    /// <summary>A view's <c>data-sky</c>: its colours overhead and at the horizon.</summary>
    internal static Color[] SkyOf(string view) =>
        [.. ((string)Drawings.Value[view].Attribute("data-sky")!).Split(' ').Select(hex => Parse(hex.AsSpan(1)))];

    /// <summary>Nothing is read until the picture is first painted.</summary>
    /// <param name="area">The part of the drawings that the picture shows.</param>
    /// <param name="layers">From the back to the front.</param>
    internal static PaintedTexture Picture(Rect area, Color accent, params SceneryLayer[] layers)
    {
        var name = layers[0].Drawing;
        var drawing = new Lazy<PaintedTexture>(() => SvgTexture.Parse(name, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{area.Width}" height="{area.Height}">
            <g transform="translate({-area.X} {-area.Y})" stroke-linejoin="round" stroke-linecap="round">
            {string.Concat(layers.Select(layer => Markup(layer, accent)))}</g></svg>
            """));
        return new PaintedTexture(name, area.Size, canvas => drawing.Value.Paint(canvas));
    }

    private static string Markup(SceneryLayer layer, Color accent)
    {
        var markup = new StringBuilder(Expand(Drawings.Value[layer.Drawing]).ToString(SaveOptions.DisableFormatting))
            .Replace("var(--accent)", Hex(accent))
            .Replace("var(--deep)", Hex(Color.Lerp(accent, Palette.Ink, 0.3f)))
            .Replace("var(--pale)", Hex(Color.Lerp(accent, Palette.Paper, 0.78f)))
            .ToString();
        if (layer.Night is { } light)
            markup = HexColor().Replace(markup, match => Hex(Darken(Parse(match.ValueSpan[1..]), light)));
        markup = Variable().Replace(
            markup, match => layer.Night == null ? Variables[match.Groups[1].Value].Day : Variables[match.Groups[1].Value].Night);
        return $"""<g transform="{layer.Transform}">{markup}</g>""";
    }

    /// <summary>A copy in which each <c>use</c> holds the drawing that it names, from whichever file.</summary>
    private static XElement Expand(XElement element)
    {
        var attributes = element.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "href"));
        return element.Attribute("href") is { } used
            ? new XElement("g", attributes, Expand(Drawings.Value[used.Value[1..]]))
            : new XElement(element.Name.LocalName, attributes, element.Elements().Select(Expand));
    }

    /// <summary>Even black keeps a little of the sky's blue.</summary>
    private static Color Darken(Color color, Color light) => Color.Lerp(color * light, Palette.Ink, 0.2f);

    private static Color Parse(ReadOnlySpan<char> hex) => Color.Hex(uint.Parse(hex, NumberStyles.HexNumber));

    private static string Hex(Color color) => $"#{(uint)color.ToSkia() & 0xffffff:x6}";

    [GeneratedRegex("#[0-9a-f]{6}")]
    private static partial Regex HexColor();

    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    private static partial Regex Variable();
}

/// <param name="Night">The light that falls on it after dark, or null by day.</param>
internal readonly record struct SceneryLayer(string Drawing, Color? Night = null, string Transform = "");
