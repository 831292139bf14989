using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace ClearToBoard.Engine;

/// <summary>
/// One SVG drawing with <c>{placeholders}</c>, and a list of the sprites that fill them in:
/// <code>
/// &lt;family trim=""&gt;
///   &lt;member name="button_red" face="#e8503f"/&gt;
///   &lt;member name="button_broken" face="#888"&gt;&lt;trim&gt;&lt;path d="..."/&gt;&lt;/trim&gt;&lt;/member&gt;
/// &lt;/family&gt;
/// </code>
/// A value is a member's attribute, the markup in its child of that name, or else the family's attribute.
/// </summary>
public sealed partial class SpriteFamily
{
    private readonly XElement _family;
    private readonly Dictionary<string, XElement> _members;
    private readonly string _drawing;

    public SpriteFamily(string svg)
    {
        var root = XElement.Parse(svg);
        _family = root.Elements().Single(element => element.Name.LocalName == "family");
        _family.Remove();
        _members = _family.Elements().ToDictionary(member => (string)member.Attribute("name")!);
        _drawing = root.ToString(SaveOptions.DisableFormatting);
    }

    public IEnumerable<string> Names => _members.Keys;

    /// <returns>The plain SVG of one member.</returns>
    public string Draw(string name) => Fill(_drawing, _members[name]);

    private string Fill(string text, XElement member) =>
        Placeholder().Replace(text, match => Fill(ValueOf(match.Groups[1].Value, member), member));

    private string ValueOf(string key, XElement member)
    {
        if (member.Element(member.Name.Namespace + key) is { } markup)
            return string.Concat(markup.Nodes());
        return (member.Attribute(key) ?? _family.Attribute(key))?.Value
            ?? throw new InvalidDataException($"The sprite \"{member.Attribute("name")!.Value}\" gives no value for {{{key}}}.");
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
