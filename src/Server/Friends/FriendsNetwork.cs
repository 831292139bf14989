/*
 * Serves three form-post routes through which a player joins the network, looks up a member and
 * lists friends. Each goes through AnswerAsync, which reads the form, runs the work against the
 * database and writes the reply or the refusal. Joining hands out an id and a token; the other two
 * routes need that token back. Names and avatars come from the account whose FriendId matches, so
 * an identity has none until it is connected.
 */
using System.Security.Cryptography;

namespace ClearToBoard.Server;

/// <summary>A member of the friends network. It exists before, and apart from, the account that it is connected to.</summary>
internal sealed class FriendIdentity
{
    public required string Id { get; init; }
    public required string TokenHash { get; init; }
}

/// <summary>A very small social network: everyone on this server who has connected to it is everyone else's friend.</summary>
internal sealed class FriendsNetwork(Database database, RateLimits limits, Catalogue catalogue)
{
    private const int MaxFriends = 50;
    private const int IdLength = 16;
    private const int MaxFormBytes = 1024;

    /// <returns>The id of the identity that the token belongs to, if any.</returns>
    public static Task<string?> IdentifyAsync(GameDb db, string token)
    {
        // Only the hash is stored, so the token must be hashed the same way to be found.
        var hash = Secrets.Hash(token);
        return db.FriendIdentities.Where(identity => identity.TokenHash == hash)
            .Select(identity => identity.Id).FirstOrDefaultAsync();
    }

    /// <summary>
    /// Without an identity there are no friends, and no query is made. Otherwise the cap keeps the
    /// 50 accounts that were active last.
    /// </summary>
    public static async Task<List<Profile>> FriendsOfAsync(GameDb db, string? friendId) => friendId == null
        ? []
        : await Profile.ListAsync(db.Accounts.Where(other => other.FriendId != null && other.FriendId != friendId)
            .OrderByDescending(other => other.LastActiveAt).Take(MaxFriends));

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/friends/join", JoinAsync);
        routes.MapPost("/friends/member", DescribeAsync);
        routes.MapPost("/friends/list", ListAsync);
    }

    /// <summary>
    /// The reply is the one time that the token is shown, since the table keeps just its hash.
    /// Admission comes first, so a refused caller adds no row.
    /// </summary>
    private Task JoinAsync(HttpContext http) => AnswerAsync(http, async (db, _) =>
    {
        limits.Admit(Attempt.NewAccount, new Caller(http));
        var (id, token) = (RandomNumberGenerator.GetHexString(IdLength, lowercase: true), Secrets.New());
        db.FriendIdentities.Add(new FriendIdentity { Id = id, TokenHash = Secrets.Hash(token) });
        await db.CommitAsync();
        return new JsonObject { ["id"] = id, ["token"] = token };
    });

    private Task DescribeAsync(HttpContext http) => AnswerAsync(http, async (db, form) =>
    {
        var me = await AuthenticateAsync(db, form);
        var id = form["id"].ToString();
        RefusalException.Require(id.All(char.IsAsciiHexDigit), "id is not an id");
        var player = (await Profile.ListAsync(db.Accounts.Where(account => account.FriendId == id))).FirstOrDefault();
        // An identity with no account is reported as unknown to others, but its owner gets a
        // description with an empty name and no avatar.
        return player != null || id == me ? Describe(id, player) : throw new RefusalException(Status.UnknownUser);
    });

    private Task ListAsync(HttpContext http) => AnswerAsync(http, async (db, form) =>
    {
        var friends = await FriendsOfAsync(db, await AuthenticateAsync(db, form));
        return new JsonObject { ["data"] = friends.Select(friend => Describe(friend.FriendId!, friend)).ToJsonArray() };
    });

    /// <summary>A member goes by the name and avatar of the connected account.</summary>
    private JsonObject Describe(string id, Profile? player) => new()
    {
        ["id"] = id,
        ["name"] = player?.Name ?? "",
        ["avatar"] = player == null ? Account.NoAvatar : catalogue.AvatarOrNone(player.AvatarId),
    };

    /// <summary>
    /// A token that matches no identity ends the request with BadCredentials before any member is
    /// looked up.
    /// </summary>
    private static async Task<string> AuthenticateAsync(GameDb db, IFormCollection form) =>
        await IdentifyAsync(db, form["token"].ToString()) ?? throw new RefusalException(Status.BadCredentials);

    /// <summary>
    /// Reading the form inside the try lets a malformed or oversized body be answered like any
    /// other refusal: a JSON object whose error is the status name, such as UnknownUser. The reason
    /// text is not sent.
    /// </summary>
    private async Task AnswerAsync(HttpContext http, Func<GameDb, IFormCollection, Task<JsonObject>> work)
    {
        try
        {
            var form = await http.ReadFormAsync(MaxFormBytes);
            await http.WriteJsonAsync(await database.RunAsync(db => work(db, form)));
        }
        catch (RefusalException refusal)
        {
            await http.WriteJsonAsync(new JsonObject { ["error"] = refusal.Status.ToString() });
        }
    }
}
