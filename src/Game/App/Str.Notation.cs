using System.Globalization;

namespace ClearToBoard.Game;

// How each language writes numbers, dates and proper names. Only what is shown comes through here: files and requests
// stay with the invariant culture, which is the only one in the build.
public sealed partial class Str
{
    /// <summary>A language file may respell a city or a smuggler, under this prefix and the name as the data has it.</summary>
    public const string NamePrefix = "NAME_";

    /// <summary>A new player is called this and a number until they choose a name.</summary>
    public const string DefaultPlayerPrefix = "Player ";

    private const string NoBreakSpace = "\u00a0";

    private static readonly Dictionary<string, Notation> Notations = new()
    {
        ["de_DE"] = new(".", ",", NoBreakSpace + "%", "dd.MM.yyyy, HH:mm"),
        [English] = new(",", ".", "%", "MMM d, yyyy, h:mm tt"),
        ["es_ES"] = new(".", ",", NoBreakSpace + "%", "dd/MM/yyyy, HH:mm"),
        ["fr_FR"] = new(NoBreakSpace, ",", NoBreakSpace + "%", "dd/MM/yyyy à HH:mm"),
        ["it_IT"] = new(".", ",", "%", "dd/MM/yyyy, HH:mm"),
        ["pt_BR"] = new(".", ",", "%", "dd/MM/yyyy, HH:mm"),
        ["ru_RU"] = new(NoBreakSpace, ",", "%", "dd.MM.yyyy, HH:mm"),
        ["zh_CN"] = new(",", ".", "%", "yyyy年M月d日 HH:mm"),
    };

    private static Notation Current => Notations[GetInstance().m_sSelectedLanguage];

    /// <summary>Fills in a format that was fetched earlier.</summary>
    public static string Fill(string format, params ReadOnlySpan<object?> arguments) =>
        string.Format(Current.Numbers, format, arguments);

    /// <summary>A whole number with its thousands set apart.</summary>
    public static string Number(double value) => value.ToString("N0", Current.Numbers);

    /// <param name="share">1 is a hundred per cent.</param>
    public static string Percent(double share, int decimals = 0) =>
        (share * 100).ToString($"N{decimals}", Current.Numbers) + Current.PercentSign;

    public static string DateAndTime(DateTime time) => time.ToString(Current.DateAndTime, CultureInfo.InvariantCulture);

    /// <summary>A name from the game's own data, in the selected language's spelling if it has one.</summary>
    public static string Name(string name) => GetInstance()._selected[NamePrefix + name].AsString(name);

    /// <summary>Whether this is the name that the server gives to a new account.</summary>
    public static bool IsDefaultPlayerName(string name) =>
        name.StartsWith(DefaultPlayerPrefix, StringComparison.Ordinal)
        && int.TryParse(name.AsSpan(DefaultPlayerPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>A name that somebody chose is never translated.</summary>
    public static string PlayerName(string name) =>
        IsDefaultPlayerName(name) ? Format("PLAYER_DEFAULT_NAME_FORMAT", name[DefaultPlayerPrefix.Length..]) : name;

    private sealed class Notation(string thousandsSeparator, string decimalSeparator, string percentSign, string dateAndTime)
    {
        public NumberFormatInfo Numbers { get; } =
            new() { NumberGroupSeparator = thousandsSeparator, NumberDecimalSeparator = decimalSeparator };

        public string PercentSign => percentSign;

        public string DateAndTime => dateAndTime;
    }
}
