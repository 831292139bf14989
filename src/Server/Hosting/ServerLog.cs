namespace ClearToBoard.Server;

/// <summary>All that the server itself logs. None of it carries a request's contents.</summary>
internal static partial class ServerLog
{
    [LoggerMessage(LogLevel.Warning, "A password mail was not sent: {Reason}")]
    public static partial void MailNotSent(this ILogger logger, string reason);

    [LoggerMessage(LogLevel.Warning, "{Path} is left out: {Reason}")]
    public static partial void FileLeftOut(this ILogger logger, string path, string reason);

    /// <summary>The database's own words, which name no value of the request.</summary>
    [LoggerMessage(LogLevel.Error, "A request was refused, since the database failed: {Kind}: {Reason}")]
    public static partial void DatabaseFailed(this ILogger logger, string kind, string reason);
}
