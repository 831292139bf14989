namespace ClearToBoard.Dev;

/// <summary>
/// A modest player, worked out on paper: two shields at every mission, no replays, no coins, and no bucks but the fixed
/// pay of each day, as if every score were spent in the shop.
/// </summary>
public sealed class PaperPlayer
{
    /// <summary>The most misses that still leave two shields. A miss earns no XP, and every other bag earns one.</summary>
    private const int Misses = 2;

    private readonly HashSet<int> _known = [AirportRules.Start, .. Airport.s_aLandmarkIds];
    private readonly HashSet<int> _completed = [];
    private int _bucks;

    public int XP { get; private set; }

    public bool HasCompleted(int airportId) => _completed.Contains(airportId);

    public IEnumerable<Airport> OpenAirports() => Airport.s_Airports.Where(airport =>
        _known.Contains(airport.m_iId) && !HasCompleted(airport.m_iId)
        && airport.m_XPCost <= XP && airport.m_BucksCost <= _bucks && airport.m_CoinsCost == 0
        && (!airport.m_bMissionLock || HasCompleted(airport.m_iMissionLockAirportId)));

    public void Complete(Airport airport)
    {
        _bucks -= airport.m_BucksCost;
        foreach (var mission in airport.m_aMissions)
        {
            XP += mission.GetXPReward(1) + mission.GetXPReward(2) - Misses
                + mission.m_aDays.Sum(day => MissionRules.PassengersOf(day) + mission.m_iMissionCompletionXPReward);
            _bucks += mission.m_aDays.Sum(day => day.m_iBucksAward);
        }

        _completed.Add(airport.m_iId);
        _known.UnionWith(airport.m_aConnectionIds);
    }
}
