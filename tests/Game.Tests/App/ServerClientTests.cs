/*
 * Checks how the game sends commands and what it does with good, bad, late and missing replies.
 * The fake server is told its answers before the command goes out, and replies are handled as the
 * driver runs frames. The class is itself a result handler: passed along with a command, it
 * collects the outcome in _replies, where null means failure. Commands sent without it still act
 * on the game but leave no entry there.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class ServerClientTests : IServerApiResultHandler, IDisposable
{
    private const eServerApiCommand Sync = eServerApiCommand.SYNC_V2;

    private readonly FakeServer _server = new();
    private readonly List<Json?> _replies = [];
    private readonly GameDriver _game;

    public ServerClientTests() => _game = new GameDriver(new GameSetup { Server = _server });

    void IServerApiResultHandler.OnServerApiResult(Json? json) => _replies.Add(json);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void KeepingTheLocalGameWhileOfflineSaysSoAndOffersAWayOut()
    {
        _game.WaitFor(eMenuPages.FRONT_END);
        // Hands the conflict straight to the app, so no server answer has to be arranged.
        _game.App.OnServerApiResult(new Json { ["iStatus"] = (int)eServerStatus.CLOUD_SAVE_CONFLICT });
        _game.WaitFor(eMenuPages.SELECT_GAME);
        ((HeadlessDevice)Services.Device).IsOnline = false;

        _game.Tap("Body/Contents/Continue Section/Continue Button");
        _game.WaitFor(eMenuPages.MESSAGE_BOX);
        Assert.Equal(Str.Get("NO_CONNECTION_MESSAGE_BODY"), _game.Page<MessageBoxMenu>().Owner.Find<Label>("Body/Message").Text);

        _game.Tap("Body/Message Buttons/Ok Button");
        _game.WaitFor(eMenuPages.SELECT_GAME);
        // Confirming the message leads back to the choice, and closing that page gets the player
        // out without a connection.
        _game.Tap("Header/Close Button");
        _game.WaitFor(eMenuPages.FRONT_END);
    }

    [Fact]
    public void ARequestIsTheEnvelopeFollowedByItsArguments()
    {
        _game.App.DoServerCommand(eServerApiCommand.UPDATE_PROFILE, this, new Json { ["sPlayerName"] = "Ada" });
        // Compares the whole text, so the order of the fields counts too, with the command's own
        // argument last. Removing the line endings joins the literal into the single line that is
        // sent.
        Assert.Equal(
            $$"""
            {"iAppVer":9083,"sLocale":"en_US","iCmd":8,"sLocalizedTimeStamp":"2025-03-12 10:00:00","iTimeZoneOffset":60,
            "sDeviceName":"Headless","sDeviceType":"Desktop","sDeviceModel":"Driver","sDeviceUDID":"{{_game.Device.UniqueId}}",
            "sOs":"None","iSyncCounter":{{Settings.s_iSyncCounter}},"sSessionId":"","sAccessToken":"","sPlayerName":"Ada"}
            """.ReplaceLineEndings(""),
            _server.Requests.Single().ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("<html>Bad gateway")]
    [InlineData("throws")]
    public void AnythingButAnObjectEndsInOneNull(string? body)
    {
        // "throws" makes the request itself fail; the other cases are returned as the body.
        _server.AnswerRaw(Sync, _ => body == "throws" ? throw new HttpRequestException() : Task.FromResult(body));
        _game.App.Sync(this);
        Assert.Empty(_replies);
        // Running past the time limit shows that the time-out adds no second null after the first
        // failure.
        _game.Run(ServerRequests.TimeOutSeconds + 1);
        Assert.Null(Assert.Single(_replies));
    }

    [Theory]
    [InlineData("14")]
    [InlineData("10")]
    [InlineData("\"16\"")]
    [InlineData("null")]
    public void AReplyThatNamesAnotherCommandFailsAndLeavesTheSaveAndTheAccount(string iCmd)
    {
        _game.Player.m_iCoins = 77;
        // Status and save data look like a success, so the command number is what gets the reply
        // refused.
        var junk = $$$"""{"iStatus":0,"iCmd":{{{iCmd}}},"sUserId":"9","saveData":{"aAirports":[]}}""";
        _server.AnswerRaw(Sync, _ => Task.FromResult<string?>(junk));
        _game.App.Sync(this);
        _game.App.Sync();
        // Read before any frame runs, so this is the save as it stood before the replies were
        // handled.
        var local = SaveFile.s_File.Read()?.ToString();
        _game.Step(3);

        Assert.Null(Assert.Single(_replies));
        Assert.Equal([eMenuPages.FRONT_END], _game.Stack);
        Assert.Equal(("", 77, local), (Settings.s_sUserId, _game.Player.m_iCoins, SaveFile.s_File.Read()?.ToString()));
    }

    [Fact]
    public void AStalledRequestHoldsUpNoOtherAndItsLateReplyIsDropped()
    {
        var stalled = new TaskCompletionSource<string?>();
        _server.AnswerRaw(Sync, _ => stalled.Task).Answer(eServerApiCommand.GET_RANKING);
        _game.App.Sync(this);
        _game.App.DoServerCommand(eServerApiCommand.GET_RANKING, this);
        // One second short of the limit the ranking has been answered and the stalled sync has not
        // failed yet.
        _game.Run(ServerRequests.TimeOutSeconds - 1);
        Assert.True(Assert.Single(_replies).Succeeded());

        _game.Run(2);
        // The time-out has already reported null, so this answer comes too late: two replies
        // remain, not three.
        stalled.SetResult("""{"iStatus":0}""");
        _game.Run(1);
        Assert.Equal([true, false], _replies.Select(reply => reply != null));
    }

    [Fact]
    public void TheFirstSyncMakesAnAccountRegistersTheDeviceAndDropsOnlyRecordedStatistics()
    {
        // Confirms just the first of the two purchases added below, so one must stay in the
        // statistics. The cool-down of 3 becomes 180 seconds.
        _server.Answer(Sync, request => new Json
        {
            ["sUserId"] = "7",
            ["iSyncCounter"] = 3,
            ["iInterstitialCoolDownTime"] = 3,
            ["aRecordedIaps"] = Json.Array([request["aIaps"][0]]),
        });
        Analytics.GetInstance().AddIap("BUCKS");
        Analytics.GetInstance().AddIap("BUCKS");
        _game.App.Sync();
        // The flag stays false until the reply has been handled in a later frame.
        Assert.False(_game.App.m_bSmugglingMissionsSynced);
        _game.Step(3);

        Assert.Equal(("7", 3, true), (Settings.s_sUserId, Settings.s_iSyncCounter, _game.App.m_bSmugglingMissionsSynced));
        Assert.Equal(1, Analytics.GetInstance().GetIapStats().Count);
        Assert.Equal(180, _game.App.GetNextInterstitialTime() - _game.App.m_fAppTime, 0.01);
        Assert.Single(_server.RequestsOf(eServerApiCommand.REGISTER_NOTIFICATION_RECEIVER));

        _game.LoseFocus();
        _game.RegainFocus();
        // The first sync, plus one for losing focus and one for regaining it.
        Assert.Equal(3, _server.RequestsOf(Sync).Count);
    }

    /// <summary>
    /// Status 3 leaves the account id empty, while status 4 takes it from the reply.
    /// </summary>
    [Theory]
    [InlineData(3, eMenuPages.MESSAGE_BOX, "")]
    [InlineData(4, eMenuPages.SELECT_GAME, "7")]
    public void ARefusalOpensItsPageOnce(int status, eMenuPages page, string userId)
    {
        _server.Answer(Sync, new Json { ["iStatus"] = status, ["sUserId"] = "7" });
        _game.App.Sync();
        // Both syncs are refused, but the stack must hold the page once.
        _game.App.Sync();
        _game.WaitFor(page);
        Assert.Equal([eMenuPages.FRONT_END, page], _game.Stack);
        Assert.Equal(userId, Settings.s_sUserId);
    }

    [Theory]
    [InlineData(true, 77)]
    [InlineData(false, 5)]
    public void ADownloadReplacesTheProfileOnlyWhenItBringsOne(bool bringsSave, int coins)
    {
        _game.Player.m_iCoins = 77;
        var reply = bringsSave ? new Json { ["saveData"] = _game.Player.Save() } : new Json();
        // Changed after the save was captured, so 77 can come back only from the reply.
        _game.Player.m_iCoins = 5;
        _server.Answer(eServerApiCommand.DOWNLOAD_CLOUD_ACCOUNT_V2, reply);
        _game.Open(eMenuPages.LOADING_SCREEN);
        _game.App.DoServerCommand(eServerApiCommand.DOWNLOAD_CLOUD_ACCOUNT_V2);
        _game.Step();
        // The loading screen closes whether or not the reply brought a save.
        Assert.Equal([eMenuPages.FRONT_END], _game.Stack);
        Assert.Equal(coins, _game.Player.m_iCoins);
    }
}
