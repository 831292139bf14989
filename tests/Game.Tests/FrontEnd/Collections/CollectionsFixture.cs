/*
 * Gives a collections test its own game, opened at the hub for a prepared collector, and its fake
 * server. Requests made on the way there are cleared, so a test counts only those it causes
 * itself.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>A collector at the hub.</summary>
public abstract class CollectionsFixture : IDisposable
{
    protected CollectionsFixture()
    {
        Game = new GameDriver(CollectionVisits.Collector with { Server = Server });
        Game.OpenHub();
        Server.Requests.Clear();
    }

    protected FakeServer Server { get; } = new();
    protected GameDriver Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>What would be left after a crash.</summary>
    protected static Player Saved()
    {
        var player = new Player();
        player.Load();
        return player;
    }

    /// <summary>Wheels a carousel to a panel.</summary>
    protected Button TurnTo(string panel)
    {
        // The difference is signed: from page 4 to index 1 it turns by -3. The panel must exist,
        // since FindIndex gives -1 for an unknown name, and the top page must be a PagedMenu.
        var index = Game.Find("Body/Selector section/Panelholder").Children.ToList().FindIndex(child => child.Name == panel);
        Game.TurnPages(index - ((PagedMenu)Game.Menus.TopPage!).m_iCurrentPage);
        return Game.ProductButton(panel);
    }

    protected void Close() => Game.Tap("Header/Close Button");
}
