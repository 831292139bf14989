/*
 * Plays the scanner power-up shop in a running game and checks its stock, prices, slots, tabs and
 * refunds. A test describes a day in JSON, whose included and required ids decide what the shelf
 * holds, then finds panels by power-up or bundle and buys from them. What is bought sits in the
 * slots and can be handed back, and the save counts its price as the player's money until the
 * power-up is used in the day. Every test begins with 5,000 bucks and all tips known.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eMenuPages;
using static ClearToBoard.Game.eScannerPowerUp;

namespace ClearToBoard.Game.Tests;

public sealed class XRayShopTests : IDisposable
{
    private const string Start = "Body/Start Scanning Button";
    private const string Skip = "Body/Skip Powerup Button";
    private const int Bucks = 5000;

    private readonly GameDriver _game = new(new GameSetup
    {
        Profile = player =>
        {
            // Keeps tips from opening over the shop; the test that wants a tip resets the player
            // first.
            player.KnowAllTips();
            player.m_iBucks = Bucks;
        },
    });

    private XRayShopMenu Shop => _game.Page<XRayShopMenu>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheShelfLeadsWithWhatIsRequiredAndEndsWithWhatCannotBeHad()
    {
        _game.OpenShop("""{ "aIncludedBundleIds": [1], "aIncludedPowerUpIds": [1, 7, 0, 6], "aRequiredPowerUpIds": [7, 0] }""");

        // Leaves out the first panel, so that the list begins with the single power-ups.
        var singles = Shop.Panels.Skip(1).Select(panel => panel.m_Product).ToList();
        Assert.Equal(
            [TIME_WARP, HOLDING_PEN, BATTERY_PACK, SUPER_SCANNER, TURBO_SCANNER],
            singles[..5].Select(each => each.PowerUps[0].m_eId));
        // The two required power-ups cost nothing, while the ones merely on offer keep their
        // prices.
        Assert.Equal([0, 0, 300, 500], singles[..4].Select(each => each.Bucks));
        Assert.Equal(eXRayShopStock.OUT_OF_STOCK, _game.PanelOf(TURBO_SCANNER).m_Product.Stock);
        Assert.Equal(eXRayShopStock.LOCKED, _game.PanelOf(ULTRA_SCANNER).m_Product.Stock);
        // Covers the whole shelf: a buy button works exactly when its product is on sale, so out
        // of stock and locked both disable it.
        Assert.All(
            Shop.Panels, panel => Assert.Equal(panel.m_Product.Stock == eXRayShopStock.ON_SALE, panel.m_BuyButton.Enabled));
    }

    [Fact]
    public void RankDealsAndTheScannerSetThePrices()
    {
        // Rank and scanner are set before the shop opens, so that its prices are worked out from
        // them.
        _game.Player.m_iXP = Player.s_aRankXP[(int)ePlayerRank.ROOKIE];
        // Takes the scanner with the lowest cost modifier. The check below that it is under 1
        // matters, because at 1 the discounted price would equal the full one and prove nothing.
        var scanner = _game.Player.m_CurrentScanner = Collection.s_Collections.MinBy(each => each.m_fPowerupCostModifier)!;
        _game.OpenShop();

        Assert.Equal(312 - 78, _game.PanelOf(BONUS_BOOSTER).m_Product.Bucks);
        Assert.Equal((1, 0), (_game.PanelOf(ULTRA_SCANNER).m_Product.Coins, _game.PanelOf(ULTRA_SCANNER).m_Product.Bucks));
        Assert.True(scanner.m_fPowerupCostModifier < 1);
        // The cast drops the fraction: a modifier of 0.85 would turn 1250 into 1062.5, charged as
        // 1062.
        Assert.Equal((int)(1250 * scanner.m_fPowerupCostModifier), _game.PanelOf(bundleId: 2).m_Product.Bucks);
    }

    [Fact]
    public void ARequiredPowerUpGatesTheStartAndCanBeHadThoughNotOnOffer()
    {
        // Power-up 8 is required but missing from the included ids, and must be on the shelf all
        // the same.
        _game.OpenShop("""{ "aIncludedPowerUpIds": [0], "aRequiredPowerUpIds": [8] }""");
        Assert.False(_game.Find(Skip).Get<Button>().Enabled);
        _game.Buy(_game.PanelOf(TIME_WARP));
        // Having bought something is not enough; the start stays shut until the required power-up
        // is in a slot.
        Assert.False(_game.Find(Start).Get<Button>().Enabled);

        _game.Buy(_game.PanelOf(EMP));
        _game.Tap(Start);
        _game.WaitFor(INGAME_MENU);

        // The day must offer the power-ups in the order they were bought.
        var inHud = _game.Page<IngameMenu>().m_aPowerUps.OfType<ActiveScannerPowerUp>();
        Assert.Equal([TIME_WARP, EMP], inHud.Select(each => each.m_ScannerPowerUp.m_eId));
        Assert.Equal(Bucks - 400, _game.Player.m_iBucks);
    }

    [Fact]
    public void ABundleNeedsRoomAndIsReturnedWholeFromAnySlot()
    {
        _game.OpenShop();
        _game.Buy(_game.PanelOf(bundleId: 4));
        // The first bundle leaves too little room for this one, so a message appears. The full
        // balance at the end shows that nothing was kept for it.
        _game.Buy(_game.PanelOf(bundleId: 2));
        Assert.Contains("2", _game.TextOf("Body/Message"));
        _game.Tap("Body/Message Buttons/Ok Button");

        // Tapping one slot of a bundle empties all of its slots and gives back the whole price.
        _game.Tap("Body/Scanner/ScannerButtons/powerupslot3");

        Assert.All(Shop.Equipped, Assert.Null);
        Assert.Equal(Bucks, _game.Player.m_iBucks);
        Assert.True(_game.PanelOf(bundleId: 4).m_BuyButton.Enabled);
    }

    [Fact]
    public void TabsGlideToTheirCategoryAndADragTakesOver()
    {
        _game.OpenShop();
        _game.Tap("Header/Tabs/Premium");
        _game.Run(2);
        Assert.Equal(_game.PanelOf(ULTRA_SCANNER), Shop.Panels[Shop.m_iCurrentPage]);
        Assert.True(_game.Find("Header/Tabs/Premium/Chosen").Active);

        _game.Tap("Header/Tabs/Bundles");
        // Starts while the glide to the bundles is still under way, since no time is run after the
        // tap.
        _game.Drag("Body/StoreSection/Slider", new Vector2(60, 0), seconds: 0.1f, rest: 0.3f);
        _game.Run(2);
        // The drag must have cancelled the glide, so the shop may rest on neither the first panel
        // nor the last.
        Assert.InRange(Shop.m_iCurrentPage, 1, Shop.Panels.Count - 2);
        // Whichever panel ends up current must settle in place, to within one unit, and not stop
        // between two panels.
        Assert.Equal(384, _game.PositionOf(Shop.Panels[Shop.m_iCurrentPage].m_Root).X, 1f);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void AnOpponentsLowStockIsWarnedOfAboveTheShopOnceItIsReady(int smugglerPowerUp, bool warned)
    {
        _game.ChooseSmugglingDay(smugglerPowerUp);
        _game.Open(XRAY_SHOP);
        // The warning is pushed only once the shop is ready, which takes a further step after it
        // opens.
        _game.Step();

        Assert.Equal(warned, Shop.Owner.Find("Body/SmugglerPowerup").Active);
        // Drops the pages beneath the shop; the warning must then be the sole page above it.
        Assert.Equal(warned ? [XRAY_SHOP, SMUGGLER_POWERUP_WARNING] : [XRAY_SHOP], _game.Stack.SkipWhile(page => page != XRAY_SHOP));
    }

    [Fact]
    public void OnALaterDayTheShopEndsTheLastOneAndStaysUnderItsTip()
    {
        // Forgets the tips that the profile knew, so that one opens over the shop.
        _game.Player.Reset();
        _game.StartDay("""{}, { "aRequiredPowerUpIds": [0] }""");
        _game.GameMaster.Pause(true);
        _game.Run(10);
        _game.GameMaster.NextDay();
        _game.Open(XRAY_SHOP);

        // The stack is listed from the bottom up, so the tip lies over the shop and no page of the
        // earlier day remains.
        Assert.Equal([XRAY_SHOP, TUTORIALS_MENU], _game.Stack);
        Assert.False(_game.GameMaster.m_bRunning);
        Assert.False(Shop.Owner.Find("Header/Close Button").Active);
    }

    [Fact]
    public void ACloudSaveGetsNoRefundForWhatTheOldProfileBought()
    {
        // Taken before the purchase, so the cloud save holds the full 5,000 bucks. A refund for
        // the old slots would push the restored profile above that.
        var cloud = _game.Player.Save();
        _game.OpenShop();
        _game.Buy(_game.PanelOf(TIME_WARP));

        _game.App.RestartWithCloudSave(new Json { ["saveData"] = cloud });
        _game.Restart();

        Assert.Equal(Bucks, _game.Player.m_iBucks);
    }

    [Fact]
    public void TheSaveCountsMoneyInTheSlotsAsThePlayersUntilItIsUsed()
    {
        _game.OpenShop();
        var warp = _game.PanelOf(TIME_WARP).m_Product.Bucks;
        _game.Buy(_game.PanelOf(TIME_WARP));
        _game.Buy(_game.PanelOf(SUPER_SCANNER));
        // Losing focus makes the game save, which lets the test read the stored money while the
        // shop is still open.
        _game.LoseFocus();
        var inShop = Saved().m_iBucks;
        _game.RegainFocus();
        _game.Tap(Start);
        _game.WaitFor(INGAME_MENU);
        var inDay = Saved().m_iBucks;
        // Uses the first slot, the time warp. Only its price leaves the saved money, while the
        // unused super scanner still counts in full.
        _game.Page<IngameMenu>().OnPowerUp(0);

        Assert.Equal((Bucks, Bucks, Bucks - warp), (inShop, inDay, Saved().m_iBucks));
    }

    /// <summary>What a killed process would leave.</summary>
    private static Player Saved()
    {
        // Loads into a separate player, so the result comes from storage and the running game's
        // player stays untouched.
        var player = new Player();
        player.Load();
        return player;
    }
}
