/*
 * Checks the page that opens a locked airport: the requirement or price it shows, what is charged,
 * and where the player goes afterwards. A test calls Start to build a player with given XP and
 * holdings, may then change the price of Ibiza, and calls Show to bring up the page. The fake
 * server is shared with the game, so a test can count the syncs that an unlock causes.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eMenuPages;

namespace ClearToBoard.Game.Tests;

public sealed class UnlockAirportTests : IDisposable
{
    private const int Lisbon = 10, Bordeaux = 18, Ibiza = 19, Geneva = 0, London = 23, Berlin = 7, Marrakesh = 3;
    private const string Contents = "Body/Contents";
    private const string Unlock = $"{Contents}/ButtonContainer/Unlock Button";
    private const string Fill = $"{Contents}/Progressbar/ProgressbarBG/ProgressbarFill";

    private readonly FakeServer _server = new();
    /// <summary>
    /// Start assigns this, as the XP and holdings differ by test, so Start has to run before Show,
    /// Holdings or Dispose.
    /// </summary>
    private GameDriver _game = null!;

    /// <summary>The player's coins and bucks, and whether Ibiza is open.</summary>
    private (int, int, bool) Holdings =>
        (_game.Player.m_iCoins, _game.Player.m_iBucks, _game.Player.GetAirportStatus(Ibiza)!.m_bAvailable);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A null price marks a row where the airport can't be bought yet, for want of XP or of a
    /// completed mission. Berlin is such a row although its XP is sufficient, so it shows a message
    /// but no progress bar.
    /// </summary>
    [Theory]
    [InlineData(4999, Marrakesh, "This airport only hires officers with 5,000 XP", null)]
    [InlineData(0, Marrakesh, "This airport only hires officers with 5,000 XP", null)]
    [InlineData(50, Berlin, "Complete mission 2 in London to open this airport", null)]
    [InlineData(50, Ibiza, "They need you here!\n1 mission is waiting", "Unlock for 300 bucks")]
    [InlineData(50, London, "They need you here!\n2 missions are waiting", "Unlock for 800 bucks")]
    public void ThePageSaysWhatTheAirportStillNeeds(int xp, int airportId, string message, string? price)
    {
        Start(xp);
        Show(airportId);

        var shown = _game.Find($"{Contents}/{(price == null ? "Message2" : "Message")}");
        Assert.True(shown.Active);
        Assert.Equal(Str.ToUpper(message), shown.First<Label>().Text);
        Assert.Equal(price != null, _game.Find(Unlock).ActiveInHierarchy);
        if (price != null)
            Assert.Equal(Str.ToUpper(price), _game.TextOf(Unlock));

        var bLacksXP = xp < Airport.GetAirport(airportId).m_XPCost;
        Assert.Equal(bLacksXP, _game.Find($"{Contents}/Progressbar").Active);
        // The fill never drops below a fifth: 0 XP gives 0.2, while 4999 of 5000 gives 0.9998. The
        // tolerance is tight enough to tell that from a full bar. The fixed 5000 fits because only
        // the Marrakesh rows lack XP.
        if (bLacksXP)
            Assert.Equal(Math.Max(xp / 5000f, 0.2f), _game.Find(Fill).Rect.AnchorMax.X, 0.0001f);
    }

    [Fact]
    public void CoinsAreChargedBeforeBucksAndAShortfallChangesNothing()
    {
        Start(50, player => (player.m_iCoins, player.m_iBucks) = (1, 5000));
        // Ibiza now has a price in coins beside its 300 bucks. The player has one coin too few but
        // ample bucks, so the trip to the store shows that bucks don't stand in for missing coins.
        Airport.GetAirport(Ibiza).m_CoinsCost = 2;
        Show(Ibiza);
        Assert.Equal("UNLOCK FOR 2 COINS", _game.TextOf(Unlock));
        // Counted after the page is up, so that the later comparisons cover only what the taps on
        // the button cause.
        var syncs = _server.RequestsOf(eServerApiCommand.SYNC_V2).Count;

        _game.Tap(Unlock);
        _game.WaitFor(STORE);
        Assert.False(_game.Player.GetAirportStatus(Ibiza)!.m_bAvailable);
        Assert.Equal(syncs, _server.RequestsOf(eServerApiCommand.SYNC_V2).Count);

        _game.Tap("Header/Close Button");
        _game.WaitFor(UNLOCK_AIRPORT);
        _game.Player.m_iCoins = 2;
        _game.Tap(Unlock);
        _game.WaitFor(MISSION_SELECT);

        // Both coins are gone and the 5000 bucks are untouched, so the price in coins was the only
        // one charged.
        Assert.Equal((0, 5000, true), Holdings);
        Assert.Equal(syncs + 1, _server.RequestsOf(eServerApiCommand.SYNC_V2).Count);
        Assert.Equal(Ibiza, _game.Page<MissionSelectMenu>().m_Airport.m_iId);
        Assert.DoesNotContain(UNLOCK_AIRPORT, _game.Stack);
    }

    [Fact]
    public void AnAirportWithoutAPriceOpensForNothing()
    {
        // The 400 bucks would cover the usual price of 300, so an unchanged balance proves that
        // nothing was taken.
        Start(50, player => (player.m_iCoins, player.m_iBucks) = (3, 400));
        Airport.GetAirport(Ibiza).m_BucksCost = 0;
        Show(Ibiza);
        Assert.Equal("UNLOCK", _game.TextOf(Unlock));

        _game.Tap(Unlock);
        _game.WaitFor(MISSION_SELECT);

        Assert.Equal((3, 400, true), Holdings);
    }

    /// <summary>A player with an account who has completed Lisbon and Bordeaux, and so has reached Ibiza.</summary>
    private void Start(int xp, Action<Player>? more = null)
    {
        var setup = MapStart.Having(xp, [Lisbon, Bordeaux], player =>
        {
            Settings.s_sUserId = "7";
            // Runs after the account is set, so a test can put its own balances on the player
            // before the game starts.
            more?.Invoke(player);
        });
        _game = new GameDriver(setup with { Server = _server });
        _game.WaitFor(FRONT_END);
    }

    /// <summary>London is reached through Ibiza and Geneva.</summary>
    private void Show(int airportId)
    {
        if (airportId == London)
        {
            MapStart.Complete(_game.Player, Airport.GetAirport(Ibiza));
            MapStart.Complete(_game.Player, Airport.GetAirport(Geneva));
        }

        // The page is told its airport before it opens, and any price a test changes must be set
        // before this too.
        _game.Page<UnlockAirportMenu>().SetAirport(Airport.GetAirport(airportId));
        _game.Open(UNLOCK_AIRPORT);
    }
}
