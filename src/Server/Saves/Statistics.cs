namespace ClearToBoard.Server;

/// <summary>A played day or an economy event, as the game described it.</summary>
internal sealed class Statistic
{
    public int AccountId { get; init; }
    public required Account Account { get; init; }

    /// <summary>The hash of the record, by which one that is sent again is known.</summary>
    public required string Fingerprint { get; init; }
    public required string Kind { get; init; }
    public required string Record { get; init; }

    /// <summary>When the server first stored it, by which the host may prune.</summary>
    public DateTime RecordedAt { get; init; }
}

/// <summary>
/// The statistics that travel with one sync. None of them can refuse the sync, which the game would send again with
/// the same records. What no real record needs is acknowledged, so that the game lets it go, and dropped.
/// </summary>
internal sealed class StatisticsBatch
{
    /// <summary>A day of the largest flights with every bag full takes about 20 KB.</summary>
    public const int MaxRecordBytes = 64 << 10;

    /// <summary>Later ones are not acknowledged, so the game sends them with its next sync.</summary>
    public const int MaxRecordsPerSync = 100;

    /// <summary>Some 25 to 100 days of play. Later records are dropped until older ones are pruned.</summary>
    public const int MaxCharactersPerAccount = 512 << 10;

    private const string FreePlayMissionId = "FreePlay";

    private readonly Dictionary<string, (string Kind, string Record)> _records = [];
    private readonly JsonArray _dayReceipts = [];
    private readonly JsonArray _eventReceipts = [];
    private readonly int _freePlayBest;
    private int _read;

    public StatisticsBatch(Fields request, FreePlayLimit freePlay)
    {
        var days = Read(request.ItemsOf("aDays"), "day", "sMissionId", "sCompletionTime", _dayReceipts);
        Read(request.ItemsOf("aIaps"), "economy", "sProductId", "sPurchaseTime", _eventReceipts);
        _freePlayBest = days.Where(day => day["sMissionId"].Text() == FreePlayMissionId)
            .Select(day => (Day: day.Find("iDay")?.Int() ?? 0, Score: day["iScore"].Int()))
            .Where(day => freePlay.Allows(day.Day, day.Score))
            .Select(day => day.Score).DefaultIfEmpty().Max();
    }

    public async Task RecordAsync(GameDb db, Account account, DateTime now)
    {
        // A known account has an id, and a new one has stored nothing yet.
        var sent = _records.Keys.ToList();
        var known = account.Id == 0 || sent.Count == 0
            ? []
            : await db.Statistics.Where(stored => stored.AccountId == account.Id && sent.Contains(stored.Fingerprint))
                .Select(stored => stored.Fingerprint).ToListAsync();
        var kept = account.Id == 0 || sent.Count == known.Count
            ? 0
            : await db.Statistics.Where(stored => stored.AccountId == account.Id)
                .SumAsync(stored => (long)stored.Record.Length);
        foreach (var fingerprint in sent.Except(known))
        {
            var (kind, record) = _records[fingerprint];
            if (kept + record.Length > MaxCharactersPerAccount)
                continue;
            kept += record.Length;
            db.Statistics.Add(new Statistic
            {
                Account = account,
                Fingerprint = fingerprint,
                Kind = kind,
                Record = record,
                RecordedAt = now,
            });
        }

        account.FreePlayBest = Math.Max(account.FreePlayBest, _freePlayBest);
    }

    public void AcknowledgeIn(JsonObject reply)
    {
        reply["aRecordedDays"] = _dayReceipts;
        reply["aRecordedIaps"] = _eventReceipts;
    }

    /// <returns>The records that were read, which are the acknowledged ones.</returns>
    private List<Fields> Read(List<Fields> records, string kind, string nameKey, string timeKey, JsonArray receipts)
    {
        var read = records.Take(Math.Max(0, MaxRecordsPerSync - _read)).ToList();
        _read += read.Count;
        var fitting = new List<Fields>();
        foreach (var record in read)
        {
            // Its keys are read first, so that a record that isn't one still refuses the sync, as it always has.
            receipts.Add(new JsonObject { [nameKey] = record[nameKey].Text(), [timeKey] = record[timeKey].Text() });
            if (record.RawBytes > MaxRecordBytes)
                continue;
            var text = record.Raw(MaxRecordBytes);
            _records[Secrets.Hash(text)] = (kind, text);
            fitting.Add(record);
        }

        return fitting;
    }
}
