using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace ClearToBoard.Engine;

/// <summary>
/// Lets a sprite show what is drawn elsewhere: <c>&lt;sprite name="icon_album" transform="translate(90 40)"/&gt;</c> lays in
/// another sprite by its middle. A game may <see cref="Define"/> further elements of this kind.
/// </summary>
public static partial class SpriteParts
{
    private static readonly ConcurrentDictionary<string, Func<XElement, string>> Kinds = new() { ["sprite"] = OtherSprite };

    /// <param name="draw">Gives the SVG markup for an element, around the origin. May be called from any thread.</param>
    public static void Define(string element, Func<XElement, string> draw) => Kinds[element] = draw;

    /// <returns>Plain SVG.</returns>
    internal static XElement Expand(XElement drawing)
    {
        var parts = drawing.Descendants().Where(element => Kinds.ContainsKey(element.Name.LocalName)).ToList();
        foreach (var (index, part) in parts.Index())
        {
            // A part's ids get a prefix, since two parts may well use the same.
            var markup = IdStart().Replace(Kinds[part.Name.LocalName](part), $"$0part{index}-");
            var group = XElement.Parse($"""<g xmlns="{drawing.Name.Namespace}">{markup}</g>""");
            group.Add(part.Attribute("transform"), part.Attribute("opacity"));
            part.ReplaceWith(group);
        }

        return drawing;
    }

    private static string OtherSprite(XElement part)
    {
        var drawing = Expand(XElement.Parse(SpriteLibrary.SourceOf((string)part.Attribute("name")!)));
        var (width, height) = ((float)drawing.Attribute("width")!, (float)drawing.Attribute("height")!);
        return $"""<g transform="translate({-width / 2} {-height / 2})">{string.Concat(drawing.Nodes())}</g>""";
    }

    [GeneratedRegex(""" id="|url\(#|href="#""")]
    private static partial Regex IdStart();
}
