/*
 * Turns a player's request into a stored mission and answers with that player's mission list.
 * SendAsync matches the smuggler with the stored save, builds the mission from checked parameters
 * and then compares it with the missions still open. These checks come before the commit, so a
 * refusal stores nothing. The reply is built afterwards, because the database assigns the
 * mission's id.
 */
namespace ClearToBoard.Server;

/// <summary>Takes a new mission. All of it ends up in another player's game, so all of it is checked.</summary>
internal sealed class MissionSending(ServerSettings settings, Catalogue catalogue, ComputerOpponent computer, MissionLists lists)
{
    /// <summary>
    /// Counts missions whose result the sender has not seen, settled ones included. With 99 out
    /// another is accepted, with 100 it is refused.
    /// </summary>
    private const int MaxSmugglersOut = 100;

    public async Task<JsonObject> SendAsync(Call call)
    {
        var account = await call.AccountAsync();
        // From here on the stored record is used, so the name and look that the receiver gets come
        // from the save and not from the request.
        var smuggler = StoredSmuggler(account, Smuggler.Read(call.Request["smuggler"], catalogue));
        var mission = await ReadMissionAsync(call, account, smuggler);

        // Loaded before the new mission is added, so the checks below do not meet it and the reply
        // has to append it.
        var open = await MissionLists.LoadAsync(call, account);
        var outgoing = open.FindAll(other => other.SenderId == account.Id);
        RefusalException.Require(outgoing.TrueForAll(other => other.SmugglerId != smuggler.Id), "the smuggler is already out");
        RefusalException.Require(outgoing.Count < MaxSmugglersOut, "too many smugglers are out");

        call.Db.Missions.Add(mission);
        if (mission.ReceiverId == ComputerOpponent.Id)
        {
            // Decide must run before Answer, which is given SettlesAt as Decide leaves it. Both
            // missions go into the same commit, so neither is stored alone.
            computer.Decide(mission, smuggler);
            call.Db.Missions.Add(computer.Answer(Profile.Of(account), smuggler, mission.SettlesAt));
        }

        account.Touch(call.Now);
        await call.Db.CommitAsync();

        var reply = new JsonObject();
        await lists.AddToAsync(reply, call, account, [.. open, mission]);
        return reply;
    }

    /// <summary>
    /// The smuggler as the sender's stored save has it. The game syncs before it sends, so a smuggler that is not there,
    /// or is there with other skills, was never recruited or trained in that player's game.
    /// </summary>
    private Smuggler StoredSmuggler(Account sender, Smuggler sent)
    {
        // A save without a smuggler array counts as an empty one. Entries that are no objects, or
        // whose iId is no integer, are skipped, and the first match wins.
        var stored = (JsonNode.Parse(sender.Save)?["aSmugglers"] as JsonArray ?? [])
            .OfType<JsonObject>()
            .FirstOrDefault(record => record["iId"] is JsonValue id && id.TryGetValue<int>(out var value) && value == sent.Id);
        RefusalException.Require(stored != null, "the smuggler is not in the sender's stored save");
        var smuggler = Smuggler.Read(Fields.Parse(stored.ToJsonString()), catalogue);
        RefusalException.Require(smuggler.HasSkillsOf(sent), "the smuggler's skills are not those of the stored save");
        return smuggler;
    }

    /// <summary>
    /// Returns the mission without adding it to the database. The null checks on receiver and
    /// collectable must stay ahead of the lines that use them.
    /// </summary>
    private async Task<Mission> ReadMissionAsync(Call call, Account sender, Smuggler smuggler)
    {
        var parameters = call.Request["missionParams"];
        var (receiverId, airportId) = (parameters["iOpponentId"].Int(), parameters["iAirportId"].Int());
        var (collectableId, powerUpId) = (parameters["iCollectableId"].Int(), parameters["iPowerUpId"].Int());
        // An id without an account gives null, which is refused below. The computer's id is found
        // without a row.
        var receiver = (await Profile.LoadAsync(call.Db, [receiverId])).GetValueOrDefault(receiverId);
        var collectable = catalogue.Collectables.FirstOrDefault(known => known.Id == collectableId);

        RefusalException.Require(receiver != null && receiverId != sender.Id, "iOpponentId must be another player");
        RefusalException.Require(collectable != null, "iCollectableId is unknown");
        // Zero stands for no power-up and need not be in the catalogue.
        RefusalException.Require(powerUpId == 0 || catalogue.PowerUpIds.Contains(powerUpId), "iPowerUpId is unknown");
        RefusalException.Require(catalogue.AirportIds.Contains(airportId), "iAirportId is unknown");
        RefusalException.Require(
            receiverId == ComputerOpponent.Id || receiver.UnlockedAirports().Contains(airportId),
            "the opponent has not unlocked iAirportId");

        // Both deadlines start out equal: ExpiresAt ends the receiver's access, and SettlesAt is
        // when the result begins to count. The request's claim of friendship holds only if both
        // players have a FriendId.
        return new Mission
        {
            SenderId = sender.Id,
            ReceiverId = receiverId,
            BetweenFriends = parameters["bOpponentIsFriend"].Bool() && sender.FriendId != null && receiver.FriendId != null,
            AirportId = airportId,
            CollectableId = collectableId,
            PowerUpId = powerUpId,
            SmugglerId = smuggler.Id,
            SmugglerLevel = smuggler.Level,
            Smuggler = smuggler.Json,
            Items = PackedBag.Read(call.Request["aItems"], collectable, catalogue),
            SentAt = call.Now,
            ExpiresAt = call.Now + settings.MissionTimeout,
            SettlesAt = call.Now + settings.MissionTimeout,
        };
    }
}
