/*
 * Loads the catalogues and the language files, gathers the tags that source and catalogues use,
 * and leaves the judging to TextRules. Catalogues come first, then English, and a failure of
 * either ends the check with a single problem, since everything later depends on both. A
 * translation that can't be read costs only its own check.
 */
namespace ClearToBoard.Dev;

public sealed class TextCheck : ILintCheck
{
    private static readonly string[] SourceFolders = ["src/Game", "src/Stage"];

    public IEnumerable<string> Problems()
    {
        if (CatalogueCheck.LoadShipped() != null)
            return ["The texts can't be checked until the catalogues load."];
        if (Read(Str.English) is not { } english)
            return [NotTexts(Str.English)];

        // The loaders build their tags from ids, and the records say exactly which.
        var inCode = SourceTags.Find(SourceFiles()).Where(use => !(use.Place.StartsWith("src/Game/Data/") && use.IsFamily));
        var translations = Settings.s_AvailableLanugages.Keys.Where(code => code != Str.English);
        // A missing tag that is both named and formatted on one line gives two uses but the same
        // sentence, hence Distinct.
        return
        [
            .. TextRules.OfEnglish(english, inCode.Concat(CatalogueTags.All())).Distinct(),
            .. translations.SelectMany(code =>
                Read(code) is { } texts ? TextRules.OfTranslation($"{code}.json", texts, english) : [NotTexts(code)]),
        ];
    }

    /// <summary>
    /// Paths are relative with forward slashes on every platform, as the test for "src/Game/Data/"
    /// needs. Sorting keeps the reports in a steady order.
    /// </summary>
    private static IEnumerable<(string Path, string Code)> SourceFiles()
    {
        var root = Path.GetDirectoryName(Assets.Root)!;
        return SourceFolders
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Order()
            .Select(path => (Path.GetRelativePath(root, path).Replace('\\', '/'), File.ReadAllText(path)));
    }

    /// <summary>
    /// Null if the file is absent, isn't valid JSON, isn't an object, or holds any value that isn't
    /// text.
    /// </summary>
    private static Dictionary<string, string>? Read(string code) =>
        Assets.Exists(PathOf(code))
        && Json.TryParse(Assets.ReadText(PathOf(code)), out var json)
        && json.IsObject && json.Members.All(text => text.Value.IsText)
            ? json.Members.ToDictionary(text => text.Key, text => text.Value.AsString())
            : null;

    private static string PathOf(string code) => $"data/{code}.json";

    private static string NotTexts(string code) => $"{code}.json: must exist, as one JSON object of texts";
}
