/*
 * Reads the missions that still matter to a player and writes them into a reply as JSON. LoadAsync
 * only queries, so a caller can check or extend its list before handing it to AddToAsync. That
 * method drops what is not listed to the account, loads the opponents' profiles together and has
 * Describe make each record.
 */
namespace ClearToBoard.Server;

/// <summary>The missions that concern a player: <c>aSmugglingMissions</c>.</summary>
internal sealed class MissionLists(Opponents opponents)
{
    public static Task<List<Mission>> LoadAsync(Call call, Account account)
    {
        var (id, now) = (account.Id, call.Now);
        // A sender keeps a mission until its result is seen, however old it is. A receiver has it
        // only from SentAt up to, but not including, ExpiresAt.
        return call.Db.Missions
            .Where(mission => (mission.SenderId == id && !mission.SenderSawResult)
                || (mission.ReceiverId == id && mission.ExpiresAt > now && mission.SentAt <= now && !mission.ReceiverSawResult))
            .ToListAsync();
    }

    public async Task AddToAsync(JsonObject reply, Call call, Account account, List<Mission> open)
    {
        var listed = open.Where(mission => mission.IsListedTo(account)).OrderBy(mission => mission.Id).ToList();
        var profiles = await Profile.LoadAsync(call.Db, listed.Select(mission => mission.OpponentOf(account)));
        reply["aSmugglingMissions"] = listed
            .Select(mission => Describe(mission, profiles[mission.OpponentOf(account)], call.Now)).ToJsonArray();
    }

    private JsonObject Describe(Mission mission, Profile opponent, DateTime now)
    {
        var incoming = mission.SenderId == opponent.Id;
        // Until the mission settles, both status fields are 0, so an outcome that is already
        // stored does not show early.
        var settled = mission.IsSettled(now);
        var record = new JsonObject
        {
            ["iMissionId"] = mission.Id,
            ["iOpponentId"] = opponent.Id,
            ["iAirportId"] = mission.AirportId,
            ["iCollectableId"] = mission.CollectableId,
            ["iPowerUpId"] = mission.PowerUpId,
            ["sCreationDate"] = mission.SentAt.ToWireText(),
            ["iStatus"] = settled ? 1 : 0,
            ["iCompletionStatus"] = settled ? (int)mission.Outcome : 0,
            ["opponent"] = opponents.Describe(opponent, mission.BetweenFriends),
            ["bIncoming"] = incoming,
            ["smuggler"] = JsonNode.Parse(mission.Smuggler),
        };
        // Only the receiver gets the bag's contents, which the scanner needs.
        if (incoming)
            record["aItems"] = JsonNode.Parse(mission.Items);
        return record;
    }
}
