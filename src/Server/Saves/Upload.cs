using System.Globalization;

namespace ClearToBoard.Server;

/// <summary>A save as a request carries it, with the little that the server reads from it.</summary>
internal sealed class Upload
{
    private const double MaxZoneMinutes = 24 * 60;

    private readonly string _text;
    private readonly string _device;
    private readonly string _airportIds;
    private readonly DateTime _clock;
    private readonly int _build;
    private readonly int _counter;
    private readonly int _xp;
    private readonly int _coins;
    private readonly int _avatarId;

    public Upload(Fields request, int maxBytes)
    {
        var save = request["saveData"];
        _text = save.Raw(maxBytes);
        _xp = save.Find("xp")?.Int() ?? 0;
        _coins = save.Find("coins")?.Int() ?? 0;
        _avatarId = save.Find("iAvatarId")?.Int() ?? Account.NoAvatar;
        _airportIds = string.Join(',', save.ItemsOf("aAirports").Select(airport => airport["id"].Int()));
        Results = [.. save.ItemsOf("aSmugglingMissionsCompleted")
            .Select(done => (done["iMissionId"].Int(), done["bSuccess"].Bool()))];
        SeenMissionIds = [.. save.ItemsOf("aSmugglingMissionsReported").Select(id => id.Int())];

        _build = request["iAppVer"].Int();
        _counter = request["iSyncCounter"].Int();
        _device = request.Find("sDeviceName")?.Text() ?? "";
        _clock = ReadClock(request);
        SessionId = request.Find("sSessionId")?.Text() ?? "";
    }

    public string SessionId { get; set; }

    /// <summary>The incoming missions that the player has played, and whether the smuggler got through.</summary>
    public List<(int MissionId, bool GotThrough)> Results { get; }

    public HashSet<int> SeenMissionIds { get; }

    /// <summary>Another device has written a save that this one has not seen.</summary>
    public bool ConflictsWith(Account account) =>
        _counter != account.SyncCounter && (SessionId == "" || Secrets.Hash(SessionId) != account.WriterSessionHash);

    /// <summary>
    /// The same device made this request before the one that wrote the stored save. Its clock tells, to the second.
    /// Within a second the counter does, and then the XP, which never falls. A current counter proves that the request
    /// is the newest, so a clock that was set back costs one sync at most.
    /// </summary>
    public bool IsOvertakenBy(Account account) =>
        _counter != account.SyncCounter
        && (_clock, _counter, _xp).CompareTo((account.WriterClock, account.WriterCounter, account.Xp)) < 0;

    public void WriteTo(Account account, DateTime now)
    {
        account.Save = _text;
        account.SyncCounter++;
        account.SavedAt = now;
        account.WriterSessionHash = Secrets.Hash(SessionId);
        account.WriterDevice = _device;
        account.WriterClock = _clock;
        account.WriterCounter = _counter;
        account.Build = _build;
        account.Xp = _xp;
        account.Coins = _coins;
        account.AvatarId = _avatarId;
        account.AirportIds = _airportIds;
    }

    /// <summary>The device's time in UTC.</summary>
    private static DateTime ReadClock(Fields request)
    {
        var parsed = DateTime.TryParseExact(
            request["sLocalizedTimeStamp"].Text(), HttpBodies.TimeFormat, null, DateTimeStyles.None, out var local);
        RefusalException.Require(parsed && local.Year is > 1900 and < 9000, "sLocalizedTimeStamp must be a date and time");
        var zone = request["iTimeZoneOffset"].Number(-MaxZoneMinutes, MaxZoneMinutes);
        return DateTime.SpecifyKind(local.AddSeconds(-Math.Round(zone * 60)), DateTimeKind.Utc);
    }
}
