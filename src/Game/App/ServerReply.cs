using System.Diagnostics.CodeAnalysis;

namespace ClearToBoard.Game;

/// <summary>The "iStatus" of a reply.</summary>
public enum eServerStatus
{
    /// <summary>Never sent: the request failed, or its reply has no status.</summary>
    NO_REPLY = -1,
    OK = 0,
    BAD_REQUEST = 1,

    /// <summary>The access token is not, or no longer, the key to an account.</summary>
    BAD_CREDENTIALS = 2,
    INCOMPATIBLE_VERSION = 3,
    CLOUD_SAVE_CONFLICT = 4,

    /// <summary>Too many attempts, or the server has no way to send mail.</summary>
    UNAVAILABLE = 5,
    EMAIL_ALREADY_EXISTS = 6,
    UNKNOWN_USERNAME = 7,
    WRONG_PASSWORD = 8,
    FACEBOOKID_NOT_CONNECTED = 9,
    FACEBOOKID_ALREADY_CONNECTED = 10,
}

/// <summary>The two keys that every reply has.</summary>
public static class ServerReply
{
    public static eServerStatus Status(this Json? json) => (eServerStatus)(json?["iStatus"].AsInt(-1) ?? -1);

    public static eServerApiCommand Command(this Json json) => json["iCmd"].AsEnum<eServerApiCommand>();

    public static bool Succeeded([NotNullWhen(true)] this Json? json) =>
        json.Status() == eServerStatus.OK;
}
