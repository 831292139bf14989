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
    private const string Bearer = "Bearer ";

    /// <returns>The id of the identity that the token belongs to, if any.</returns>
    public static Task<string?> IdentifyAsync(GameDb db, string token)
    {
        var hash = Secrets.Hash(token);
        return db.FriendIdentities.Where(identity => identity.TokenHash == hash).Select(identity => identity.Id).FirstOrDefaultAsync();
    }

    public static async Task<List<Profile>> FriendsOfAsync(GameDb db, string? friendId) => friendId == null
        ? []
        : await Profile.ListAsync(db.Accounts.Where(other => other.FriendId != null && other.FriendId != friendId)
            .OrderByDescending(other => other.LastActiveAt).Take(MaxFriends));

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/friends/identities", Answer(JoinAsync));
        routes.MapGet("/friends/me/friends", Answer(ListAsync));
        routes.MapGet("/friends/{id:regex(^[0-9a-f]+$)}", Answer(DescribeAsync));
    }

    private async Task<JsonObject> JoinAsync(GameDb db, HttpContext http)
    {
        limits.Admit(Attempt.NewAccount, new Caller(http));
        var (id, token) = (RandomNumberGenerator.GetHexString(IdLength, lowercase: true), Secrets.New());
        db.FriendIdentities.Add(new FriendIdentity { Id = id, TokenHash = Secrets.Hash(token) });
        await db.CommitAsync();
        return new JsonObject { ["id"] = id, ["token"] = token };
    }

    private async Task<JsonObject> ListAsync(GameDb db, HttpContext http)
    {
        var friends = await FriendsOfAsync(db, await AuthenticateAsync(db, http));
        return new JsonObject { ["data"] = friends.Select(friend => Describe(friend.FriendId!, friend)).ToJsonArray() };
    }

    private async Task<JsonObject> DescribeAsync(GameDb db, HttpContext http)
    {
        var me = await AuthenticateAsync(db, http);
        var id = (string)http.GetRouteValue("id")!;
        RefusalException.Require(id.All(char.IsAsciiHexDigit), "no such member");
        var player = (await Profile.ListAsync(db.Accounts.Where(account => account.FriendId == id))).FirstOrDefault();
        RefusalException.Require(player != null || id == me, "no such member");
        return Describe(id, player);
    }

    /// <summary>A member goes by the name and avatar of the connected account.</summary>
    private JsonObject Describe(string id, Profile? player) => new()
    {
        ["id"] = id,
        ["name"] = player?.Name ?? "",
        ["avatar"] = player == null ? Account.NoAvatar : catalogue.AvatarOrNone(player.AvatarId),
    };

    private static async Task<string> AuthenticateAsync(GameDb db, HttpContext http)
    {
        var header = http.Request.Headers.Authorization.ToString();
        return (header.StartsWith(Bearer) ? await IdentifyAsync(db, header[Bearer.Length..]) : null)
            ?? throw new RefusalException(Status.BadCredentials);
    }

    private RequestDelegate Answer(Func<GameDb, HttpContext, Task<JsonObject>> work) => async http =>
    {
        try
        {
            await http.WriteJsonAsync(await database.RunAsync(db => work(db, http)));
        }
        catch (RefusalException refusal)
        {
            http.Response.StatusCode = refusal.Status switch
            {
                Status.BadCredentials => StatusCodes.Status401Unauthorized,
                Status.Unavailable => StatusCodes.Status429TooManyRequests,
                _ => StatusCodes.Status404NotFound,
            };
        }
    };
}
