/*
 * Tests that acknowledged writes last, both when many overlap and when the program is killed. The
 * first test prepares requests from one player and posts them at once, across two server instances
 * where the store can be shared. The second runs the real program as a separate process, kills it
 * after the last reply, and reads the save through a new instance on the same data.
 */
using System.Diagnostics;

namespace ClearToBoard.Server.Tests;

public sealed class DurabilityTests
{
    [Theory, ClassData<EachStore>]
    public async Task OverlappingWritesLoseNoUpdate(Store store)
    {
        const int writes = 40;
        await using var server = new TestServer(store);
        // Only PostgreSQL is shared between instances. They start together, on an empty database.
        var instances = await Task.WhenAll(
            Enumerable.Range(0, store == Store.Postgres ? 2 : 1).Select(_ => server.AddInstanceAsync()));
        var (player, receiver) = (await server.NewPlayerAsync(), await server.NewPlayerAsync());
        // Stores ten smugglers, 0 to 9, in one sync, so that no mission below is refused for want
        // of a stored smuggler.
        for (var id = 0; id < writes / 4; id++)
            player.Recruit(Shipped.Mission(receiver.Id, smugglerId: id)["smuggler"]!);
        await player.SyncAsync();
        // The requests already carry the player's keys and counter. A fresh Device serves just to
        // post them, taking the instances in turn.
        Task<JsonObject[]> PostAllAsync(IEnumerable<JsonObject> requests) =>
            Task.WhenAll(requests.Select((request, i) =>
                new Device(instances[i % instances.Length], server.Time).PostAsync(request)));

        // Reverse reads the whole sequence before it yields anything, so request i is stamped i
        // seconds on, and the newest is posted first. Coins must end at 40, the newest value, even
        // though older saves may arrive after it.
        var syncs = PostAllAsync(Enumerable.Range(1, writes).Select(i =>
        {
            server.Time.Now += TimeSpan.FromSeconds(1);
            var day = Device.Json($$"""{"aDays":[{"sMissionId":"FreePlay","sCompletionTime":"t","iScore":{{i}}}]}""");
            return player.Request(16, day).With("saveData.coins", $"{i}");
        }).Reverse());
        // Dividing by 4 sends each smuggler four times. One of the four may win, which makes 10
        // accepted missions out of 40.
        var sends = PostAllAsync(Enumerable.Range(0, writes)
            .Select(i => player.Request(3, Shipped.Mission(receiver.Id, smugglerId: i / 4))));
        // Left running among the syncs, to show that they do not write back the old name.
        var rename = player.SendAsync(8, new() { ["sPlayerName"] = "Kim" });

        Assert.All([.. await syncs, await rename], reply => reply.AssertStatus(0));
        Assert.Equal(writes / 4, (await sends).Count(reply => (int)reply["iStatus"]! == 0));
        Assert.Equal(writes / 4, (await receiver.MissionsAsync()).Count);
        Assert.Equal(writes, server.Dump("Statistics").Count);
        (await player.SendAsync(7)).AssertHas($$"""{"iPersonalBest":{{writes}}}""");
        (await player.StoredSaveAsync()).AssertHas($$"""{"coins":{{writes}}}""");
        (await player.SendAsync(14)).AssertHas("""{"sPlayerName":"Kim"}""");
    }

    [Theory, ClassData<EachStore>]
    public async Task AnAcknowledgedSyncSurvivesAKillAndTheProgramLogsNoSecret(Store store)
    {
        var cancel = TestContext.Current.CancellationToken;
        await using var server = new TestServer(store);
        // Port 0 lets the system choose a free port. The program's first line of output ends with
        // the address, which is read below.
        string[] arguments =
            [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data-dir", server.Settings.DataDirectory];
        using var program = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            Environment = { ["CTB_ConnectionString"] = server.Settings.ConnectionString },
            RedirectStandardOutput = true,
        })!;
        Device player;
        try
        {
            player = new Device(new Uri((await program.StandardOutput.ReadLineAsync(cancel))!.Split(' ')[^1]), server.Time);
            await player.SyncAsync();
            await player.SignUpAsync();
            // The token in this address must not turn up in the output, nor may the sign-up's
            // password.
            await Device.Http.GetAsync(new Uri(player.Address, "/reset?token=secret"), cancel);
            for (var coins = 1; coins <= 20; coins++)
                (await player.SyncAsync(new() { ["saveData"] = new JsonObject { ["coins"] = coins } })).AssertStatus(0);
        }
        finally
        {
            // Kill gives the program no chance to finish or flush anything, so what survives was
            // stored before the replies. It also runs when an assertion fails, so no process is
            // left over.
            program.Kill();
        }

        // The first line has been read already, so anything more would be a logged request.
        Assert.Equal("", await program.StandardOutput.ReadToEndAsync(cancel));
        player.Address = await server.AddInstanceAsync();
        (await player.StoredSaveAsync()).AssertHas("""{"coins":20}""");
    }
}
