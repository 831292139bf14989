/*
 * Checks the page that comes up when bucks run short, with its ways out: exchanging coins,
 * watching an advert or flying a free play mission. The constructor starts a game with all tips
 * known and waits for the front end, and the tests then reach the page through a shop purchase, an
 * airport unlock or a direct call to SpendBucks. They compare balances, equipped power-ups and the
 * page stack, and the fake server shows whether a request was sent.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eMenuPages;

namespace ClearToBoard.Game.Tests;

public sealed class EarnBucksTests : IDisposable
{
    private const string Exchange = "Body/Contents/Get Bucks Section/Buy Bucks Button";
    private const string Video = "Body/Contents/Get Bucks Section/Watch Video Button";
    private const string BuyPowerUp = "Body/Contents/Purchase Upgrade Section/Purchase button";
    private const string FreePlay = "Body/Contents/Free Play Section";

    private readonly FakeServer _server = new();
    private readonly GameDriver _game;

    public EarnBucksTests()
    {
        _game = new GameDriver(new GameSetup { Server = _server, Profile = DayStart.KnowAllTips });
        _game.WaitFor(FRONT_END);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The power-up costs 400 and the player has 100. The advert adds 5000 and leaves the coin,
    /// which ends at 4700 bucks; the exchange turns the coin into 10,000, which ends at 9700.
    /// </summary>
    [Theory]
    [InlineData(false, 100 + 5000 - 400, 1)]
    [InlineData(true, 100 + 10_000 - 400, 0)]
    public void APurchaseThatFallsShortCompletesExactlyOnce(bool byExchange, int bucksLeft, int coinsLeft)
    {
        (_game.Player.m_iBucks, _game.Player.m_iCoins) = (100, 1);
        _game.OpenShop();
        _game.Buy(_game.PanelOf(eScannerPowerUp.TIME_WARP));
        _game.WaitFor(EARN_XRAY_BUCKS);
        Assert.Equal("it is disabled", _game.Obstacle(_game.Find(BuyPowerUp)));

        if (byExchange)
            _game.Tap(Exchange);
        else
            _game.WatchAdvert(Video);
        // The position is taken while the page is still up, so that the further taps land on the
        // same spot even after the first has completed the purchase. A second purchase would cost
        // another 400 and fill another slot.
        var button = _game.PositionOf(_game.Find(BuyPowerUp));
        for (var click = 0; click < 4; click++)
            _game.TapAt(button);
        _game.WaitFor(XRAY_SHOP);

        Assert.Single(_game.Page<XRayShopMenu>().Equipped, powerUp => powerUp != null);
        Assert.Equal((bucksLeft, coinsLeft), (_game.Player.m_iBucks, _game.Player.m_iCoins));
    }

    [Fact]
    public void TheExchangeIsSizedByTheShortfallAndSavedWithoutTheServer()
    {
        _game.Player.m_iCoins = 100;
        // Each row gives the missing bucks, the coins charged and the bucks received. The pack
        // must exceed the shortfall, so 9999 gets 10,000 but exactly 10,000 gets 25,000. A
        // shortfall beyond the largest pack, such as 900,000, still gets 100,000.
        var requests = _server.Requests.Count;
        (int, int, int)[] cases =
            [(0, 1, 10_000), (9999, 1, 10_000), (10_000, 2, 25_000), (74_999, 4, 75_000), (900_000, 5, 100_000)];
        foreach (var (missing, coins, bucks) in cases)
        {
            var before = (Coins: _game.Player.m_iCoins, Bucks: _game.Player.m_iBucks);
            // No balance reached here covers int.MaxValue, so the page opens every time, and
            // iBucksNeeded alone sets the shortfall under test.
            _game.App.SpendBucks(int.MaxValue, null, iBucksNeeded: missing);
            _game.Tap(Exchange);
            _game.Tap("Header/Close Button");
            _game.WaitFor(FRONT_END);
            // Loading replaces the balances in memory with the saved ones, so the comparison fails
            // if the exchange was not saved.
            _game.Player.Load();
            Assert.Equal((before.Coins - coins, before.Bucks + bucks), (_game.Player.m_iCoins, _game.Player.m_iBucks));
        }

        Assert.Equal(requests, _server.Requests.Count);
    }

    [Fact]
    public void ADetourThroughTheStoreKeepsTheTarget()
    {
        _game.OpenShop();
        _game.Buy(_game.PanelOf(eScannerPowerUp.TIME_WARP));
        _game.Tap(Exchange);
        _game.Tap("Body/Viewport/Contents/Coin Section/Contents/Buy 0 Button");
        _game.Tap("Body/Message Buttons/Ok Button");
        _game.Tap("Header/Close Button");
        _game.WaitFor(EARN_XRAY_BUCKS);

        _game.WatchAdvert(Video);
        _game.Tap(BuyPowerUp);

        // The player starts without bucks, so 4600 is the advert's 5000 less the power-up's 400.
        // The page therefore still knew what to buy after the visit to the store.
        Assert.Equal(5000 - 400, _game.Player.m_iBucks);
    }

    [Fact]
    public void FreePlayIsNotOfferedWithNowhereToGo()
    {
        var airport = Airport.s_Airports.MaxBy(each => each.m_BucksCost)!;
        // Only the XP is raised. Unlike the next test, this one gives the player no completed
        // airports to fly to.
        _game.Player.m_iXP = Player.s_aRankXP[(int)ePlayerRank.PRO];
        _game.App.SpendBucks(airport.m_BucksCost, null, airport);
        Assert.False(_game.Find(FreePlay).Active);
    }

    [Fact]
    public void FreePlayLeavesTheUnlockPageAndFliesToACompletedAirport()
    {
        MapStart.Having(Player.s_aRankXP[(int)ePlayerRank.EXPERT], MapStart.Path).Profile!(_game.Player);
        // Picks an airport whose page offers a purchase: still closed, priced in bucks, and not
        // held back by a mission or a very high XP requirement.
        var locked = _game.Player.m_KnownAirports.Values.First(
            status => status is { m_bAvailable: false, Airport: { m_BucksCost: > 0, m_XPCost: < 50_000 } }
                && !status.Airport.isMissionLocked());
        _game.OpenMap();
        _game.WaitForMap();
        locked.Airport.m_GlobeButton!.Click();
        _game.Tap("Body/Contents/ButtonContainer/Unlock Button");

        _game.Tap($"{FreePlay}/Try Free Play Button");
        _game.WaitFor(MISSION_INTRO);

        Assert.True(_game.GameMaster.m_Mission.m_bFreePlay);
        Assert.DoesNotContain(UNLOCK_AIRPORT, _game.Stack);
    }
}
