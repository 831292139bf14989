/*
 * Checks the people at the airport: the looks that the code reserves, the agents, and the limits
 * and weights of the bags for each difficulty. The three checks are independent, and each reads
 * one loaded catalogue.
 */
namespace ClearToBoard.Dev;

public static class PeopleRules
{
    /// <summary>
    /// MissionRules holds a day's prohibited items to the same limit.
    /// </summary>
    public const int MostProhibitedItems = 3;

    public static void CheckLooks(Findings file)
    {
        for (var id = PassengerDefinition.AnonymousId; id <= PassengerDefinition.LastCrewId; id++)
        {
            // A missing id gives null, which is not SPECIAL, so it fails as well.
            file.Require(PassengerDefinition.s_PassengerDefinitions.Find(id)?.m_eType == ePassengerType.SPECIAL, id,
                "the anonymous look and the crew must be SPECIAL looks");
        }
    }

    public static void CheckAgents(Findings file)
    {
        var agents = AgentDefinition.s_AgentDefinitions;
        // Three agents must have the ids 0, 1 and 2, in any order.
        file.RequireIds(agents.Select(agent => agent.m_iId), 0, agents.Count - 1);
    }

    public static void CheckDifficulties(Findings file)
    {
        foreach (var bag in PassengerDifficulty.s_PassengerDifficulty)
        {
            var id = bag.m_iDifficulty;
            file.Require(bag.m_nMaxProhibitedItems is >= 1 and <= MostProhibitedItems, id, "a bag holds 1 to 3 prohibited items");
            file.Require(bag.m_nMinAllowedItems <= bag.m_nMaxAllowedItems && bag.m_nMinFillerItems <= bag.m_nMaxFillerItems, id,
                "a least number of items is above the greatest");
            file.RequireWeights(bag.m_afAllowedItemDifficultyWeights, id, "legal item");
            file.RequireWeights(bag.m_afProhibitedItemDifficultyWeights, id, "prohibited item");
        }
    }
}
