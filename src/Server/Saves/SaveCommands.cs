/*
 * Stores the save that a device uploads and answers with what the device needs to go on. SyncAsync
 * opens an account for an unknown caller, refuses a conflicting save and passes over an overtaken
 * one. After a conflict, OverwriteAsync keeps the device's save and DownloadAsync the stored one.
 * Both writing paths end in CommitAsync, which lets the open missions hear the upload and commits
 * before it builds the reply.
 */
namespace ClearToBoard.Server;

/// <summary>The cloud save: synchronising it, and the two ways out of a conflict.</summary>
internal sealed class SaveCommands(
    ServerSettings settings, RateLimits limits, MissionLists missions, ContentFiles content, Dice dice,
    FreePlayLimit freePlay)
{
    public async Task<JsonObject> SyncAsync(Call call)
    {
        // Parsed before anything changes, so a bad time stamp is refused before an account is
        // opened.
        var upload = new Upload(call.Request, settings.MaxSaveBytes);
        var statistics = new StatisticsBatch(call.Request, freePlay);
        var account = await call.FindAccountAsync();
        Session? session = null;
        if (account == null)
        {
            // The player's save stays on the device, to go to the account once the player has logged in again.
            if (await call.IsRevokedAsync())
                throw new RefusalException(Status.BadCredentials, "this device was logged out: log in again");
            limits.Admit(Attempt.NewAccount, call.Caller);
            account = new Account { Name = $"Player {dice.Between(10_000, 99_999)}" };
            session = Session.Open(call.Db, account);
            // WriteTo stores the hash of this id as the writer's session, so it must be set before
            // the save is written.
            upload.SessionId = session.Id;
        }
        else if (upload.ConflictsWith(account))
        {
            throw Conflict(account);
        }

        // An overtaken request succeeds, and its statistics and mission results count: only its save is old news.
        if (session != null || !upload.IsOvertakenBy(account))
            upload.WriteTo(account, call.Now);
        await statistics.RecordAsync(call.Db, account, call.Now);

        var reply = await CommitAsync(call, account, upload);
        // The game lets go of acknowledged records, so the receipts wait until the commit has
        // succeeded.
        statistics.AcknowledgeIn(reply);
        session?.AddTo(reply);
        return reply;
    }

    /// <summary>
    /// Skips the conflict and overtaken checks. If the counter goes from 7 to 8 here, another
    /// session that still sends 7 conflicts at its next sync.
    /// </summary>
    public async Task<JsonObject> OverwriteAsync(Call call)
    {
        var account = await call.AccountAsync();
        var upload = new Upload(call.Request, settings.MaxSaveBytes);
        upload.WriteTo(account, call.Now);
        return await CommitAsync(call, account, upload);
    }

    public async Task<JsonObject> DownloadAsync(Call call)
    {
        var reply = await HandOverAsync(call, await call.AccountAsync());
        content.AddNewer(ContentFiles.ReadHeld(call.Request), reply);
        return reply;
    }

    /// <summary>All that a device needs to go on from the stored save.</summary>
    public async Task<JsonObject> HandOverAsync(Call call, Account account)
    {
        var reply = await DescribeAsync(call, account, await MissionLists.LoadAsync(call, account));
        // Parsed so that the save goes out as JSON, not as a quoted string.
        reply["saveData"] = JsonNode.Parse(account.Save);
        return reply;
    }

    private async Task<JsonObject> CommitAsync(Call call, Account account, Upload upload)
    {
        // Read ahead of the commit, so that a failure here leaves the upload uncommitted.
        var heldFiles = ContentFiles.ReadHeld(call.Request);
        var open = await MissionLists.LoadAsync(call, account);
        foreach (var mission in open)
            mission.Hear(account, upload, call.Now);
        account.Touch(call.Now);
        await call.Db.CommitAsync();

        var reply = await DescribeAsync(call, account, open);
        content.AddNewer(heldFiles, reply);
        return reply;
    }

    private async Task<JsonObject> DescribeAsync(Call call, Account account, List<Mission> open)
    {
        var reply = account.Keys();
        // This is the account's counter, raised by one if the save was written and unchanged if it
        // was overtaken. A device that sends it back passes the conflict check while nobody else
        // has written.
        reply["iSyncCounter"] = account.SyncCounter;
        await missions.AddToAsync(reply, call, account, open);
        return reply;
    }

    private static RefusalException Conflict(Account account) => new(Status.SaveConflict)
    {
        Details = new JsonObject
        {
            ["lastSaved"] = $"{account.SavedAt:yyyy-MM-dd HH:mm} UTC",
            ["lastUsedDevice"] = account.WriterDevice,
            ["lastXp"] = account.Xp,
            ["lastCoins"] = account.Coins,
        },
    };
}
