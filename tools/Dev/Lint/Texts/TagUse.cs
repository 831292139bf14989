using System.Text.RegularExpressions;

namespace ClearToBoard.Dev;

/// <summary>A place in code or data that names a text, or a family of texts such as "TUTORIAL_*_1TITLE".</summary>
/// <param name="Tag">A star stands for each part that is filled in at run time.</param>
/// <param name="Arguments">How many arguments the text is formatted with here; null where it is only named.</param>
public sealed record TagUse(string Tag, string Place, int? Arguments = null)
{
    public bool IsFamily => Tag.Contains('*');

    /// <summary>The tags of <paramref name="texts"/> that this use may ask for.</summary>
    public IEnumerable<string> Among(IReadOnlyDictionary<string, string> texts)
    {
        if (!IsFamily)
            return texts.ContainsKey(Tag) ? [Tag] : [];
        var family = new Regex($"^{Tag.Replace("*", @"\w+")}$");
        return texts.Keys.Where(tag => family.IsMatch(tag));
    }
}
