/*
 * Checks which smuggling missions the app offers for an airport once a list has arrived from the
 * server. Mission builds one record of such a list, and UpdateSmugglingMissions takes the list in.
 * The queries then combine it with what the player has completed, reported and recruited.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class SmugglingListTests : IDisposable
{
    private const int Pending = 0;
    private const int Completed = 1;

    private readonly GameDriver _game = new();

    private int Home => _game.Player.m_CurrentAirport.m_iId;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OnlyAPendingSmugglerWithoutAResultWaitsAtTheAirport()
    {
        _game.App.UpdateSmugglingMissions(
            Json.Array(Mission(1, true, Completed), Mission(2, true, Pending), Mission(3, true, Pending)));
        Assert.Equal(2, _game.App.GetSmugglingMissionForAirport(Home)?.m_iMissionId);

        // Index 1 is mission 2, because the completed mission 1 keeps its place in the list. Once
        // 2 has a result, 3 is next.
        _game.Player.SmugglingMissionCompleted(_game.App.m_lIncomingSmugglingMissions[1], true);
        Assert.Equal(3, _game.App.GetSmugglingMissionForAirport(Home)?.m_iMissionId);

        // An empty answer clears the list and also the player's mark on mission 2.
        _game.App.UpdateSmugglingMissions(Json.Null);
        Assert.Null(_game.App.GetSmugglingMissionForAirport(Home));
        Assert.False(_game.Player.isSmugglingMissionCompleted(2));
    }

    [Fact]
    public void AnOutgoingMissionIsListedWhileItsSmugglerIsOursAndItsReportUnseen()
    {
        var (seen, unseen) = (new Smuggler(0), new Smuggler(1));
        _game.Player.AddSmuggler(seen);
        _game.Player.AddSmuggler(unseen);
        // The mark goes by mission id, so it also covers the outgoing record 1 below.
        _game.Player.SmugglingMissionReported(SmugglingMission.TryRead(Mission(1, true, Completed))!);

        // Mission 1 drops out because its report was seen, and mission 2 because smuggler 99 is
        // not the player's.
        _game.App.UpdateSmugglingMissions(Json.Array(
            Mission(1, false, Completed, seen.m_iId),
            Mission(2, false, Completed, smugglerId: 99),
            Mission(3, false, Completed, unseen.m_iId)));

        Assert.Equal(3, Assert.Single(_game.App.GetOutstandingSmugglingMissionsForAirport(Home)).m_iMissionId);
        Assert.Equal(3, _game.App.GetNextSmugglingMissionReport()?.m_iMissionId);
        Assert.Equal((false, true), (seen.isOnMission(), unseen.isOnMission()));
    }

    private Json Mission(int id, bool incoming, int status, int smugglerId = 0) => new()
    {
        ["iMissionId"] = id,
        ["bIncoming"] = incoming,
        ["iStatus"] = status,
        ["iAirportId"] = Home,
        ["iCollectableId"] = Collectable.s_Collectables.First().m_iCollectableId,
        ["smuggler"] = new Json { ["iId"] = smugglerId },
    };
}
