using System.Globalization;

namespace ClearToBoard.Game;

/// <summary>What belongs to the device and not to the player's profile: the account, the options and the content files.</summary>
public static partial class Settings
{
    private const int ScrambleMask = 0b1011;
    private const int HoursBetweenCoinRewards = 12;
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static readonly ScrambledFile s_File = new("QPShY-QVKXdvFJoShYQXX-n4", "settings.json");

    private static readonly StoredCredential AccessToken = new("sAccessToken");
    private static readonly StoredCredential SessionId = new("sSessionId");

    public static string s_sAccessToken = "";
    public static string s_sSessionId = "";
    public static int s_iSyncCounter;
    public static bool s_bMusic = true;
    public static bool s_bSound = true;

    /// <summary>Empty until the player has chosen.</summary>
    public static string s_sSelectedLanguage = "";

    public static bool s_bReviewPromptShown;

    /// <summary>No page asks a second time, but settings files hold the flag.</summary>
    public static bool s_bReviewPrompt2Shown;

    /// <summary>Empty while there is no account.</summary>
    public static string s_sUserId = "";

    /// <summary>
    /// The server no longer takes the access token, as after a change of the account's password. The account's keys
    /// are kept, so that logging in to the same account again keeps the game on this device.
    /// </summary>
    public static bool s_bAccessRevoked;

    public static string s_sPlayerName = "";
    public static string s_sEmail = "";
    public static string s_sFBID = "";

    /// <summary>The local time after which another airport may get the coin reward.</summary>
    public static DateTime s_CoinRewardDate;

    /// <summary>Reads the settings and brings the content folder up to date.</summary>
    public static void Load()
    {
        s_sAccessToken = AccessToken.Load();
        s_sSessionId = SessionId.Load();
        if (s_File.Read() is { } json)
            ParseLoadFile(json);
        else
            Reset();
        InstallBundledFiles();
    }

    public static void Save()
    {
        AccessToken.Save(s_sAccessToken);
        SessionId.Save(s_sSessionId);
        s_File.Write(new Json
        {
            ["iBuildNumber"] = BundleVersion.s_iBuildNumber,
            ["sDeviceUDID"] = Services.Device.UniqueId,
            ["iSyncCounter"] = s_iSyncCounter,
            ["bMusic"] = s_bMusic,
            ["bSound"] = s_bSound,
            ["sSelectedLanguage"] = s_sSelectedLanguage,
            ["bReviewPromptShown"] = s_bReviewPromptShown,
            ["bReviewPrompt2Shown"] = s_bReviewPrompt2Shown,
            ["sUserId"] = s_sUserId,
            ["bAccessRevoked"] = s_bAccessRevoked,
            ["sPlayerName"] = s_sPlayerName,
            ["sEmail"] = s_sEmail,
            ["sFBID"] = s_sFBID,
            ["sCoinRewardDate"] = s_CoinRewardDate.ToString(DateFormat),
            ["aDownloadableContentFiles"] = Json.Array(s_CachedFiles.Values, file => file.ToJSON(bFull: true)),
        });
    }

    /// <summary>Takes the account keys that a server reply holds, keeps the others, and saves.</summary>
    public static void SaveServerSettings(Json json)
    {
        s_sAccessToken = json["sAccessToken"].AsString(s_sAccessToken);
        s_sSessionId = json["sSessionId"].AsString(s_sSessionId);
        s_sUserId = json["sUserId"].AsString(s_sUserId);
        s_sPlayerName = json["sPlayerName"].AsString(s_sPlayerName);
        s_sEmail = json["sEmail"].AsString(s_sEmail);
        s_sFBID = json["sFBID"].AsString(s_sFBID);
        s_iSyncCounter = json["iSyncCounter"].AsInt(s_iSyncCounter);
        Save();
    }

    /// <summary>Logs out, without saving. The language, the coin reward date and the content files stay.</summary>
    public static void Reset()
    {
        s_iSyncCounter = 0;
        s_sSessionId = s_sAccessToken = s_sUserId = s_sPlayerName = s_sEmail = s_sFBID = "";
        s_bMusic = s_bSound = true;
        s_bReviewPromptShown = s_bReviewPrompt2Shown = s_bAccessRevoked = false;
    }

    public static void NewCoinRewardDate() => s_CoinRewardDate = Clock.Now.AddHours(HoursBetweenCoinRewards);

    public static void SetReviewPromptShown()
    {
        s_bReviewPromptShown = true;
        Save();
    }

    /// <summary>Scrambles a text, and is its own inverse.</summary>
    public static string Convert(string sInput) => string.Create(sInput.Length, sInput, (output, input) =>
    {
        for (var i = 0; i < output.Length; i++)
            output[i] = (char)(input[i] ^ (i & ScrambleMask));
    });

    /// <summary>
    /// For when the local save is lost. The server then no longer takes this device for the one that wrote its copy,
    /// so it offers that copy to the player and doesn't overwrite it with a new profile.
    /// </summary>
    internal static void ForgetLastSync()
    {
        s_iSyncCounter = 0;
        s_sSessionId = "";
        Save();
    }

    /// <summary>Back to a fresh installation's values, before anything was loaded.</summary>
    internal static void Forget()
    {
        Reset();
        s_sSelectedLanguage = "";
        s_CoinRewardDate = DateTime.MinValue;
        s_CachedFiles.Clear();
        StoredFiles.Clear();
    }

    private static void ParseLoadFile(Json json)
    {
        // Earlier builds kept the credentials in the file; the next save moves them to the store.
        if (s_sAccessToken.Length == 0)
            s_sAccessToken = json["sAccessToken"].AsString();
        if (s_sSessionId.Length == 0)
            s_sSessionId = json["sSessionId"].AsString();

        s_iSyncCounter = json["iSyncCounter"].AsInt();
        s_bMusic = json["bMusic"].AsBool(true);
        s_bSound = json["bSound"].AsBool(true);
        s_sSelectedLanguage = json["sSelectedLanguage"].AsString(Str.English);
        s_bReviewPromptShown = json["bReviewPromptShown"].AsBool();
        s_bReviewPrompt2Shown = json["bReviewPrompt2Shown"].AsBool();
        s_sUserId = json["sUserId"].AsString();
        s_bAccessRevoked = json["bAccessRevoked"].AsBool();
        s_sPlayerName = json["sPlayerName"].AsString();
        s_sEmail = json["sEmail"].AsString();
        s_sFBID = json["sFBID"].AsString();
        if (!DateTime.TryParse(json["sCoinRewardDate"].AsString(), CultureInfo.InvariantCulture, out s_CoinRewardDate))
            NewCoinRewardDate();

        foreach (var file in json["aDownloadableContentFiles"].Items.Select(record => new DownloadableContentFile(record)))
        {
            if (BundledFiles.ContainsKey(file.m_sFileName))
                s_CachedFiles[file.m_sFileName] = file;
        }
    }
}
