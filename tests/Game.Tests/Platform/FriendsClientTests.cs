/*
 * Checks login, friends and pictures of the social service by running games against a RealServer.
 * The helpers turn its callbacks into plain calls: they send the request, run the game until the
 * answer has come and return it. Settings and the social service are reached through statics, so
 * the friend's game is finished and its values copied before the player's own game starts. Route
 * lets a test change the server beneath a running game.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class FriendsClientTests
{
    private static ISocialNetwork Social => Services.Social;

    [Fact]
    public void ConnectedPlayersSeeEachOthersNamesAndAvatars()
    {
        using var server = new RealServer();
        string friendId, friendName, friendAvatar;
        using (var friend = new GameDriver(new GameSetup { Server = server }))
        {
            friend.Player.m_CurrentAvatar = Collection.GetCollection(1003);
            // Chosen before Connect, whose sync comes after it, so that the server can learn of
            // this avatar.
            friendAvatar = $"avatar{friend.Player.m_CurrentAvatar.m_iAvatarId:D3}";
            Connect(friend);
            (friendId, friendName) = (Settings.s_sFBID, Settings.s_sPlayerName);
        }

        using var game = new GameDriver(new GameSetup { Server = server });
        // Before connecting, the friends query must come back as an error.
        Assert.NotNull(Get(game, "/me/friends?fields=id,name").Error);
        Connect(game);

        // Exactly one entry is allowed, so the player must not appear in their own list of
        // friends.
        var listed = Assert.Single(Json.Parse(Get(game, "/me/friends?fields=id,name").RawText!)["data"].Items);
        Assert.Equal((friendId, friendName), (listed["id"].AsString(), listed["name"].AsString()));
        Assert.Equal(
            Settings.s_sPlayerName, Json.Parse(Get(game, $"/{Settings.s_sFBID}?fields=name").RawText!)["name"].AsString());
        Assert.Equal(friendAvatar, Get(game, $"/{friendId}/picture?type=square&height=128&width=128").Picture?.Name);
        Assert.NotNull(Get(game, "/0123/picture").Error);

        var clipboard = "";
        game.Scene.Input.WriteClipboard = text => clipboard = text;
        Social.AppRequest("Join me!", _ => { });
        Assert.Equal($"Join me! {server.Address}", clipboard);
    }

    [Fact]
    public void TheIdentityOutlivesRestartsLogOutsAndOutagesButNotAServerThatForgotIt()
    {
        using var home = new RealServer();
        var route = new Route { Target = home };
        using var game = new GameDriver(new GameSetup { Server = route });
        var identity = LogIn(game);
        Assert.NotNull(identity);

        game.Restart();
        Assert.Equal(identity, Social.AccessToken);
        // Logging out must last through a restart, just as the login did above.
        Social.LogOut();
        game.Restart();
        Assert.False(Social.IsLoggedIn);

        route.Target = new FakeServer();
        // With no usable answer the login ends without a token. The next login at home must still
        // bring back the same identity, so neither the logout nor the outage may discard it.
        Assert.Null(LogIn(game));
        route.Target = home;
        Assert.Equal(identity, LogIn(game));

        // A second server that has never seen this identity must lead to a new user id.
        using var wiped = new RealServer();
        route.Target = wiped;
        Assert.NotEqual(identity.UserId, LogIn(game)!.UserId);
    }

    private static SocialAccessToken? LogIn(GameDriver game)
    {
        // The callback only says that the attempt is over; success is read from the token, which
        // is null after a failure.
        var done = false;
        Social.LogIn([], () => done = true);
        game.RunUntil(() => done);
        return Social.AccessToken;
    }

    private static void Connect(GameDriver game)
    {
        // Syncs before the signup command, which ties the social identity to the player's account.
        game.App.Sync();
        var identity = LogIn(game)!;
        game.App.DoServerCommand(
            eServerApiCommand.FB_SIGNUP, args: new Json { ["sFBID"] = identity.UserId, ["sFBAuthToken"] = identity.Text });
        // Waits for the setting to hold the new id, so callers can read it as soon as this
        // returns.
        game.RunUntil(() => Settings.s_sFBID == identity.UserId);
    }

    private static GraphResult Get(GameDriver game, string path)
    {
        GraphResult? result = null;
        Social.Get(path, answer => result = answer);
        game.RunUntil(() => result != null);
        return result!;
    }

    private sealed class Route : IHttp
    {
        /// <summary>
        /// Read afresh for each post, so a change takes effect with the next request.
        /// </summary>
        public required IHttp Target { get; set; }

        public Task<string?> PostAsync(string path, IReadOnlyDictionary<string, string> form, CancellationToken cancel) =>
            Target.PostAsync(path, form, cancel);
    }
}
