/*
 * Tests the friends network, where a player joins to get an identity made of an id and a token,
 * and then connects it to the account with command 13. Command 11 logs a device in with such an
 * identity. Once two players are connected, they can list, challenge and compare each other as
 * friends.
 */
namespace ClearToBoard.Server.Tests;

public sealed class FriendsNetworkTests
{
    [Theory, ClassData<EachStore>]
    public async Task AnIdentityConnectsToOneAccountAndOnlyItsTokenOpensIt(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var (owner, rival, guest) = (await server.NewPlayerAsync(), await server.NewPlayerAsync(), server.NewDevice());
        var (identity, another) = (await owner.JoinFriendsAsync(), await rival.JoinFriendsAsync());
        // The owner's id with the rival's token, which gets 2 for connecting and for logging in.
        // The genuine identity gets 9 until an account is connected to it. After that, 10 answers
        // both a second account that wants the identity and an account that wants a second
        // identity.
        var forged = identity.With("sFBAuthToken", another["sFBAuthToken"]!.ToJsonString());

        (await guest.SendAsync(11, identity)).AssertStatus(9);
        (await rival.SendAsync(13, forged)).AssertStatus(2);
        (await owner.SendAsync(13, identity)).AssertStatus(0).AssertHas($$"""{"sFBID":"{{identity["sFBID"]}}"}""");
        (await rival.SendAsync(13, identity)).AssertStatus(10);
        (await owner.SendAsync(13, another)).AssertStatus(10);
        (await guest.SendAsync(11, forged)).AssertStatus(2);
        (await guest.SendAsync(11, identity)).AssertHas($$"""{"iStatus":0,"sUserId":"{{owner.Id}}","aSmugglingMissions":[]}""");
        (await guest.PostFormAsync("/friends/list", ("token", "a guess"))).AssertHas("""{"error":"BadCredentials"}""");
        Assert.DoesNotContain((string)identity["sFBAuthToken"]!, server.DumpAll());
    }

    [Theory, ClassData<EachStore>]
    public async Task ConnectedPlayersAreFriendsWhoCanBeChallengedAndCompared(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var (me, friend) = (await server.NewPlayerAsync(), await server.NewPlayerAsync());
        // A third player who never connects. The lists below must hold one entry, so this one may
        // not turn up in them.
        await server.NewPlayerAsync();
        var (mine, theirs) = (await me.JoinFriendsAsync(), await friend.JoinFriendsAsync());
        await me.SendAsync(13, mine);
        await friend.SendAsync(13, theirs);
        await friend.SendAsync(8, new() { ["sPlayerName"] = "Sam" });
        // The avatar reaches the server within the save, the name by a command of its own. Both
        // must be there before the list is fetched.
        friend.Save["iAvatarId"] = Shipped.AvatarId;
        await friend.SyncAsync();

        var list = (await me.PostFormAsync("/friends/list", ("token", (string)mine["sFBAuthToken"]!)))["data"]!;
        Assert.Single(list.AsArray()).AssertHas($$"""{"id":"{{theirs["sFBID"]}}","name":"Sam","avatar":{{Shipped.AvatarId}}}""");
        var asFriend = $$"""{"iId":{{friend.Id}},"bFriend":true,"sFBID":"{{theirs["sFBID"]}}"}""";
        // The list still belongs to the reply it came in, and a JsonNode can have only one parent,
        // so a copy goes into the request.
        var offered = Assert.Single(
            (await me.SendAsync(6, new() { ["aFBFriends"] = list.DeepClone() }))["aOpponents"]!.AsArray());
        offered.AssertHas(asFriend);
        offered.AssertHas($$"""{"iSelectedAirport":{{Device.HomeAirport}}}""");

        (await me.SendMissionAsync(Shipped.Mission(friend.Id, friend: true)))["aSmugglingMissions"]![0]!["opponent"]
            .AssertHas(asFriend);
        // The friend never answers the mission. Once the time is up it counts as a win for the
        // sender and a loss for the friend.
        server.Time.Now += server.Settings.MissionTimeout;
        Assert.Single((await me.SendAsync(7))["aVsFriends"]!.AsArray()).AssertHas("""{"sName":"Sam","nWins":1,"nLosses":0}""");
        Assert.Single((await friend.SendAsync(7))["aVsFriends"]!.AsArray()).AssertHas("""{"nWins":0,"nLosses":1}""");
    }
}
