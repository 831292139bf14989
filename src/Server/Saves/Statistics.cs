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
}

/// <summary>The statistics that travel with one sync.</summary>
internal sealed class StatisticsBatch
{
    private const string FreePlayMissionId = "FreePlay";
    private const int MaxRecordBytes = 1 << 20;

    private readonly Dictionary<string, (string Kind, string Record)> _records = [];
    private readonly JsonArray _dayReceipts;
    private readonly JsonArray _eventReceipts;
    private readonly int _freePlayBest;

    public StatisticsBatch(Fields request)
    {
        var days = request.ItemsOf("aDays");
        _dayReceipts = Read(days, "day", "sMissionId", "sCompletionTime");
        _eventReceipts = Read(request.ItemsOf("aIaps"), "economy", "sProductId", "sPurchaseTime");
        _freePlayBest = days.Where(day => day["sMissionId"].Text() == FreePlayMissionId)
            .Select(day => day["iScore"].Int()).DefaultIfEmpty().Max();
    }

    public async Task RecordAsync(GameDb db, Account account)
    {
        if (_records.Count == 0)
            return;

        var sent = _records.Keys.ToList();
        var known = await db.Statistics.Where(stored => stored.AccountId == account.Id && sent.Contains(stored.Fingerprint))
            .Select(stored => stored.Fingerprint).ToListAsync();
        foreach (var fingerprint in sent.Except(known))
        {
            var (kind, record) = _records[fingerprint];
            db.Statistics.Add(new Statistic { Account = account, Fingerprint = fingerprint, Kind = kind, Record = record });
        }

        account.FreePlayBest = Math.Max(account.FreePlayBest, _freePlayBest);
    }

    public void AcknowledgeIn(JsonObject reply)
    {
        reply["aRecordedDays"] = _dayReceipts;
        reply["aRecordedIaps"] = _eventReceipts;
    }

    /// <returns>For each record the two keys by which the game finds it again.</returns>
    private JsonArray Read(List<Fields> records, string kind, string nameKey, string timeKey)
    {
        var receipts = new JsonArray();
        foreach (var record in records)
        {
            var text = record.Raw(MaxRecordBytes);
            _records[Secrets.Hash(text)] = (kind, text);
            receipts.Add(new JsonObject { [nameKey] = record[nameKey].Text(), [timeKey] = record[timeKey].Text() });
        }

        return receipts;
    }
}
