/*
 * Compares texts with their uses and translations with English, and yields a sentence for each
 * mismatch. OfEnglish goes through the uses first, striking off the texts they reach, and then
 * through the texts to find what is left over or malformed. OfTranslation holds another language
 * to the tags and placeholders of English. Both are lazy and change none of the dictionaries they
 * are given.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace ClearToBoard.Dev;

/// <summary>What English owes to the code and the catalogues, and what every other language owes to English.</summary>
public static partial class TextRules
{
    public static IEnumerable<string> OfEnglish(IReadOnlyDictionary<string, string> english, IEnumerable<TagUse> uses)
    {
        // Starts with every tag. What no use has struck off by the end of the first loop is
        // unused.
        var unused = english.Keys.ToHashSet();
        foreach (var use in uses.Distinct())
        {
            // A family may find many tags, and is only a fault when it finds none.
            List<string> tags = [.. use.Among(english)];
            unused.ExceptWith(tags);
            if (tags.Count == 0)
                yield return $"{use.Place}: the text {use.Tag} is not in en_US.json";
            foreach (var tag in tags)
            {
                // Skips uses that only name a text, and malformed formats, which the second loop
                // reports once each. Too many arguments are a fault as well as too few.
                if (use.Arguments is { } given && ArgumentsOf(english[tag]) is { } taken && taken != given)
                    yield return $"{use.Place}: the text {tag} takes {taken} arguments and is given {given}";
            }
        }

        foreach (var (tag, text) in english)
        {
            if (unused.Contains(tag))
                yield return $"en_US.json: {tag}: no code or catalogue uses this text";
            if (ArgumentsOf(text) == null)
                yield return $"en_US.json: {tag}: the format is malformed";
        }
    }

    public static IEnumerable<string> OfTranslation(
        string file, IReadOnlyDictionary<string, string> texts, IReadOnlyDictionary<string, string> english)
    {
        // Tags that start with Str.NamePrefix may exist in a translation alone.
        foreach (var tag in texts.Keys.Except(english.Keys)
            .Where(tag => !tag.StartsWith(Str.NamePrefix, StringComparison.Ordinal)))
            yield return $"{file}: {tag}: English has no such text";
        foreach (var (tag, original) in english)
        {
            // An empty translation counts as missing unless English is empty too. The chain
            // reports at most one problem for each tag, and compares placeholders only in a format
            // that parses.
            if (!texts.TryGetValue(tag, out var text) || (text.Length == 0 && original.Length > 0))
                yield return $"{file}: {tag}: the text is missing";
            else if (ArgumentsOf(text) == null)
                yield return $"{file}: {tag}: the format is malformed";
            else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(original)))
                yield return $"{file}: {tag}: the placeholders differ from the English ones";
        }
    }

    /// <returns>Null for a malformed format.</returns>
    private static int? ArgumentsOf(string format)
    {
        try
        {
            // This is the highest index plus one, so "{0} of {2}" takes 3 arguments although it
            // shows two.
            return CompositeFormat.Parse(format).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>Their numbers only: a language may write a number or a date in its own way.</summary>
    private static HashSet<string> PlaceholdersOf(string format) =>
        [.. PlaceholderStart().Matches(format.Replace("{{", "")).Select(match => match.Value)];

    /// <summary>
    /// Finds "{0" in both "{0:N1}" and "{0}", which therefore match. Escaped braces are removed
    /// beforehand, so "{{0}}" counts as no placeholder.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex PlaceholderStart();
}
