using System.Text;

namespace ClearToBoard.Game;

/// <summary>The game's texts by tag, in the selected language, with English for whatever that lacks.</summary>
public sealed partial class Str
{
    public const string English = "en_US";

    private static Str? s_Instance;

    private readonly List<UpdateStringsCallback> m_lUpdateStringsCallbacks = [];
    private Json _english;
    private Json _selected;

    private Str()
    {
        var isKnown = Settings.s_AvailableLanugages.ContainsKey(Settings.s_sSelectedLanguage);
        m_sSelectedLanguage = isKnown ? Settings.s_sSelectedLanguage : English;
        _english = ReadLanguage(English);
        _selected = ReadSelected();
    }

    public delegate void UpdateStringsCallback();

    public string m_sSelectedLanguage { get; private set; }

    public static Str GetInstance() => s_Instance ??= new Str();

    public static string Get(string sTag) => GetInstance().GetString(sTag);

    public static string Upper(string sTag) => ToUpper(Get(sTag));

    /// <summary>The tag's text used as a format.</summary>
    public static string Format(string sTag, params ReadOnlySpan<object?> arguments)
    {
        var format = Get(sTag);
        try
        {
            return Fill(format, arguments);
        }
        catch (FormatException)
        {
            Log.Error($"String {sTag} is not a format for {arguments.Length} argument(s).");
            return format;
        }
    }

    /// <summary>Capitals as the game's languages write them.</summary>
    public static string ToUpper(string text) => text.ToUpperInvariant().Replace("ß", "SS");

    /// <returns>The tag itself, after logging an error, when no language has it.</returns>
    public string GetString(string sTag)
    {
        if (_selected[sTag] is { IsText: true } text)
            return text.AsString();
        if (!_english[sTag].IsText)
            Log.Error($"String {sTag} not found.");
        return _english[sTag].AsString(sTag);
    }

    /// <summary>The callback runs after every change of language and every reload, for the rest of the run.</summary>
    public void AddUpdateStringsCallback(UpdateStringsCallback callback) => m_lUpdateStringsCallbacks.Add(callback);

    public void SetSelectedLanguage(string code)
    {
        if (code == m_sSelectedLanguage)
            return;
        Settings.s_sSelectedLanguage = m_sSelectedLanguage = code;
        _selected = ReadSelected();
        Settings.Save();
        RunCallbacks();
    }

    public void Reload()
    {
        _english = ReadLanguage(English);
        _selected = ReadSelected();
        RunCallbacks();
    }

    internal static void Forget() => s_Instance = null;

    private static Json ReadLanguage(string code)
    {
        var texts = Parsed(Settings.ReadContentFile(code));
        if (Settings.isDownloaded(code))
        {
            var shipped = Parsed(Settings.ReadShippedFile(code));
            if (FaultOfDownload(texts, shipped) is not { } fault)
                return Completed(code, texts, shipped);
            Settings.RestoreBundledFile(code, fault);
            return ReadLanguage(code);
        }

        if (texts.IsObject)
            return texts;
        Log.Warning($"There are no texts for {code}.");
        return Json.Null;
    }

    /// <summary>
    /// As a catalogue is, a downloaded language is given up whole for one text that the game can't use: one that is no
    /// text, or a format that the game fills in with fewer arguments than it takes. The shipped files are held to that
    /// by the lint.
    /// </summary>
    /// <returns>Null when the download will do.</returns>
    private static string? FaultOfDownload(Json texts, Json shipped)
    {
        if (!texts.IsObject)
            return "the stored file is damaged.";
        foreach (var (tag, text) in texts.Members)
        {
            if (!text.IsText)
                return $"{ForeignText.Name(tag)} is not a text.";
            if (shipped.Has(tag) && !(ArgumentsOf(text.AsString()) <= ArgumentsOf(shipped[tag].AsString())))
                return $"{tag} is not a format for the arguments that it is given.";
        }

        return null;
    }

    /// <summary>A download that was made for another build may lack texts of this one. The shipped ones stand in.</summary>
    private static Json Completed(string code, Json texts, Json shipped)
    {
        List<string> lacking = [.. shipped.Members
            .Where(member => texts[member.Key].AsString().Length == 0 && member.Value.AsString().Length > 0)
            .Select(member => member.Key)];
        if (lacking.Count == 0)
            return texts;
        Log.Warning($"The downloaded {code} lacks {lacking.Count} text(s), {lacking[0]} first. The shipped ones stand in.");
        foreach (var tag in lacking)
            texts[tag] = shipped[tag];
        return texts;
    }

    private static Json Parsed(string? text) => Json.TryParse(text, out var json) ? json : Json.Null;

    /// <returns>Null for a malformed format.</returns>
    private static int? ArgumentsOf(string format)
    {
        try
        {
            return CompositeFormat.Parse(format).MinimumArgumentCount;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private Json ReadSelected() => m_sSelectedLanguage == English ? _english : ReadLanguage(m_sSelectedLanguage);

    private void RunCallbacks()
    {
        // Over a copy: one that registers meanwhile waits for the next change.
        foreach (var callback in m_lUpdateStringsCallbacks.ToArray())
            callback();
    }
}
