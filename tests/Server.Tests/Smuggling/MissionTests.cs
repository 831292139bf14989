/*
 * Tests how the server takes, refuses and settles smuggling missions, with Device objects acting
 * as sender, receiver and bystander. A mission goes out with command 3, which carries no save, so
 * it is judged against the save stored by an earlier sync. Results travel inside the save instead:
 * Tell changes the device's local copy, and the server learns of it at the next SyncAsync or
 * MissionsAsync. In the mission lists iStatus 1 means settled, and iCompletionStatus is then 0 for
 * caught, 1 for got through and 2 for timed out.
 */
namespace ClearToBoard.Server.Tests;

public sealed class MissionTests
{
    [Theory, ClassData<EachStore>]
    public async Task OnlyTheReceiversFirstWordSettlesAMissionAndEachSideSeesItOnce(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var (sender, receiver, bystander) =
            (await server.NewPlayerAsync(), await server.NewPlayerAsync(), await server.NewPlayerAsync());
        var arguments = Shipped.Mission(receiver.Id, friend: true).With("missionParams.iPowerUpId", "4");

        var outgoing = Assert.Single((await sender.SendMissionAsync(arguments)).AssertStatus(0)["aSmugglingMissions"]!.AsArray())!;
        var id = (int)outgoing["iMissionId"]!;
        outgoing.AssertHas(
            $$"""{"iOpponentId":{{receiver.Id}},"bIncoming":false,"aItems":null,"sCreationDate":"2030-05-01 12:00:00"}""");
        var incoming = Assert.Single(await receiver.MissionsAsync())!;
        incoming.AssertHas(
            $$"""{"iMissionId":{{id}},"bIncoming":true,"iStatus":0,"iPowerUpId":4,"smuggler":{{arguments["smuggler"]}}}""");
        incoming["opponent"].AssertHas($$"""{"iId":{{sender.Id}},"bFriend":false,"iAppVersion":{{Device.Build}}}""");
        // Comparing the text also holds the server to the same key order and number spelling,
        // which DeepEquals would not do for key order.
        Assert.Equal(arguments["aItems"]!.ToJsonString(), incoming["aItems"]!.ToJsonString());

        // Neither the sender nor a stranger may settle the mission, and a sender who claims to
        // have seen the result cannot make an unsettled mission vanish.
        foreach (var cheat in new[] { sender, bystander })
        {
            Tell(cheat, id, gotThrough: true, seen: true);
            await cheat.SyncAsync();
        }

        Assert.Empty(await bystander.MissionsAsync());
        Assert.Single(await sender.MissionsAsync()).AssertHas("""{"iStatus":0}""");
        // The sender's save goes out whole with each sync, so the claim to have seen the result
        // must be withdrawn here. Left in place, it would hide the real result below.
        Tell(sender, id, gotThrough: true, seen: false);

        // The first word is "caught" and the second "got through". Both rounds must read 0, so a
        // later word does not overturn the first.
        foreach (var word in new[] { false, true })
        {
            Tell(receiver, id, gotThrough: word, seen: false);
            Assert.Single(await receiver.MissionsAsync()).AssertHas("""{"iStatus":1,"iCompletionStatus":0}""");
        }

        // Having seen the result clears the mission from the receiver's list alone. The sender
        // still gets it, and his smuggler stays out until he has reported it too.
        Tell(receiver, id, gotThrough: false, seen: true);
        Assert.Empty(await receiver.MissionsAsync());
        Assert.Single(await sender.MissionsAsync()).AssertHas("""{"iStatus":1,"iCompletionStatus":0}""");
        (await sender.SendAsync(3, arguments)).AssertStatus(1, "the smuggler is out until the report is read");
        Tell(sender, id, gotThrough: false, seen: true);
        Assert.Empty(await sender.MissionsAsync());
        // The mission must stay away even when the save no longer lists it as reported, so the
        // server has to remember the report itself.
        sender.Save.Remove("aSmugglingMissionsReported");
        Assert.Empty(await sender.MissionsAsync());

        (await receiver.SendAsync(7))
            .AssertHas("""{"nReceivedSmugglers":1,"nSmugglersCaught":1,"MaxReceivedSmugglerSkill":"7","fPVPRank":10}""");
        (await sender.SendAsync(7))
            .AssertHas("""{"nSentSmugglers":1,"nSuccessfullMissions":0,"nReceivedSmugglers":0,"fPVPRank":0}""");
        (await sender.SendAsync(3, arguments)).AssertStatus(0);
    }

    /// <summary>
    /// The limit is exactly 24 hours: at 23:59:59 the mission is still open, and at 24:00:00 it is
    /// over. The receiver's word arrives in the very sync that reaches the limit, and it is already
    /// too late, so the sender reads 2 and not 0.
    /// </summary>
    [Theory, ClassData<EachStore>]
    public async Task AMissionThatIsNotPlayedInTimeTimesOutForGood(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var (sender, receiver) = (await server.NewPlayerAsync(), await server.NewPlayerAsync());
        await sender.SendMissionAsync(Shipped.Mission(receiver.Id));

        server.Time.Now += TimeSpan.FromHours(24) - TimeSpan.FromSeconds(1);
        var id = (int)Assert.Single(await receiver.MissionsAsync())!["iMissionId"]!;
        server.Time.Now += TimeSpan.FromSeconds(1);
        Tell(receiver, id, gotThrough: false, seen: false);

        Assert.Empty(await receiver.MissionsAsync());
        Assert.Single(await sender.MissionsAsync()).AssertHas("""{"iStatus":1,"iCompletionStatus":2}""");
    }

    [Theory, ClassData<EachStore>]
    public async Task AMissionThatCouldBreakTheReceiversGameIsRefused(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        // The sender is given airport 7 besides the home airport and the receiver is not, so the
        // iAirportId fault turns on what the receiver has.
        var (sender, receiver) = (await server.NewPlayerAsync(Device.HomeAirport, 7), await server.NewPlayerAsync());
        var sound = Shipped.Mission(receiver.Id);
        // The sound smuggler is stored first. Without this, each case would be refused for an
        // unknown smuggler, and the fault under test would prove nothing.
        sender.Recruit(sound["smuggler"]!);
        await sender.SyncAsync();
        (string Path, string Value)[] faults =
        [
            ("missionParams.iOpponentId", $"{sender.Id}"), ("missionParams.iOpponentId", "4242"),
            ("missionParams.iAirportId", "7"), ("missionParams.iCollectableId", "4242"), ("missionParams.iPowerUpId", "42"),
            ("smuggler.iId", "-1"), ("smuggler.iPassengerId", "4242"), ("smuggler.iPassengerId", "99"),
            ("smuggler.iPassengerId", "100"), ("smuggler.fSneakSkill", "1.01"),
            ("smuggler.fPackingSkill", "-0.1"), ("smuggler.iBagType", "3"), ("smuggler.iBagVariation", "2"),
            ("smuggler.sName", $"\"{new string('x', 33)}\""), ("smuggler.padding", $"\"{new string('x', 2000)}\""),
            ("aItems", "[]"), ("aItems.0.id", $"{Shipped.Items[0]["id"]}"), ("aItems.1.id", "4242"),
            ("aItems.0.aRB.0.x", "1e999"), ("aItems.0.aRB.0.y", "1e39"), ("aItems.0.aRB.0.z", "\"NaN\""),
            ("aItems.0.aRB.0.rw", "0"),
            ("aItems", $"[{string.Join(',', Enumerable.Repeat(sound["aItems"]![0], 17))}]"),
        ];

        // Each case is the sound mission with one value replaced. SendAsync is used because
        // SendMissionAsync would first store the faulty smuggler. Some numbers sit at a type's
        // edge: 1e39 fits a double but not a float, and 1e999 fits neither.
        foreach (var (path, value) in faults)
            (await sender.SendAsync(3, sound.With(path, value))).AssertStatus(1, path);

        // A refusal must leave no row behind. The sound mission then goes through with the same
        // smuggler, which shows that the faults caused the refusals and that none of them left him
        // marked as out.
        Assert.Empty(server.Dump("Missions"));
        (await sender.SendAsync(3, sound)).AssertStatus(0);
    }

    /// <summary>
    /// Walks one smuggler through the steps in order: unknown, recruited locally, stored, trained
    /// locally, stored again, and out. Each refusal depends on the state left by the step before,
    /// so the steps cannot be rearranged.
    /// </summary>
    [Theory, ClassData<EachStore>]
    public async Task OnlyASmugglerOfTheSendersStoredSaveGoesOutAsStoredAndOneMissionAtATime(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var (sender, receiver) = (await server.NewPlayerAsync(), await server.NewPlayerAsync());
        var recruit = Shipped.Mission(receiver.Id, smugglerId: 3);
        var trained = recruit.With("smuggler.fSneakSkill", "0.35");
        var forged = recruit.With("smuggler.iId", "77777").With("missionParams.iPowerUpId", "5");
        foreach (var skill in new[] { "fSearchSkill", "fPackingSkill", "fSneakSkill" })
            forged = forged.With($"smuggler.{skill}", "1");

        (await sender.SendAsync(3, forged)).AssertStatus(1, "a smuggler that no save of the sender's holds");
        // Recruit changes the local save only, so the next send is refused until the sync below
        // has stored it.
        sender.Recruit(recruit["smuggler"]!);
        (await sender.SendAsync(3, recruit)).AssertStatus(1, "a recruit that the server has not stored yet");
        await sender.SyncAsync();
        (await sender.SendAsync(3, forged.With("smuggler.iId", "3"))).AssertStatus(1, "skills above the stored ones");
        // Recruit replaces the entry with the same iId, so the save holds smuggler 3 once, now
        // with a sneak skill of 0.35.
        sender.Recruit(trained["smuggler"]!);
        (await sender.SendAsync(3, trained)).AssertStatus(1, "training that the server has not stored yet");
        await sender.SyncAsync();
        (await sender.SendAsync(3, trained)).AssertStatus(0);
        (await sender.SendAsync(3, trained)).AssertStatus(1, "a smuggler who is out already");

        var met = Assert.Single(await receiver.MissionsAsync())!;
        met["smuggler"].AssertHas("""{"iId":3,"fSearchSkill":0.25,"fSneakSkill":0.35}""");
        Assert.Single(server.Dump("Missions"));
    }

    [Theory, ClassData<EachStore>]
    public async Task AStoredSmugglerInALookNoTravellerWearsIsRefusedAndNamesLoseTheirInvisibleCharacters(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var (sender, receiver) = (await server.NewPlayerAsync(), await server.NewPlayerAsync());
        // The doubled backslashes leave the escapes to the JSON parser, so the name really holds
        // direction marks, a control character and a trailing space. The receiver must see plain
        // "Todd".
        var mission = Shipped.Mission(receiver.Id).With("smuggler.sName", "\"T\\u202Eo\\u0007dd\\u2066 \"");

        foreach (var look in new[] { "99", "105" })
        {
            // The bad look goes into the stored save while the mission keeps its sound one, so the
            // refusal comes from what is stored. SendMissionAsync below then stores the sound look
            // again.
            sender.Recruit(mission.With("smuggler.iPassengerId", look)["smuggler"]!);
            await sender.SyncAsync();
            (await sender.SendAsync(3, mission)).AssertStatus(1, $"a stored save that dresses the smuggler as {look}");
        }

        (await sender.SendMissionAsync(mission)).AssertStatus(0);
        Assert.Single(await receiver.MissionsAsync())!["smuggler"].AssertHas("""{"sName":"Todd"}""");

        // In the last case nothing is left of the typed name once it is stripped, so the earlier
        // "Kim" stays.
        foreach (var (typed, stored) in new[] { ("\u202EKim\u202C", "Kim"), ("Ki\nm\u2067 \u200F", "Kim"), ("\u0000\u202E", "Kim") })
            Assert.Equal(stored, (string?)(await sender.SendAsync(8, new() { ["sPlayerName"] = typed }))["sPlayerName"]);
    }

    /// <summary>
    /// Replaces both lists, so a save speaks of one mission at a time. The change is local until
    /// the player's next sync.
    /// </summary>
    private static void Tell(Device player, int missionId, bool gotThrough, bool seen)
    {
        player.Save["aSmugglingMissionsCompleted"] =
            new JsonArray(new JsonObject { ["iMissionId"] = missionId, ["bSuccess"] = gotThrough });
        player.Save["aSmugglingMissionsReported"] = seen ? new JsonArray(missionId) : new JsonArray();
    }
}
