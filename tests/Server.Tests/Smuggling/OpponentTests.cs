/*
 * Tests the opponent that command 2 proposes and the computer player that stands in when no other
 * player fits. The first test sets up players who each miss one condition, then adds one who meets
 * them all. The second sends missions to the computer, moves the server's clock past its delay,
 * and checks both its verdicts and the missions it sends back, with AssertProperlyPacked looking
 * into each bag.
 */
namespace ClearToBoard.Server.Tests;

public sealed class OpponentTests
{
    /// <summary>
    /// The id the server gives the computer, which missions also use to address it.
    /// </summary>
    private const int Computer = -1;

    [Theory, ClassData<EachStore>]
    public async Task TheOpponentIsARecentPlayerAtAnAirportOfBothOrElseTheComputer(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        // This player shares airport 7 but becomes one second too old to count as active. The
        // later one at 17 and 4242 is recent but shares just 4242, which does not count as a
        // common airport.
        await server.NewPlayerAsync(7);
        server.Time.Now += server.Settings.ActiveWithin + TimeSpan.FromSeconds(1);
        var me = await server.NewPlayerAsync(7, 4242);
        await server.NewPlayerAsync(17, 4242);

        (await me.SendAsync(2))["opponent"].AssertHas($$"""{"iId":{{Computer}},"sName":"Computer","iSelectedAirport":7}""");

        var other = await server.NewPlayerAsync(17, 7, 49, 4242);
        other.Save["iAvatarId"] = 4242;
        await other.SyncAsync();
        // Repeated because a single draw could be right by luck: the stale player, the asker and
        // the computer must not turn up in any of the ten.
        for (var draw = 0; draw < 10; draw++)
            (await me.SendAsync(2))["opponent"]
                .AssertHas($$"""{"iId":{{other.Id}},"iSelectedAirport":7,"iAvatarId":-1,"sFBID":null}""");
    }

    [Theory, ClassData<EachStore>]
    public async Task TheComputerDecidesBySkillAfterADelayAndSendsPackedBagsBack(Store store)
    {
        const int each = 40;
        await using var server = await TestServer.StartAsync(store);
        var player = await server.NewPlayerAsync();
        // Ids 0 to 39 have a skill of 0.025 and ids 40 to 79 a skill of 1. The ids differ because
        // a smuggler who is out cannot be sent again.
        for (var id = 0; id < 2 * each; id++)
            (await player.SendMissionAsync(Shipped.Mission(Computer, id, skill: id < each ? 0.025 : 1))).AssertStatus(0);
        // An open mission also has iCompletionStatus 0, so iStatus is what tells it from one that
        // was caught.
        Assert.All(await player.MissionsAsync(),
            mission => mission.AssertHas("""{"bIncoming":false,"iStatus":0,"iCompletionStatus":0}"""));

        server.Time.Now += server.Settings.ComputerDelay;
        var missions = (await player.MissionsAsync()).Select(mission => mission!)
            .ToLookup(mission => (bool)mission["bIncoming"]!);

        Assert.All(missions[false], mission => mission.AssertHas("""{"iStatus":1}"""));
        // Relies on the list keeping the order of sending, so that the first 40 are the unskilled
        // group.
        var wins = missions[false].Chunk(each)
            .Select(group => group.Count(mission => (int)mission["iCompletionStatus"]! == 1)).ToList();
        // Chance plays a part, so the counts have ranges: 20 to 60 percent for the unskilled. The
        // skilled win at least 70 percent but must lose at least once in 40.
        Assert.InRange(wins[0], 8, 24);
        Assert.InRange(wins[1], 28, each - 1);
        Assert.Equal(2 * each, missions[true].Count());
        Assert.All(missions[true], AssertProperlyPacked);

        // What the computer sends would pass the checks that a player's mission must pass.
        var answer = missions[true].Last();
        // Id 999 lies outside the 0 to 79 already used, so no earlier smuggler is replaced.
        var copy = Shipped.Mission(Computer).With("smuggler", $"{answer["smuggler"]}").With("smuggler.iId", "999")
            .With("aItems", $"{answer["aItems"]}").With("missionParams.iCollectableId", $"{answer["iCollectableId"]}");
        (await player.SendMissionAsync(copy)).AssertStatus(0);
    }

    private static void AssertProperlyPacked(JsonNode mission)
    {
        mission.AssertHas($$"""{"iStatus":0,"iAirportId":{{Device.HomeAirport}},"iOpponentId":{{Computer}}}""");
        var bag = mission["aItems"]!.AsArray();
        var collectable = Shipped.Collectables.Single(entry => (int)entry["id"]! == (int)mission["iCollectableId"]!);
        // The collectable's own item comes first in the bag, and the 2 to 8 items after it must be
        // allowed ones.
        Assert.Equal((int)collectable["itemId"]!, (int)bag[0]!["id"]!);
        Assert.InRange(bag.Count, 3, 9);
        Assert.All(bag.Skip(1), packed =>
            Shipped.Items.Single(item => (int)item["id"]! == (int)packed!["id"]!).AssertHas("""{"bAllowed":true}"""));
        // Each item has exactly one pose, and its position must lie within the bounds of the bag.
        Assert.All(bag, packed =>
        {
            var pose = Assert.Single(packed!["aRB"]!.AsArray())!;
            Assert.InRange((double)pose["x"]!, -0.25, 0.25);
            Assert.InRange((double)pose["y"]!, 0.05, 0.25);
            Assert.InRange((double)pose["z"]!, -0.051, 0.051);
        });
    }
}
