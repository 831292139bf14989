/*
 * Plays one player against the server over an HttpClient that it is given and doesn't dispose.
 * Each successful sync hands back the token, session and counter that the next request must carry,
 * so calls on one client must follow each other and never overlap. Failures come back as false,
 * not as exceptions, so that LoadVerb can count them.
 */
using ClearToBoard.Server;

namespace ClearToBoard.Dev;

/// <summary>One player whose save changes before every sync.</summary>
internal sealed class LoadClient(HttpClient http)
{
    private const int SaveBytes = 10 << 10;

    /// <summary>
    /// Built once and shared by all clients; only the xp in front of it varies.
    /// </summary>
    private static readonly string s_Airports = MakeAirports();

    private string _token = "";
    private string _sessionId = "";
    private int _counter;

    /// <returns>Whether the save was stored, which the counter shows.</returns>
    public async Task<bool> SyncAsync()
    {
        // The counter doubles as xp, which makes each save differ from the last one stored.
        var save = $$"""{"xp":{{_counter}},"coins":5,"aAirports":[{{s_Airports}}],"aSmugglingMissionsCompleted":[]}""";
        // After a failure the state stays as it was, so the next sync sends the same counter
        // again.
        if (await PostAsync(eServerApiCommand.SYNC_V2, $""","saveData":{save},"aDays":[],"aIaps":[]""") is not { } reply)
            return false;

        // A sync sent with counter 4 must come back with 5. Whatever comes back is adopted, so the
        // next request goes on from the server's count.
        var expected = _counter + 1;
        // A reply without a token or session keeps the present one.
        _token = reply["sAccessToken"].AsString(_token);
        _sessionId = reply["sSessionId"].AsString(_sessionId);
        _counter = reply["iSyncCounter"].AsInt();
        return _counter == expected;
    }

    public async Task<bool> NoopAsync() => await PostAsync(eServerApiCommand.NOP, "") != null;

    /// <returns>The reply, or null unless it is a success.</returns>
    private async Task<Json?> PostAsync(eServerApiCommand command, string arguments)
    {
        // The arguments are pasted in just before the closing brace, so they must be empty or
        // start with a comma.
        var request = $$"""
            {"iAppVer":{{BundleVersion.s_iBuildNumber}},"sLocale":"en_US","iCmd":{{(int)command}},
            "sLocalizedTimeStamp":"{{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss}}","iTimeZoneOffset":0,"sDeviceName":"load",
            "iSyncCounter":{{_counter}},"sSessionId":"{{_sessionId}}","sAccessToken":"{{_token}}"{{arguments}}}
            """;
        try
        {
            using var form = new FormUrlEncodedContent([new("locale", "en_US"), new("data", request)]);
            using var response = await http.PostAsync(GameServer.ApiPath, form);
            // A reply without a status reads as -1 and so counts as a failure.
            return Json.TryParse(await response.Content.ReadAsStringAsync(), out var reply) && reply["iStatus"].AsInt(-1) == 0
                ? reply
                : null;
        }
        catch (Exception problem) when (problem is HttpRequestException or TaskCanceledException)
        {
            // HttpClient reports its timeout as a TaskCanceledException, so a slow reply ends up
            // here too.
            return null;
        }
    }

    /// <summary>Progress in the shape of a real save, since its many small values are what costs time to parse.</summary>
    private static string MakeAirports()
    {
        const string mission = """{"id":"Lisbon.FirstDay","status":3,"rating":2,"bestScore":12500,"bfColorGamesCompleted":0}""";
        var airports = new List<string>();
        // Adds whole airports until they reach 10,240 characters, so the save is a little larger
        // than that.
        while (airports.Sum(airport => airport.Length) < SaveBytes)
            airports.Add($$"""{"id":{{airports.Count}},"bCompleted":true,"aMissions":[{{mission}},{{mission}}]}""");
        return string.Join(',', airports);
    }
}
