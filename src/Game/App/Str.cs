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
        if (Json.TryParse(Settings.ReadContentFile(code), out var texts) && texts.IsObject)
            return texts;
        if (Settings.isDownloaded(code))
        {
            Settings.RestoreBundledFile(code, "the stored file is damaged.");
            return ReadLanguage(code);
        }

        Log.Warning($"There are no texts for {code}.");
        return Json.Null;
    }

    private Json ReadSelected() => m_sSelectedLanguage == English ? _english : ReadLanguage(m_sSelectedLanguage);

    private void RunCallbacks()
    {
        // Over a copy: one that registers meanwhile waits for the next change.
        foreach (var callback in m_lUpdateStringsCallbacks.ToArray())
            callback();
    }
}
