/*
 * Feeds the server malformed and hostile input and checks that it answers with a status, changes
 * nothing when it refuses and logs no error. The first test sends bodies that are no proper
 * request, and the second puts odd values in place of the parts of valid ones. Both compare dumps
 * of the whole store from before and after. The third checks the refusals that depend on the
 * access token and on the build of the game.
 */
using System.Text;

namespace ClearToBoard.Server.Tests;

public sealed class RefusalTests
{
    [Theory, ClassData<EachStore>]
    public async Task BodiesThatAreNoRequestAreRefusedCleanly(Store store)
    {
        // The limit is 1,048,576 bytes. The text with 2,000,000 letters exceeds it, but the one
        // with 300,000 doesn't and must be refused on other grounds.
        await using var server = await TestServer.StartAsync(store, settings => settings.MaxRequestBytes = 1 << 20);
        var player = await server.NewPlayerAsync();
        var sync = player.Request(16).ToJsonString();
        var before = server.DumpAll();
        // Most of these texts are a valid sync with one spot changed. If a Replace found nothing
        // to change, the valid sync would be accepted and the test would fail, so it can't pass
        // unnoticed. The changes include a duplicate key, half of a surrogate pair as value and as
        // key, and brackets nested 60 deep.
        string[] texts =
        [
            "", "[]", "null", "{", "{}", new string('[', 5000), sync.Replace("\"iCmd\":16", "\"iCmd\":5"),
            sync.Replace("\"xp\":10", "\"xp\":10,\"xp\":11"),
            sync.Replace("\"xp\":10", "\"half\":\"\\ud800\""),
            sync.Replace("\"xp\":10", "\"\\ud800\":1"),
            sync.Replace("\"xp\":10", $"\"deep\":{new string('[', 60)}{new string(']', 60)}"),
            sync.Replace("\"xp\":10", $"\"save\":\"{new string('x', 300_000)}\""),
            sync.Replace("\"sLocale\"", $"\"body\":\"{new string('x', 2_000_000)}\",\"sLocale\""),
            sync.Replace("2030-05-01", "0001-01-01"),
        ];
        // The first body is a valid sync, refused because it is sent as bare JSON and not in the
        // form field "data".
        HttpContent[] bodies =
        [
            new StringContent(sync, Encoding.UTF8, "application/json"),
            new StringContent("data=%00%ff%", Encoding.UTF8, "application/x-www-form-urlencoded"),
            new StringContent("--", Encoding.UTF8, "multipart/form-data"),
        ];

        foreach (var text in texts)
            (await player.PostFormAsync(GameServer.ApiPath, ("data", text))).AssertStatus(1, text[..Math.Min(400, text.Length)]);
        foreach (var body in bodies)
            (await player.PostAsync(GameServer.ApiPath, body)).AssertStatus(1);

        Assert.Equal(before, server.DumpAll());
        Assert.Empty(server.Log);
    }

    [Theory, ClassData<EachStore>]
    public async Task NoValueInAnyPlaceOfAnyCommandBreaksTheServerAndARefusalChangesNothing(Store store)
    {
        // With the usual limits, the many logins and sign-ups below could be turned away before
        // their values are looked at.
        await using var server = await TestServer.StartAsync(
            store, settings => settings.LoginsPerHour = settings.NewAccountsPerHour = 1000);
        var (player, other) = (await server.NewPlayerAsync(), await server.NewPlayerAsync());
        var identity = await player.JoinFriendsAsync();
        player.Recruit(Shipped.Mission(other.Id)["smuggler"]!);
        await player.SyncAsync();
        // The requests are filled in as the game would send them, so that a replaced value sits in
        // a place the server may read.
        JsonObject[] requests =
        [
            player.Request(3, Shipped.Mission(other.Id)),
            player.Request(6, Device.Json("""{"aFBFriends":[{"id":"1"}]}""")),
            player.Request(8, Device.Json("""{"sPlayerName":"Kim"}""")),
            player.Request(10, Device.Json("""{"sEmail":"kim@example.org","sPassword":"secret"}""")),
            player.Request(11, identity),
            player.Request(16, Device.Json("""
                {"aDays":[{"sMissionId":"FreePlay","sCompletionTime":"t","iScore":1}],
                 "aDownloadableContentFilesStatus":[{"sFileName":"items","iVersion":1}],
                 "saveData":{"xp":1,"aAirports":[{"id":7}],"aSmugglingMissionsReported":[1],
                             "aSmugglingMissionsCompleted":[{"iMissionId":1,"bSuccess":true}]}}
                """)),
        ];
        // Null, values of the wrong kind, a number far outside the range of an integer, a
        // fraction, and a string with a NUL character, a quote and an SQL comment.
        string[] values = ["null", "[[]]", "{}", "true", "-1e30", "0.5", "\"\\u0000'; --\""];

        var before = server.DumpAll();
        foreach (var request in requests)
        {
            // The envelope is read alike for every command, and in full for a sync.
            var paths = PathsIn(request).Where(path => request == requests[^1] || !player.Request(0).ContainsKey(path));
            foreach (var (path, value) in paths.SelectMany(path => values.Select(value => (path, value))))
            {
                var reply = await player.PostAsync(request.With(path, value));
                var after = server.DumpAll();
                Assert.True(
                    (int)reply["iStatus"]! == 0 || after == before, $"{path} = {value} was refused, but changed something");
                // An accepted request may change the store, so its result becomes the base for the
                // next comparison.
                before = after;
            }
        }

        Assert.Empty(server.Log);
    }

    [Theory, ClassData<EachStore>]
    public async Task AnAccountsCommandsNeedItsTokenAndARecentBuild(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.NewPlayerAsync();
        // The session id stands in for the access token here, so a server that mixed up the two
        // would let these commands pass.
        foreach (var command in new[] { 2, 3, 6, 7, 8, 12, 13, 14, 15, 18 })
            (await player.SendAsync(command, new() { ["sAccessToken"] = player.SessionId }))
                .AssertStatus(2, $"command {command}");

        // A build behind the latest one is only told of the update. One below the minimum is
        // refused.
        server.Settings.LatestBuild = Device.Build + 1;
        (await player.SendAsync(0)).AssertHas("""{"iStatus":0,"bUpdateAvailable":true}""");
        server.Settings.MinimumBuild = Device.Build + 1;
        // The whole text is compared, so the refusal may hold nothing but the status and the
        // command.
        Assert.Equal("""{"iStatus":3,"iCmd":16}""", (await player.SyncAsync()).ToJsonString());
    }

    /// <summary>
    /// Lists the dotted path of each node below the given one, a parent before its children. For
    /// {"a":[1]} the inner call yields "0", which becomes "a.0" behind "a". Plain values and null
    /// have no children and end the recursion.
    /// </summary>
    private static IEnumerable<string> PathsIn(JsonNode? node)
    {
        var children = node switch
        {
            JsonObject members => members.Select(member => (Step: member.Key, Node: member.Value)),
            JsonArray items => items.Select((item, index) => (Step: $"{index}", Node: item)),
            _ => [],
        };
        return children.SelectMany(child => PathsIn(child.Node).Select(rest => $"{child.Step}.{rest}").Prepend(child.Step));
    }
}
