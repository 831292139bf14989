/*
 * Tests how the server keeps the statistics that arrive with a sync: how much one account may
 * store, how long records last and which free play scores are ranked. In all these cases the
 * records are acknowledged in the reply, whether they are kept or not. The tests therefore look at
 * the store itself, or at the ranking that command 7 returns. Days and FreePlay build the records.
 */
namespace ClearToBoard.Server.Tests;

public sealed class StatisticsTests
{
    private const int PaddedSyncs = 5;
    private const int RecordsInASync = 110;
    /// <summary>
    /// A sync with more records has only this many acknowledged, so 10 of the 110 are left out of
    /// the reply.
    /// </summary>
    private const int KeptInASync = 100;

    [Theory, ClassData<EachStore>]
    public async Task PaddedStatisticsAreAcknowledgedButOneAccountKeepsLittleOfThem(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.NewPlayerAsync();
        var folderBefore = FolderBytes(server);

        // Too large to be a real record, and just small enough to be kept.
        foreach (var padding in (int[])[72_000, 30_000])
        {
            for (var sync = 0; sync < PaddedSyncs; sync++)
            {
                // Padding and round go into the completion times, such as "72000.0 3", so no
                // record repeats an earlier one and is dropped for that reason.
                var reply = (await player.SyncAsync(Days(RecordsInASync, $"{padding}.{sync}", new string('x', padding))))
                    .AssertStatus(0);
                Assert.Equal(KeptInASync, reply["aRecordedDays"]!.AsArray().Count);
            }
        }

        // Past its share, an account's records are acknowledged and dropped, but its free play still ranks.
        var day = Days(1, "after", new string('y', 20_000))
            .With("aDays.0.sMissionId", "\"FreePlay\"").With("aDays.0.iScore", "4321");
        Assert.Single((await player.SyncAsync(day)).AssertStatus(0)["aRecordedDays"]!.AsArray());
        (await player.SendAsync(7)).AssertHas("""{"iPersonalBest":4321}""");

        var kept = server.Dump("Statistics");
        // The second round alone acknowledges 500 records of 30,000 letters, or 15 million, of
        // which about half a million may stay.
        Assert.InRange(kept.Sum(row => row.Length), 400_000, 600_000);
        Assert.DoesNotContain(kept, row => row.Contains("after"));
        // The size on disk is checked as well for SQLite, whose database lies in the data folder.
        if (store == Store.Sqlite)
            Assert.InRange(FolderBytes(server) - folderBefore, 0, 2_000_000);
    }

    [Theory, ClassData<EachStore>]
    public async Task TheHostPrunesStatisticsByAge(Store store)
    {
        await using var server = await TestServer.StartAsync(
            store, settings => settings.StatisticsLifetime = TimeSpan.FromDays(30));
        var player = await server.NewPlayerAsync();
        await player.SyncAsync(Days(2, "old", ""));
        server.Time.Now += TimeSpan.FromDays(20);
        await player.SyncAsync(Days(1, "new", ""));
        // The old records are now 35 days old and the new one 15, on either side of the 30 days.
        server.Time.Now += TimeSpan.FromDays(15);

        // Each instance prunes as it starts, and then every hour.
        await server.AddInstanceAsync();
        // Pruning runs beside the test, so the store is polled for up to 100 times 50 ms. If
        // nothing is pruned by then, the assertion below fails.
        for (var wait = 0; wait < 100 && server.Dump("Statistics").Count > 1; wait++)
            await Task.Delay(50, TestContext.Current.CancellationToken);
        Assert.Contains("new", Assert.Single(server.Dump("Statistics")));
    }

    [Theory, ClassData<EachStore>]
    public async Task AFreePlayScoreBeyondWhatItsDayCanEarnDoesNotRank(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var (honest, cheat) = (await server.NewPlayerAsync(), await server.NewPlayerAsync());
        (await honest.SyncAsync(FreePlay(day: 0, score: 15_000))).AssertStatus(0);

        // Acknowledged, so that the game lets them go, but not ranked.
        foreach (var (day, score) in new[] { (0, int.MaxValue), (0, 2_000_000), (-1, 100), (40, int.MaxValue) })
        {
            // 2,000,000 is too much for day 0 but is ranked for day 20 further below. Day -1 isn't
            // ranked even with a score of 100.
            var reply = (await cheat.SyncAsync(FreePlay(day, score))).AssertStatus(0);
            Assert.Single(reply["aRecordedDays"]!.AsArray());
        }

        (await honest.SendAsync(7)).AssertHas("""{"iPersonalBest":15000,"iWorldWideBest":15000,"iWorldWideRank":1}""");
        (await cheat.SendAsync(7)).AssertHas("""{"iPersonalBest":0,"iWorldWideRank":2}""");

        // A run of free play carries its streak from day to day, so a late day may score far more.
        await cheat.SyncAsync(FreePlay(day: 20, score: 2_000_000));
        (await honest.SendAsync(7)).AssertHas("""{"iWorldWideBest":2000000,"iWorldWideRank":2}""");
    }

    /// <summary>
    /// Day and score both go into the completion time, so the two records of day 0 are told apart.
    /// </summary>
    private static JsonObject FreePlay(int day, int score) => Device.Json($$"""
        {"aDays":[{"sMissionId":"FreePlay","iDay":{{day}},"sCompletionTime":"{{day}} {{score}}","iScore":{{score}}}]}
        """);

    /// <summary>
    /// The mission is no free play, so these records take up space without touching the ranking.
    /// </summary>
    private static JsonObject Days(int count, string name, string padding) => new()
    {
        ["aDays"] = new JsonArray([.. Enumerable.Range(0, count).Select(i => new JsonObject
        {
            ["sMissionId"] = "Lisbon.FirstDay", ["sCompletionTime"] = $"{name} {i}", ["iScore"] = i, ["pad"] = padding,
        })]),
    };

    /// <summary>
    /// Counts the files directly in the folder, not those in subfolders.
    /// </summary>
    private static long FolderBytes(TestServer server) =>
        new DirectoryInfo(server.Settings.DataDirectory).EnumerateFiles().Sum(file => file.Length);
}
