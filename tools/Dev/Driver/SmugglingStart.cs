namespace ClearToBoard.Dev;

/// <summary>Short cuts to a crew of smugglers and to the results of their missions.</summary>
public static class SmugglingStart
{
    public const int AirportId = 22;

    private const int Looks = 24;

    /// <summary>
    /// A player with smugglers whose skills rise from the first, a beginner, to the last, who is fully trained.
    /// </summary>
    public static GameSetup WithCrew(int count) => MapStart.Having(4000, MapStart.Path, player =>
    {
        (player.m_iBucks, player.m_iCoins, player.m_CurrentAirport) = (5000, 70, Airport.GetAirport(AirportId));
        for (var i = 0; i < count; i++)
        {
            var skill = (float)i / Math.Max(1, count - 1);
            var smuggler = new Smuggler(i * 5 % Looks);
            (smuggler.m_fSearchSkill, smuggler.m_fPackingSkill, smuggler.m_fSneakSkill) =
                (skill, skill * skill, MathF.Sqrt(skill));
            player.AddSmuggler(smuggler);
        }
    });

    /// <summary>The least that the server lists of a mission.</summary>
    /// <param name="own">The player's smuggler who is on it, or null for another player's.</param>
    public static Json SmugglingAt(int airportId, int missionId = 1, bool finished = false, Smuggler? own = null) => new()
    {
        ["iMissionId"] = missionId,
        ["bIncoming"] = own == null,
        ["iAirportId"] = airportId,
        ["iStatus"] = (int)(finished ? eSmugglingMissionStatus.COMPLETED : eSmugglingMissionStatus.PENDING),
        ["iCollectableId"] = Collectable.s_Collectables.First().m_iCollectableId,
        ["smuggler"] = new Json { ["iId"] = own?.m_iId ?? 0 },
        ["opponent"] = new Json { ["iId"] = 7, ["sName"] = "Marguerite", ["iAvatarId"] = 17 },
    };

    /// <summary>Recruits a smuggler and lists a mission of theirs.</summary>
    public static Json SendSmuggler(this GameDriver game, int airportId, bool finished = false)
    {
        var smuggler = new Smuggler(0);
        game.Player.AddSmuggler(smuggler);
        return SmugglingAt(airportId, 100 + smuggler.m_iId, finished, smuggler);
    }

    /// <summary>A mission as the server lists it, in full. Its id also chooses the collectable.</summary>
    /// <param name="own">Null for another player's smuggler.</param>
    /// <param name="result">Null while it is pending.</param>
    public static Json Listing(
        int id, Smuggler? own, eSmugglingMissionCompletionStatus? result = null, int powerUp = 0, bool friend = false)
    {
        var mission = SmugglingAt(AirportId, id, result != null, own);
        mission["iCompletionStatus"] = (int)(result ?? 0);
        mission["iCollectableId"] = id;
        mission["iPowerUpId"] = powerUp;
        mission["sCreationDate"] = App.TimeStamp(Clock.UtcNow - new TimeSpan(26, 5, 0));
        mission["smuggler"] = (own ?? new Smuggler(id % Looks)).ToJSON();
        mission["opponent"]["bFriend"] = friend;
        mission["opponent"]["sName"] = friend ? "Marguerite" : "Wilhelmina Montgomery";
        return mission;
    }

    /// <summary>Shows the map, and has the server's list arrive there.</summary>
    public static void ListOnMap(this GameDriver game, params Json[] missions)
    {
        game.OpenMap();
        game.WaitForMap();
        game.App.UpdateSmugglingMissions(Json.Array(missions));
    }

    public static void ReceiveSmuggler(this GameDriver game, Airport airport, int powerUp = 0)
    {
        var mission = SmugglingAt(airport.m_iId);
        mission["iPowerUpId"] = powerUp;
        game.App.UpdateSmugglingMissions(Json.Array(mission));
    }

    /// <summary>Starts the day on which another player's smuggler comes through.</summary>
    public static void StartSmugglingDay(this GameDriver game, int smugglerPowerUp = 0)
    {
        game.ChooseSmugglingDay(smugglerPowerUp);
        game.StartChosenDay();
    }

    public static void ChooseSmugglingDay(this GameDriver game, int smugglerPowerUp)
    {
        var airport = Airport.GetAirport(DayStart.FirstAirport);
        game.ReceiveSmuggler(airport, smugglerPowerUp);
        game.GameMaster.SetMission(
            Mission.GetMission(Mission.SmugglingId), airport, -1, game.App.m_lIncomingSmugglingMissions[0]);
    }

    public static SmugglingMission StartSmugglingDay(this GameDriver game, Json listing)
    {
        game.App.UpdateSmugglingMissions(Json.Array(listing));
        var mission = game.App.m_lIncomingSmugglingMissions[0];
        game.GameMaster.SetMission(Mission.GetMission(Mission.SmugglingId), Airport.GetAirport(AirportId), -1, mission);
        game.StartChosenDay();
        return mission;
    }

    /// <summary>Does to the day what a search that finds the collectable does.</summary>
    public static void Catch(this GameDriver game, Smuggler smuggler)
    {
        game.GameMaster.Pause(true);
        if (!game.GameMaster.m_lSmugglers.Contains(smuggler))
            game.GameMaster.m_lSmugglers.Add(smuggler);
        smuggler.SmugglingFailed();
    }
}
