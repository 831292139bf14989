using System.Globalization;
using System.Text;

namespace ClearToBoard.Game;

/// <summary>Text that another player or the server chose.</summary>
public static class ForeignText
{
    public const int LongestName = 32;

    /// <summary>One short line, without the invisible characters that could break or reverse the text around it.</summary>
    public static string Name(string text) => string.Concat(text.EnumerateRunes().Where(IsPrintable).Take(LongestName));

    private static bool IsPrintable(Rune rune) => Rune.GetUnicodeCategory(rune) is not
        (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator);
}
