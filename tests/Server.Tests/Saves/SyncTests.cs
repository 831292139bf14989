/*
 * Tests the sync, command 16, which creates accounts, stores saves, detects conflicts and collects
 * statistics. A device sends its save with its local time and a sync counter, and the server
 * weighs these to decide which save is the newer one. Requests are often built first and posted
 * later, or in reverse order, to imitate lost and delayed messages. What counts in the end is the
 * stored save, since an outdated one is also answered with 0.
 */
namespace ClearToBoard.Server.Tests;

public sealed class SyncTests
{
    [Theory, ClassData<EachStore>]
    public async Task ASyncWithoutAKnownTokenMakesANewAccountThatKeepsTheSaveAsSent(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var first = server.NewDevice();
        // The odd number formats, the escapes and the Chinese text would show if the server
        // rewrote the save. 1.50 must not come back as 1.5.
        first.Save = Device.Json("""{"z":1.50,"xp":7,"note":"中文 \"q\" \u0000","a":[1E-05,{}]}""");

        var reply = (await first.SyncAsync()).AssertStatus(0);
        reply.AssertHas("""{"sEmail":"","sFBID":"","iSyncCounter":1,"aSmugglingMissions":[]}""");
        Assert.Matches(@"^Player \d+$", (string?)reply["sPlayerName"]);

        var second = server.NewDevice();
        // A token this server doesn't know is no error but leads to a new account, as having none
        // does.
        second.Token = "from another server";
        await second.SyncAsync();
        Assert.Distinct([first.Token, second.Token, first.SessionId, second.SessionId, ""]);
        Assert.NotEqual(first.Id, second.Id);
        Assert.Equal(first.Save.ToJsonString(), (await first.StoredSaveAsync()).ToJsonString());
    }

    [Theory, ClassData<EachStore>]
    public async Task LostRepliesRaiseNoConflictAndAnOvertakenSaveIsNotStored(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.NewPlayerAsync();

        // Posts the newer save first and the older one after it. Both are acknowledged, but the
        // newer one has to remain.
        async Task AssertOlderLosesAsync(JsonObject older, JsonObject newer)
        {
            (await player.PostAsync(newer)).AssertStatus(0);
            (await player.PostAsync(older)).AssertStatus(0);
            Assert.Equal(newer["saveData"]!.ToJsonString(), (await player.StoredSaveAsync()).ToJsonString());
        }

        // Told apart by the clock, even across a change of time zone.
        var older = player.Request(16).With("saveData.coins", "1");
        // 07:00:01 at an offset of -300 minutes is 12:00:01 UTC. Compared as plain local times, it
        // would seem hours older.
        var newer = player.Request(16).With("saveData.coins", "2")
            .With("sLocalizedTimeStamp", "\"2030-05-01 07:00:01\"").With("iTimeZoneOffset", "-300");
        await AssertOlderLosesAsync(older, newer);

        // In one second, by the XP and by the counter.
        server.Time.Now += TimeSpan.FromMinutes(1);
        // Both requests are built before either is sent, so they share time and counter, and XP 11
        // wins over 10.
        await AssertOlderLosesAsync(player.Request(16).With("saveData.coins", "3"), player.Request(16).With("saveData.xp", "11"));
        server.Time.Now += TimeSpan.FromMinutes(1);
        // Built before the sync below, so it carries a lower counter than the request it is posted
        // against, with equal time and XP.
        older = player.Request(16).With("saveData.coins", "4");
        await player.SyncAsync();
        await AssertOlderLosesAsync(older, player.Request(16).With("saveData.coins", "5"));

        // A clock that is set back doesn't lock the player out.
        await player.SyncAsync();
        server.Time.Now -= TimeSpan.FromDays(1);
        player.Save["coins"] = 6;
        await player.SyncAsync();
        (await player.StoredSaveAsync()).AssertHas("""{"coins":6}""");
    }

    /// <summary>
    /// Choice 14 keeps the save on the server, with the desktop's 99 XP, and choice 15 puts the
    /// laptop's own with 10 in its place.
    /// </summary>
    [Theory]
    [InlineData(Store.Sqlite, 14, 99)]
    [InlineData(Store.Sqlite, 15, 10)]
    [InlineData(Store.Postgres, 14, 99)]
    [InlineData(Store.Postgres, 15, 10)]
    public async Task ASecondDeviceCausesAConflictThatEitherChoiceEnds(Store store, int choice, int xpAfterwards)
    {
        await using var server = await TestServer.StartAsync(store);
        var (laptop, desktop) = (await server.NewPlayerAsync(), server.NewDevice());
        await laptop.SignUpAsync();
        await desktop.LogInAsync();
        // This sync overtakes the laptop, which still counts from its own last one.
        desktop.Save["xp"] = 99;
        (await desktop.SyncAsync(new() { ["sDeviceName"] = "Desktop" })).AssertStatus(0);

        // No reply in between may teach the laptop the current counter.
        (await laptop.SendAsync(13, await laptop.JoinFriendsAsync())).AssertStatus(0);
        var receiver = Device.Json("""{"sNotificationReceiverProviderName":"local","sNotificationReceiverRegistrationId":"1"}""");
        (await laptop.SendAsync(18, receiver)).AssertStatus(0);
        var before = server.DumpAll();
        // The purchase is sent along to show that a conflict stores nothing at all, not even
        // statistics.
        var conflict = await laptop.SyncAsync(Device.Json("""{"aIaps":[{"sProductId":"BUCKS","sPurchaseTime":"now"}]}"""));
        Assert.Equal(
            """{"lastSaved":"2030-05-01 12:00 UTC","lastUsedDevice":"Desktop","lastXp":99,"lastCoins":5,"iStatus":4,"iCmd":16}""",
            conflict.ToJsonString());
        Assert.Equal(before, server.DumpAll());

        (await laptop.SendAsync(choice)).AssertStatus(0).AssertHas("""{"aSmugglingMissions":[]}""");
        // Either choice brings the laptop up to date, so its next sync passes, and the desktop is
        // now the one behind and gets the conflict.
        Assert.Equal(xpAfterwards, (int?)(await laptop.StoredSaveAsync())["xp"]);
        (await laptop.SyncAsync()).AssertStatus(0);
        (await desktop.SyncAsync()).AssertStatus(4);
    }

    [Theory, ClassData<EachStore>]
    public async Task StatisticsAreEchoedCountOnceAndFeedTheFreePlayRanking(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var (player, champion) = (await server.NewPlayerAsync(), server.NewDevice());
        var statistics = Device.Json("""
            {"aDays":[{"sMissionId":"FreePlay","sCompletionTime":"t1","iScore":700},
                      {"sMissionId":"FreePlay","sCompletionTime":"t1","iScore":300},
                      {"sMissionId":"Lisbon","sCompletionTime":"t2","iScore":5000}],
             "aIaps":[{"sProductId":"BUCKS","sPurchaseTime":"t3"}]}
            """);

        // The same statistics arrive twice at once, and both replies must list all of them, or the
        // game would keep sending the rest.
        foreach (var reply in await Task.WhenAll(player.SyncAsync(statistics), player.SyncAsync(statistics)))
        {
            reply.AssertHas("""
                {"aRecordedDays":[{"sMissionId":"FreePlay","sCompletionTime":"t1"},
                                  {"sMissionId":"FreePlay","sCompletionTime":"t1"},
                                  {"sMissionId":"Lisbon","sCompletionTime":"t2"}],
                 "aRecordedIaps":[{"sProductId":"BUCKS","sPurchaseTime":"t3"}]}
                """);
        }

        // One sync holds four records, and the repeated one adds none. The two free play days with
        // the same time but scores of 700 and 300 count as two.
        Assert.Equal(4, server.Dump("Statistics").Count);
        await player.SyncAsync(statistics.With("aDays.0.iScore", "1"));
        // The champion's first sync creates the account. Its 900 beats the player's 700, while the
        // 5000 from Lisbon is no free play and isn't ranked.
        await champion.SyncAsync(statistics.With("aDays.0.iScore", "900"));
        (await player.SendAsync(7)).AssertHas("""{"iPersonalBest":700,"iWorldWideBest":900,"iWorldWideRank":2}""");
    }
}
