/*
 * Tests content that the operator puts into the server's data folder: special offers and newer
 * versions of the game's data files. Offers are picked up while the server runs, whereas the
 * content files are written before the first instance starts. Players then ask for them with
 * ordinary commands, and the replies show which files were sent.
 */
namespace ClearToBoard.Server.Tests;

public sealed class ContentTests
{
    [Fact]
    public async Task OffersComeFromTheDataFolderWithoutTheExpiredAndTheBroken()
    {
        await using var server = await TestServer.StartAsync(Store.Sqlite);
        var player = await server.NewPlayerAsync();
        (await player.SendAsync(17)).AssertHas("""{"aStoreSpecialOffers":[]}""");

        (string, string)[] offers = [("current", "2030-05-01T15:00:00+02:00"), ("over", "2030-05-01 11:00"), ("broken", "soon")];
        // The clock stands at 12:00 UTC. 15:00 at +02:00 is 13:00 UTC and still valid, 11:00
        // without a zone is read as UTC and over, and "soon" is no time, so it is logged and
        // skipped.
        foreach (var (name, until) in offers)
        {
            server.WriteFile($"offers/{name}.json", $$"""{"sProductId":"{{name}}","sValidUntil":"{{until}}"}""");
            server.WriteFile($"offers/{name}.png", "PNG");
        }

        (await player.SendAsync(17)).AssertHas("""
            {"aStoreSpecialOffers":[{"sProductId":"current","sValidUntil":"2030-05-01 13:00:00","sStoreImageData":"UE5H"}]}
            """);
        Assert.Contains("broken.json", Assert.Single(server.Log));
    }

    [Theory, ClassData<EachStore>]
    public async Task ANewerFileGoesToThoseWithAnOlderOneAndRulesTheChecks(Store store)
    {
        // Built without StartAsync, so that the files are there before an instance is added.
        await using var server = new TestServer(store);
        // The mission at the end names power-up 42, so its acceptance shows that missions are
        // checked against this file.
        server.WriteFile("content/smugglerPowerups.json", """[{"id":42}]""");
        server.WriteFile(
            "content/index.json",
            """[{"sFileName":"smugglerPowerups","sDescription":"P","iVersion":9083,"iRevision":2,"iType":8}]""");
        await server.AddInstanceAsync();
        var player = await server.NewPlayerAsync();

        (int, int, int, bool)[] cases =
            [(16, 9083, 1, true), (14, 9000, 5, true), (15, 9083, 0, true), (16, 9083, 2, false), (16, 9084, 0, false)];
        // The version decides before the revision: 9000 with revision 5 is older than 9083 with
        // revision 2, and 9084 with revision 0 is newer.
        foreach (var (command, version, revision, sent) in cases)
        {
            var reply = await player.SendAsync(command, Device.Json($$"""
                {"aDownloadableContentFilesStatus":[
                    {"sFileName":"smugglerPowerups","iVersion":{{version}},"iRevision":{{revision}}}]}
                """));
            Assert.Equal(sent ? """[{"id":42}]""" : null, (string?)reply["aDownloadableContentFiles"]?[0]!["sData"]);
        }

        (await player.SendMissionAsync(Shipped.Mission(opponentId: -1).With("missionParams.iPowerUpId", "42"))).AssertStatus(0);
    }
}
