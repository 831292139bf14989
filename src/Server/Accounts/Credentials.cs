using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;

namespace ClearToBoard.Server;

internal static class Secrets
{
    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    /// <summary>Unsalted and fast, which is safe for random secrets and lets them be looked up.</summary>
    public static string Hash(string secret) => Base64Url.EncodeToString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}

internal static class Passwords
{
    public const int MaxLength = 256;

    private static readonly PasswordHasher<Account> s_Hasher = new();

    public static void SetPassword(this Account account, string password) =>
        account.PasswordHash = s_Hasher.HashPassword(account, password);

    public static bool HasPassword(this Account account, string password) =>
        account.PasswordHash is { } hash
            && s_Hasher.VerifyHashedPassword(account, hash, password) != PasswordVerificationResult.Failed;
}

internal sealed class AccessToken
{
    public required string Hash { get; init; }
    public int AccountId { get; init; }
    public required Account Account { get; init; }

    /// <summary>
    /// A token that a password change has logged out is kept, so that its device is told to log in again rather
    /// than taken for a new player.
    /// </summary>
    public DateTime? RevokedAt { get; set; }
}

/// <summary>The secrets that one device is given, once, when it makes an account or logs in.</summary>
internal sealed record Session(string Token, string Id)
{
    public static Session Open(GameDb db, Account account)
    {
        var session = new Session(Secrets.New(), Secrets.New());
        db.AccessTokens.Add(new AccessToken { Hash = Secrets.Hash(session.Token), Account = account });
        return session;
    }

    public void AddTo(JsonObject reply)
    {
        reply["sAccessToken"] = Token;
        reply["sSessionId"] = Id;
    }
}
