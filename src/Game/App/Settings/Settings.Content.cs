using static ClearToBoard.Game.eDownloadableContentFileType;

namespace ClearToBoard.Game;

// The catalogues and languages: shipped with the game, copied to the content folder, and replaced there by the server.
public static partial class Settings
{
    public static readonly DownloadableContentFile[] s_aBundledFiles =
    [
        Bundled("de_DE", "DEUTSCH", LANGUAGE),
        Bundled("en_US", "ENGLISH", LANGUAGE),
        Bundled("es_ES", "ESPAÑOL", LANGUAGE),
        Bundled("fr_FR", "FRANÇAIS", LANGUAGE),
        Bundled("it_IT", "ITALIANO", LANGUAGE),
        Bundled("pt_BR", "PORTUGUÊS", LANGUAGE),
        Bundled("ru_RU", "РУ\u0301ССКИЙ ЯЗЫ\u0301К", LANGUAGE),
        Bundled("zh_CN", "中文", LANGUAGE),
        Bundled("airports", "Airports", AIRPORTS),
        Bundled("collectables", "Collectables", COLLECTABLES),
        Bundled("collections", "Collections", COLLECTABLES),
        Bundled("items", "Items", ITEMS),
        Bundled("missions", "Missions", MISSIONS),
        Bundled("passengerDifficulty", "Passenger Difficulty", PASSENGER_DIFFICULTYS),
        Bundled("passengers", "Passengers", PASSENGERS),
        Bundled("scannerPowerups", "Scanner Powerups", SCANNER_POWERUPS),
        Bundled("smugglerPowerups", "Smuggler Powerups", SMUGGLER_POWERUPS),
        Bundled("xrayshopBundles", "XRay Shop Bundles", XRAYSHOP_BUNDLES),
        Bundled("xrayshopDeals", "XRay Shop Deals", XRAYSHOP_DEALS),
        Bundled("agents", "Agents", AGENTS),
    ];

    /// <summary>What lies in the content folder, by file name.</summary>
    public static readonly OrderedDictionary<string, DownloadableContentFile> s_CachedFiles = [];

    /// <summary>By language code, in the order that the language pages list them.</summary>
    public static readonly OrderedDictionary<string, DownloadableContentFile> s_AvailableLanugages =
        new(s_aBundledFiles.Where(file => file.m_eType == LANGUAGE).Select(file => KeyValuePair.Create(file.m_sFileName, file)));

    private static readonly Dictionary<string, DownloadableContentFile> BundledFiles =
        s_aBundledFiles.ToDictionary(file => file.m_sFileName);

    /// <summary>The names whose file in the folder is as its record says. Any other is read from the shipped assets.</summary>
    private static readonly HashSet<string> StoredFiles = [];

    public static string ContentPath(string sFileName) =>
        Path.Combine(Services.Device.DataFolder, "DownloadedContentFiles", sFileName + ".json");

    /// <summary>The text of a content file, or null if there is none. Before <see cref="Load"/>, the shipped one.</summary>
    public static string? ReadContentFile(string sFileName) =>
        SafeFile.TryRead(StoredFiles.Contains(sFileName) ? ContentPath(sFileName) : BundledPath(sFileName));

    /// <summary>The text of the file that ships with this build, whatever the folder holds.</summary>
    public static string? ReadShippedFile(string sFileName) => SafeFile.TryRead(BundledPath(sFileName));

    /// <summary>Whether the file in use came from the server.</summary>
    public static bool isDownloaded(string sFileName) =>
        s_CachedFiles.TryGetValue(sFileName, out var known) && !isSameEdition(known, BundledFiles[sFileName]);

    public static Json GetDownloadableContentFilesStatus() => Json.Array(s_CachedFiles.Values, file => file.ToJSON(bFull: false));

    /// <summary>Stores the files of a server reply, and reloads those that can change while the game runs.</summary>
    public static void UpdateDownloadableContentFiles(Json aFiles)
    {
        var changed = new HashSet<eDownloadableContentFileType>();
        foreach (var element in aFiles.Items)
        {
            if (Store(element) is { } file)
                changed.Add(file.m_eType);
        }

        if (changed.Contains(LANGUAGE))
            Str.GetInstance().Reload();
        if (changed.Overlaps([AGENTS, ITEMS, COLLECTABLES, MISSIONS, AIRPORTS]))
            Catalogues.Reload();
        Save();
    }

    /// <summary>Gives up a downloaded file that can't be used.</summary>
    internal static void RestoreBundledFile(string sFileName, string reason)
    {
        Log.Warning($"Going back to the shipped {sFileName}: {reason}");
        Install(BundledFiles[sFileName]);
        Save();
    }

    private static DownloadableContentFile Bundled(string name, string description, eDownloadableContentFileType type) =>
        new(name, description, BundleVersion.s_iBuildNumber, 0, type);

    private static string BundledPath(string name) => Assets.PathOf($"data/{name}.json");

    private static bool isSameEdition(DownloadableContentFile a, DownloadableContentFile b) =>
        (a.m_iVersion, a.m_iRevision) == (b.m_iVersion, b.m_iRevision);

    private static void InstallBundledFiles()
    {
        foreach (var bundled in s_aBundledFiles)
        {
            var name = bundled.m_sFileName;
            if (isDownloaded(name) && s_CachedFiles[name].m_iVersion >= bundled.m_iVersion && File.Exists(ContentPath(name)))
                StoredFiles.Add(name);
            else
                Install(bundled);
        }
    }

    /// <summary>
    /// The copy is compared at every start. That picks up a shipped file that changed within one build number,
    /// and mends a copy torn by a power cut, so the write needn't wait for the disk.
    /// </summary>
    private static void Install(DownloadableContentFile bundled)
    {
        var name = bundled.m_sFileName;
        var path = ContentPath(name);
        s_CachedFiles[name] = bundled;
        StoredFiles.Remove(name);
        if (ReadContentFile(name) is { } text && (SafeFile.TryRead(path) == text || SafeFile.TryWrite(path, text, flush: false)))
            StoredFiles.Add(name);
    }

    private static DownloadableContentFile? Store(Json element)
    {
        // The name becomes a path, so only our own names will do.
        var sent = new DownloadableContentFile(element);
        if (!BundledFiles.TryGetValue(sent.m_sFileName, out var bundled))
        {
            Log.Warning($"Skipped a content file with the unknown name \"{ForeignText.Name(sent.m_sFileName)}\".");
            return null;
        }

        var name = bundled.m_sFileName;
        var data = element["sData"].AsString();
        if (!Json.TryParse(data, out var json) || json.Kind != (bundled.m_eType == LANGUAGE ? JsonKind.Object : JsonKind.Array))
        {
            Log.Warning($"Skipped the content file {name}: its data is missing or malformed.");
            return null;
        }

        var known = s_CachedFiles[name];
        Log.Info($"updating downloadable content file {name} from version {known.m_iVersion}.{known.m_iRevision} " +
            $"to version {sent.m_iVersion}.{sent.m_iRevision}");
        if (!SafeFile.TryWrite(ContentPath(name), data))
            return null;
        StoredFiles.Add(name);
        return s_CachedFiles[name] = sent with { m_eType = bundled.m_eType };
    }
}
