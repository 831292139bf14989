/*
 * Holds content files that are newer than the ones shipped with the game, and hands them to the
 * server's own catalogues and to players. The constructor loads them all once, so a changed file
 * needs a restart. For a player, ReadHeld first extracts what the request says is held, and
 * AddNewer then adds to the reply what is out of date.
 */
namespace ClearToBoard.Server;

/// <summary>The newer catalogues and texts that content/index.json lists in the data folder, read at start.</summary>
internal sealed class ContentFiles
{
    private readonly List<ContentFile> _files = [];

    public ContentFiles(ServerSettings settings, ILogger<ContentFiles> log)
    {
        var folder = Path.Combine(settings.DataDirectory, "content");
        var index = Path.Combine(folder, "index.json");
        // The list loads as a whole: one bad entry or missing file makes TryRead log the index and
        // return null, which leaves no newer content at all.
        if (File.Exists(index))
            _files = HostFiles.TryRead(index, log, text => ReadAll(folder, text)) ?? [];
    }

    /// <summary>The version and revision of each file that the game says it holds.</summary>
    public static Dictionary<string, (int, int)> ReadHeld(Fields request)
    {
        var held = new Dictionary<string, (int, int)>();
        // A name listed twice keeps its last edition.
        foreach (var file in request.ItemsOf("aDownloadableContentFilesStatus"))
            held[file["sFileName"].Text()] = EditionOf(file);
        return held;
    }

    /// <summary>
    /// Null tells Catalogue to fall back on the shipped file.
    /// </summary>
    public string? TextOf(string name) => _files.Find(file => file.Name == name)?.Text;

    public void AddNewer(Dictionary<string, (int, int)> held, JsonObject reply)
    {
        // Versions are compared first and revisions only when those are equal, so (2, 0) is newer
        // than (1, 9). A file that the player did not report is not sent.
        var newer = _files.FindAll(file => held.TryGetValue(file.Name, out var edition) && file.Edition.CompareTo(edition) > 0);
        if (newer.Count == 0)
            return;

        reply["aDownloadableContentFiles"] = newer.Select(file => new JsonObject
        {
            ["sFileName"] = file.Name,
            ["sDescription"] = file.Description,
            ["iVersion"] = file.Edition.Version,
            ["iRevision"] = file.Edition.Revision,
            ["iType"] = file.Type,
            ["sData"] = file.Text,
        }).ToJsonArray();
    }

    private static (int, int) EditionOf(Fields file) => (file["iVersion"].Int(), file.Find("iRevision")?.Int() ?? 0);

    private static List<ContentFile> ReadAll(string folder, string index) =>
        Fields.Parse(index).Items().ConvertAll(entry => Read(folder, entry));

    private static ContentFile Read(string folder, Fields entry)
    {
        var name = entry["sFileName"].Text();
        var text = File.ReadAllText(Path.Combine(folder, name + ".json"));
        // Players keep what they are sent, so a file with a slip in it must not go out.
        Fields.Parse(text);
        return new ContentFile(name, entry["sDescription"].Text(), EditionOf(entry), entry["iType"].Int(), text);
    }

    private sealed record ContentFile(
        string Name, string Description, (int Version, int Revision) Edition, int Type, string Text);
}
