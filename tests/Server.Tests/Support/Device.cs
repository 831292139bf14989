namespace ClearToBoard.Server.Tests;

/// <summary>Speaks to the server as the game does, and keeps the account keys as the game does.</summary>
internal sealed class Device(Uri address, TimeProvider time)
{
    public const int Build = 9083;
    public const int HomeAirport = 48;

    public static HttpClient Http { get; } = new();

    public Uri Address { get; set; } = address;
    public string Token { get; set; } = "";
    public string SessionId { get; private set; } = "";
    public int Counter { get; private set; }
    public int Id { get; private set; }

    public JsonObject Save { get; set; } =
        Json($$"""{"xp":10,"coins":5,"iAvatarId":-1,"aAirports":[{"id":{{HomeAirport}}}]}""");

    public static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();

    /// <summary>A request as it would be made now, to be posted now or later.</summary>
    public JsonObject Request(int command, JsonObject? arguments = null)
    {
        var request = new JsonObject
        {
            ["iAppVer"] = Build,
            ["sLocale"] = "en_US",
            ["iCmd"] = command,
            ["sLocalizedTimeStamp"] = time.GetUtcNow().AddMinutes(90).ToString("yyyy-MM-dd HH:mm:ss"),
            ["iTimeZoneOffset"] = 90,
            ["sDeviceName"] = "Kitchen laptop",
            ["sDeviceUDID"] = "the same on every device",
            ["iSyncCounter"] = Counter,
            ["sSessionId"] = SessionId,
            ["sAccessToken"] = Token,
        };
        if (command is 15 or 16)
            request["saveData"] = Save.DeepClone();
        foreach (var (key, value) in arguments ?? [])
            request[key] = value?.DeepClone();
        return request;
    }

    /// <summary>Posts a request and ignores the reply, as if it were lost.</summary>
    public Task<JsonObject> PostAsync(JsonNode request) => PostFormAsync(GameServer.ApiPath, ("data", request.ToJsonString()));

    public async Task<JsonObject> PostFormAsync(string path, params (string Key, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Key, field.Value)));
        return await PostAsync(path, form);
    }

    public async Task<JsonObject> PostAsync(string path, HttpContent body)
    {
        using var response = await Http.PostAsync(new Uri(Address, path), body);
        return Json(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
    }

    public async Task<JsonObject> SendAsync(int command, JsonObject? arguments = null)
    {
        var reply = await PostAsync(Request(command, arguments));
        Assert.Equal(command, (int?)reply["iCmd"]);
        Token = (string?)reply["sAccessToken"] ?? Token;
        SessionId = (string?)reply["sSessionId"] ?? SessionId;
        Counter = (int?)reply["iSyncCounter"] ?? Counter;
        Id = reply["sUserId"] is { } id ? int.Parse((string)id!) : Id;
        return reply;
    }

    public Task<JsonObject> SyncAsync(JsonObject? arguments = null) => SendAsync(16, arguments);

    /// <summary>Puts a smuggler into the save, as recruiting or training it does, without syncing.</summary>
    public void Recruit(JsonNode smuggler)
    {
        var smugglers = Save["aSmugglers"] as JsonArray ?? [];
        foreach (var same in smugglers.Where(other => (int?)other?["iId"] == (int?)smuggler["iId"]).ToList())
            smugglers.Remove(same);
        smugglers.Add(smuggler.DeepClone());
        Save["aSmugglers"] = smugglers;
    }

    /// <summary>Sends a mission as the game does: the save that holds the smuggler first.</summary>
    public async Task<JsonObject> SendMissionAsync(JsonObject arguments)
    {
        Recruit(arguments["smuggler"]!);
        (await SyncAsync()).AssertStatus(0);
        return await SendAsync(3, arguments);
    }

    public Task<JsonObject> SignUpAsync(string email = "kim@example.org", string password = "open sesame") =>
        SendAsync(12, new() { ["sEmail"] = email, ["sPassword"] = password });

    public Task<JsonObject> LogInAsync(string email = "kim@example.org", string password = "open sesame") =>
        SendAsync(10, new() { ["sEmail"] = email, ["sPassword"] = password });

    /// <summary>Looks at the stored save without learning its counter.</summary>
    public async Task<JsonNode> StoredSaveAsync() => (await PostAsync(Request(14)))["saveData"]!;

    public async Task<JsonArray> MissionsAsync() => (await SyncAsync()).AssertStatus(0)["aSmugglingMissions"]!.AsArray();

    /// <returns>The arguments of commands 11 and 13 for a new identity.</returns>
    public async Task<JsonObject> JoinFriendsAsync()
    {
        var identity = await PostFormAsync("/friends/join");
        return new() { ["sFBID"] = (string?)identity["id"], ["sFBAuthToken"] = (string?)identity["token"] };
    }
}
