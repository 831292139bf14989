namespace ClearToBoard.Game;

/// <summary>A mission on its way from the spin, past the packing, to the server.</summary>
/// <param name="IsFree">The spin cost no bucks.</param>
public sealed record MissionPlan(Collectable Collectable, Airport Airport, Opponent Opponent, bool IsFree)
{
    public Json ToJSON(int iPowerUpId) => new()
    {
        ["iAirportId"] = Airport.m_iId,
        ["iOpponentId"] = Opponent.m_iId,
        ["bOpponentIsFriend"] = Opponent.m_bFriend,
        ["iCollectableId"] = Collectable.m_iCollectableId,
        ["iPowerUpId"] = iPowerUpId,
    };
}
