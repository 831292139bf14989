using System.Diagnostics.CodeAnalysis;

namespace ClearToBoard.Game;

public sealed partial class Player
{
    /// <summary>By airport id, in the order of discovery.</summary>
    public readonly OrderedDictionary<int, AirportStatus> m_KnownAirports = [];

    /// <summary>Where the player stands on the globe.</summary>
    public Airport m_CurrentAirport;

    private IEnumerable<AirportStatus> AvailableAirports => m_KnownAirports.Values.Where(status => status.m_bAvailable);

    private IEnumerable<int> CompletedMissionRatings => AvailableAirports.SelectMany(
        status => status.m_aiMissionRating.Where((_, i) => status.GetMissionStatus(i) == eMissionStatus.COMPLETED));

    /// <returns>Null for an airport that the player hasn't discovered.</returns>
    public AirportStatus? GetAirportStatus(int iAirportId) => m_KnownAirports.GetValueOrDefault(iAirportId);

    public void UnlockAirport(Airport airport)
    {
        if (GetAirportStatus(airport.m_iId) is { m_bAvailable: false } status)
            status.Unlock();
    }

    public void AddConnectingAirports(int iAirportId) => Discover(Airport.GetAirport(iAirportId).m_aConnectionIds, isNew: true);

    /// <summary>Unlocks, and returns, the known airports that cost nothing and whose conditions are now met.</summary>
    public List<Airport> TryUnlockAirports()
    {
        var unlocked = new List<Airport>();
        foreach (var status in m_KnownAirports.Values)
        {
            var airport = status.Airport;
            var isFree = airport.m_BucksCost == 0 && airport.m_CoinsCost == 0;
            if (status.m_bAvailable || !isFree || airport.m_XPCost > m_iXP || airport.isMissionLocked(this))
                continue;
            status.Unlock();
            unlocked.Add(airport);
        }

        return unlocked;
    }

    public int GetNumAvailableAirports() => AvailableAirports.Count();

    public int GetNumCompletedMissions() => CompletedMissionRatings.Count();

    public int GetNumMissionStars() => CompletedMissionRatings.Sum();

    [MemberNotNull(nameof(m_CurrentAirport))]
    private void ResetAirports()
    {
        m_CurrentAirport = Airport.GetRandomStartAirport();
        m_KnownAirports.Clear();
        m_KnownAirports[m_CurrentAirport.m_iId] = new AirportStatus(this, m_CurrentAirport.m_iId, bAvailable: true, bNew: false);
        DiscoverFromProgress();
    }

    /// <summary>The locked airports follow from the completed ones, which is why the save leaves them out.</summary>
    private void DiscoverFromProgress()
    {
        var completed = m_KnownAirports.Values.Where(status => status.m_bCompleted);
        Discover([.. completed.SelectMany(status => status.Airport.m_aConnectionIds), .. Airport.s_aLandmarkIds], isNew: false);
    }

    private void Discover(int[] airportIds, bool isNew)
    {
        foreach (var id in airportIds.Where(id => !m_KnownAirports.ContainsKey(id)))
            m_KnownAirports[id] = new AirportStatus(this, id, bAvailable: false, isNew);
    }
}
