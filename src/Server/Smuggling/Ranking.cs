/*
 * Computes a player's figures afresh for each request from missions, accounts and friends.
 * LoadDuelsAsync fetches the player's missions once, each turned into a Duel seen from that
 * player's side. GetAsync and Versus then count in memory, relying on Won and Lost to allow for
 * who sent the smuggler.
 */
namespace ClearToBoard.Server;

/// <summary>The figures of the profile page.</summary>
internal sealed class Ranking(Opponents opponents)
{
    private const int PointsPerWin = 10;
    /// <summary>
    /// Kept positive and subtracted in the sum. Three wins and seven losses make 30 - 35 = -5,
    /// which is reported as 0.
    /// </summary>
    private const int PointsPerLoss = 5;

    /// <summary>
    /// The rank is one more than the number of accounts with a higher best, so equal players share
    /// a rank: behind two better ones, both are third.
    /// </summary>
    public async Task<JsonObject> GetAsync(Call call)
    {
        var account = await call.AccountAsync();
        var duels = await LoadDuelsAsync(call, account.Id);
        var (sent, received) = (duels.FindAll(duel => duel.Sent), duels.FindAll(duel => !duel.Sent));
        var friends = await FriendsNetwork.FriendsOfAsync(call.Db, account.FriendId);
        return new JsonObject
        {
            ["iPersonalBest"] = account.FreePlayBest,
            ["iWorldWideBest"] = await call.Db.Accounts.MaxAsync(other => other.FreePlayBest),
            ["iWorldWideRank"] = 1 + await call.Db.Accounts.CountAsync(other => other.FreePlayBest > account.FreePlayBest),
            ["nSentSmugglers"] = sent.Count,
            ["nSuccessfullMissions"] = sent.Count(duel => duel.Won),
            ["MaxSentSmugglerSkill"] = HighestLevel(sent),
            ["nReceivedSmugglers"] = received.Count,
            ["nSmugglersCaught"] = received.Count(duel => duel.Won),
            ["MaxReceivedSmugglerSkill"] = HighestLevel(received),
            ["fPVPRank"] = Math.Max(0, duels.Sum(duel => duel.Won ? PointsPerWin : duel.Lost ? -PointsPerLoss : 0)),
            ["aVsFriends"] = friends.Select(friend => Versus(friend, duels)).ToJsonArray(),
        };
    }

    /// <summary>A friend with the player's wins and losses against that friend.</summary>
    private JsonObject Versus(Profile friend, List<Duel> duels)
    {
        var record = opponents.Describe(friend, friend: true);
        record["nWins"] = duels.Count(duel => duel.OpponentId == friend.Id && duel.Won);
        record["nLosses"] = duels.Count(duel => duel.OpponentId == friend.Id && duel.Lost);
        return record;
    }

    /// <summary>
    /// The result is text, because a player without such missions gets a dash instead of a level.
    /// </summary>
    private static string HighestLevel(List<Duel> duels) => duels.Count == 0 ? "-" : duels.Max(duel => duel.Level).ToString();

    private static Task<List<Duel>> LoadDuelsAsync(Call call, int me)
    {
        var now = call.Now;
        // A mission whose SentAt lies ahead is left out, so it does not show in the counts before
        // it reaches its receiver.
        return call.Db.Missions
            .Where(mission => (mission.SenderId == me || mission.ReceiverId == me) && mission.SentAt <= now)
            .Select(mission => new Duel(
                mission.SenderId == me, mission.SenderId == me ? mission.ReceiverId : mission.SenderId,
                mission.SmugglerLevel, mission.SettlesAt <= now, mission.Outcome))
            .ToListAsync();
    }

    /// <summary>A mission as one of its two players sees it.</summary>
    private sealed record Duel(bool Sent, int OpponentId, int Level, bool Settled, Outcome Outcome)
    {
        /// <summary>
        /// The sender wins unless the smuggler was caught, and the receiver wins only then. For
        /// Caught the comparison gives true == false for the sender, a loss, and false == false for
        /// the receiver, a win.
        /// </summary>
        public bool Won => Settled && Sent == (Outcome != Outcome.Caught);

        /// <summary>
        /// An unsettled mission is neither won nor lost, though it still counts as sent or
        /// received.
        /// </summary>
        public bool Lost => Settled && !Won;
    }
}
