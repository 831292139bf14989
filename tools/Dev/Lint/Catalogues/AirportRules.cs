/*
 * Checks the airport catalogue in two passes, once the catalogues are loaded. The first looks at
 * the records one by one, for missions, rewards, locks and weights. The second sends a PaperPlayer
 * round the globe, first along BeginnersPath, where each completed airport decides what opens
 * next, and then through whatever else can be opened. Broken rules go to the Findings.
 */
namespace ClearToBoard.Dev;

public static class AirportRules
{
    public const int Start = 10;
    private const int MostMissions = 5;
    private static readonly int[] BeginnersPath = [Start, 18, 19, 0, 23, 7, 15, 17, 13, 22, 4, 12, 1, 2];

    public static void Check(Findings file)
    {
        var airports = Airport.s_Airports;
        file.Require(airports.Where(airport => airport.m_bStart).ToList() is [{ m_iId: Start, m_aMissions.Length: >= 2 }],
            Start, "must be the only start airport, with at least two missions");
        foreach (var id in Airport.s_aLandmarkIds)
        {
            file.Require(airports[id] is { m_XPCost: > 0 } or { m_bMissionLock: true }, id,
                "is known from the start, so it needs an XP cost or a lock");
        }

        foreach (var airport in airports)
        {
            var id = airport.m_iId;
            file.Require(airport.m_aMissions.Length is >= 1 and <= MostMissions, id, $"needs 1 to {MostMissions} missions");
            file.Require(airport.m_iCompletionRewardCoins == 0 || airport.m_CompletionReward != null, id,
                "completion coins are paid only with a reward collection");
            // A lock on an airport that does not exist makes the right side null, and a comparison
            // with null is false, so that is reported too. An index of 2 needs at least three
            // missions there.
            file.Require(!airport.m_bMissionLock || airport.m_iMissionLockMissionIndex
                < airports.Find(airport.m_iMissionLockAirportId)?.m_aMissions.Length, id, "its lock names no mission");
            file.RequireWeights(airport.m_aPassengerTypeWeights, id, "passenger type");
        }

        CheckProgress(file);
    }

    private static void CheckProgress(Findings file)
    {
        var player = new PaperPlayer();
        foreach (var id in BeginnersPath)
        {
            var open = player.OpenAirports().Select(airport => airport.m_iId).ToList();
            file.Require(open.SequenceEqual([id]), id, "must be the one airport that a beginner can open at its turn");
            // Without this airport the player's XP, bucks and connections stay as they are, so
            // going on would only report consequences of the same break.
            if (!open.Contains(id))
                return;
            player.Complete(Airport.GetAirport(id));
        }

        file.Require(player.XP >= Player.s_aRankXP[(int)ePlayerRank.PRO], BeginnersPath[^1],
            "the beginners' path must end at the rank PRO, which opens the rest of the globe");
        // This ends because Complete marks each airport as completed, and OpenAirports leaves
        // those out.
        while (player.OpenAirports().FirstOrDefault() is { } next)
            player.Complete(next);
        foreach (var id in Airport.s_Airports.Select(airport => airport.m_iId))
            file.Require(player.HasCompleted(id), id, "cannot be reached with two shields, no coins and no replays");
    }
}
