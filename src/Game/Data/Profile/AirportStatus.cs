namespace ClearToBoard.Game;

/// <summary>A mission's status only ever rises.</summary>
public enum eMissionStatus { LOCKED, AVAILABLE, PLAYED, COMPLETED }

/// <summary>The player's progress at one airport. The arrays are indexed like the airport's missions.</summary>
public sealed class AirportStatus
{
    public readonly int m_iAirportId;
    public bool m_bCompleted;
    public bool m_bAvailable;

    /// <summary>Discovered, and not yet presented on the globe.</summary>
    public bool m_bNew;

    public eMissionStatus[] m_aeMissionStatus = [];
    public int[] m_aiMissionRating = [];
    public int[] m_aiMissionBestScore = [];

    private readonly Player _player;

    /// <summary>Nothing in play changes it, but saves hold it.</summary>
    private uint[] m_abfMissionColorGamesCompleted = [];

    /// <summary>The missions that the arrays stand for, which a content update may leave behind.</summary>
    private Mission[] _missions = [];

    internal AirportStatus(Player player, int iId, bool bAvailable, bool bNew)
    {
        _player = player;
        m_iAirportId = iId;
        m_bAvailable = bAvailable;
        m_bNew = bNew;
        ReadMissions(Json.Null);
    }

    /// <summary>From a save, which holds only the available airports.</summary>
    internal AirportStatus(Player player, int iId, Json jsonData)
    {
        _player = player;
        m_iAirportId = iId;
        m_bAvailable = true;
        m_bCompleted = jsonData["bCompleted"].AsBool();
        ReadMissions(jsonData["aMissions"]);
    }

    public Airport Airport => Airport.GetAirport(m_iAirportId);

    public eMissionStatus GetMissionStatus(int iIndex) => m_aeMissionStatus[iIndex];

    public int GetMissionRating(int iIndex) => m_aiMissionRating[iIndex];

    public int GetMissionBestScore(int iIndex) => m_aiMissionBestScore[iIndex];

    public void Unlock()
    {
        m_bAvailable = true;
        OpenNextMission();
    }

    /// <summary>Records a result, keeping the best of everything. Free play and smuggling days pass an index of -1.</summary>
    /// <returns>Whether the mission's status rose.</returns>
    public bool UpdateMissionStatus(int iIndex, eMissionStatus eStatus, int iRating, int iScore)
    {
        if (iIndex < 0 || iIndex >= _missions.Length)
            return false;
        m_aiMissionBestScore[iIndex] = Math.Max(m_aiMissionBestScore[iIndex], iScore);
        m_aiMissionRating[iIndex] = Math.Max(m_aiMissionRating[iIndex], iRating);
        if (m_aeMissionStatus[iIndex] >= eStatus)
            return false;

        m_bNew = false;
        m_aeMissionStatus[iIndex] = eStatus;
        if (eStatus != eMissionStatus.COMPLETED)
            return true;
        if (iIndex == _missions.Length - 1)
            Complete();
        else if (m_aeMissionStatus[iIndex + 1] == eMissionStatus.LOCKED)
            m_aeMissionStatus[iIndex + 1] = eMissionStatus.AVAILABLE;
        return true;
    }

    /// <summary>The XP still to be had here; 0 while the player can't afford to unlock the airport.</summary>
    public int GetAvailableXP()
    {
        if (!m_bAvailable && (_player.m_iXP < Airport.m_XPCost || _player.m_iBucks < Airport.m_BucksCost))
            return 0;
        return _missions
            .Zip(m_aiMissionRating, (each, rating) => each.m_iMissionCompletionXPReward + each.m_aiXPRewards[rating..].Sum())
            .Sum();
    }

    internal Json ToJSON() => new() { ["id"] = m_iAirportId, ["bCompleted"] = m_bCompleted, ["aMissions"] = MissionsToJSON() };

    /// <summary>Carries the progress over to the airport's missions as they are after a content update.</summary>
    internal void FollowCatalogue() => ReadMissions(MissionsToJSON());

    private void Complete()
    {
        m_bCompleted = true;
        _player.AddConnectingAirports(m_iAirportId);
        if (Airport.m_CompletionReward is { } reward)
            _player.GiveAirportReward(reward, Airport.m_iCompletionRewardCoins);
    }

    private Json MissionsToJSON() => Json.Array(_missions.Select((mission, i) => new Json
    {
        ["id"] = mission.m_sId,
        ["status"] = (int)m_aeMissionStatus[i],
        ["rating"] = m_aiMissionRating[i],
        ["bestScore"] = m_aiMissionBestScore[i],
        ["bfColorGamesCompleted"] = m_abfMissionColorGamesCompleted[i],
    }));

    /// <summary>Matches by id, so that progress survives a catalogue that adds, drops or reorders missions.</summary>
    private void ReadMissions(Json records)
    {
        _missions = Airport.m_aMissions;
        var matched = Array.ConvertAll(
            _missions, mission => records.Items.LastOrDefault(record => record["id"].AsString() == mission.m_sId, Json.Null));
        m_aeMissionStatus = Array.ConvertAll(matched, record => record["status"].AsEnum<eMissionStatus>());
        m_aiMissionRating = Array.ConvertAll(matched, record => Math.Clamp(record["rating"].AsInt(), 0, Mission.BestRating));
        m_aiMissionBestScore = Array.ConvertAll(matched, record => record["bestScore"].AsInt());
        m_abfMissionColorGamesCompleted = Array.ConvertAll(matched, record => (uint)record["bfColorGamesCompleted"].AsLong());
        if (m_bAvailable)
            OpenNextMission();
    }

    /// <summary>
    /// Opens the first mission, and every one after a completed one. A save from elsewhere may have skipped more than
    /// one, and would otherwise gain one in every load.
    /// </summary>
    private void OpenNextMission()
    {
        for (var i = 0; i < m_aeMissionStatus.Length; i++)
        {
            if (m_aeMissionStatus[i] == eMissionStatus.LOCKED && (i == 0 || m_aeMissionStatus[i - 1] == eMissionStatus.COMPLETED))
                m_aeMissionStatus[i] = eMissionStatus.AVAILABLE;
        }
    }
}
