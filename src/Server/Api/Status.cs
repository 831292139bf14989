using System.Diagnostics.CodeAnalysis;

namespace ClearToBoard.Server;

/// <summary>The values of <c>iStatus</c>.</summary>
internal enum Status
{
    Ok = 0,
    BadRequest = 1,
    BadCredentials = 2,
    IncompatibleVersion = 3,
    SaveConflict = 4,

    /// <summary>Too many attempts, or no way to send mail.</summary>
    Unavailable = 5,
    EmailTaken = 6,
    UnknownUser = 7,
    WrongPassword = 8,
    IdentityNotConnected = 9,
    IdentityTaken = 10,
}

/// <summary>Ends a command with a status other than success. Nothing that it has not committed is stored.</summary>
internal sealed class RefusalException(Status status, string reason = "") : Exception(reason)
{
    public Status Status => status;

    public JsonObject Details { get; init; } = [];

    public static void Require([DoesNotReturnIf(false)] bool condition, string reason)
    {
        if (!condition)
            throw new RefusalException(Status.BadRequest, reason);
    }
}
