/*
 * Plays three days of free play in the real game against a RealServer and checks that the best
 * score becomes the personal best. The constructor builds a player with money and the best outfit
 * and joins the game to the server. The test first syncs until there is an account, then plays the
 * days in order, and last asks for the ranking. The reply comes back through OnServerApiResult
 * into _ranking, which the test waits on.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>The server's ceiling on a day of free play, against days that the real game plays and sends to it.</summary>
public sealed class FreePlayRankingTests : IServerApiResultHandler, IDisposable
{
    private const int Days = 3;

    /// <summary>
    /// Field initialisers run before the constructor body, so the server exists when the driver is
    /// given it.
    /// </summary>
    private readonly RealServer _server = new();
    private readonly GameDriver _game;
    private Json? _ranking;

    public FreePlayRankingTests() =>
        _game = new GameDriver(MapStart.Having(50_000, MapStart.Path, Outfit) with { Server = _server });

    void IServerApiResultHandler.OnServerApiResult(Json? json) => _ranking = json;

    public void Dispose()
    {
        // The game goes first, because it uses the server.
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>Every item in the log book, and the scanner and uniform that earn the most.</summary>
    private static void Outfit(Player player)
    {
        foreach (var item in Item.s_Items)
            player.AddLogBookEntry(item.m_iId, false);
        foreach (var collection in Collection.s_Collections)
            player.AddCollection(collection);
        player.Equip(Collection.GetCollectionsOfType(eCollectionType.SCANNER_SKIN)
            .MaxBy(scanner => scanner.m_fScannerBuckRewardsModifier)!);
        player.Equip(Collection.GetCollectionsOfType(eCollectionType.AGENT_UNIFORM)
            .MaxBy(uniform => uniform.m_fPassengerTimeModifier)!);
    }

    [Fact]
    public void EveryDayOfAWellPlayedRunOfFreePlayRanks()
    {
        _game.App.Sync();
        _game.RunUntil(() => App.HasAccount);
        var airport = Airport.GetAirport(DayStart.FirstAirport);
        _game.GameMaster.SetMission(Mission.GetMission(Mission.FreePlayId), airport, -1);

        var scores = new List<int>();
        for (var day = 0; day < Days; day++)
        {
            _game.GameMaster.m_iCurrentDay = day;
            _game.StartChosenDay();
            new DayBot(_game) { UsesPowerUps = true }.Play();
            Assert.Equal(eMenuPages.MISSION_COMPLETE, _game.Top);
            scores.Add(_game.GameMaster.m_iScore);
            // Gives the game a second of running time after each day before the next one starts.
            _game.Run(1);
        }

        _game.App.DoServerCommand(eServerApiCommand.GET_RANKING, this);
        _game.RunUntil(() => _ranking != null);
        // A run of zero scores could match an empty ranking, so every day must have earned
        // something.
        Assert.True(scores.Min() > 0, string.Join(", ", scores));
        Assert.Equal(scores.Max(), _ranking!["iPersonalBest"].AsInt());
    }
}
