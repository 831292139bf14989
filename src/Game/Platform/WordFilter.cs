using System.Text.RegularExpressions;

namespace ClearToBoard.Game;

/// <summary>Finds the words of the lists in "assets/words", whatever language the player has chosen.</summary>
public sealed class WordFilter : IWordFilter
{
    private const char FirstIdeograph = '\u2E80';

    private static readonly Lazy<Regex> Offensive = new(BuildPattern);

    public string Clean(string text) => Offensive.Value.Replace(text, match => new string('*', match.Length));

    /// <summary>Words count only whole, so that "Scunthorpe" passes; Chinese has no gaps and counts anywhere.</summary>
    private static Regex BuildPattern()
    {
        var words = Directory.GetFiles(Assets.PathOf("words"), "*.txt")
            .SelectMany(File.ReadLines)
            .Where(word => word.Length > 1)
            .OrderByDescending(word => word.Length)
            .ToLookup(word => word.Any(letter => letter >= FirstIdeograph), Regex.Escape);
        return new Regex(
            $@"(?<!\p{{L}})(?:{string.Join('|', words[false])})(?!\p{{L}})|{string.Join('|', words[true])}",
            RegexOptions.IgnoreCase);
    }
}
