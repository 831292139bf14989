/*
 * Checks the page that offers premium content: the way from a wipe through the offer to the map,
 * with or without an advert, and how the offered item is presented. The first test lets the wipe
 * choose the offer and plays a player who declines, looks or buys. The other two hand the page an
 * item through SetParams before it opens, then read its text and the models in its display.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eMenuPages;

namespace ClearToBoard.Game.Tests;

public sealed class PremiumOfferTests
{
    [Theory]
    [InlineData("declines", true)]
    [InlineData("looks", true)]
    [InlineData("buys", false)]
    public void TheWipeGoesOnToTheMapWithAnAdvertUnlessSomethingWasBought(string player, bool advert)
    {
        using var game = new GameDriver(new GameSetup
        {
            Profile = profile =>
            {
                profile.KnowAllTips();
                // Rank and funds are set before the game starts, so that the player can pay for
                // the item in the buying case.
                profile.m_iXP = Player.s_aRankXP[(int)ePlayerRank.PRO];
                (profile.m_iBucks, profile.m_iCoins) = (50_000, 20);
            },
        });
        game.StartDay("{}");
        Wipe.GoTo(eWipeDestination.MAP_INTERSTITIAL);
        game.WaitFor(PREMIUM_CONTENT_OFFER_MENU);

        game.Tap(player == "declines" ? "Body/Cancel Button" : "Body/Message/Contents/Button");
        if (player != "declines")
        {
            // The offer may lead to any of three pages, so the test relies only on the carousel
            // type they share.
            Assert.Contains(game.Top, new[] { UPGRADE_MENU, SCANNER_MENU, AGENT_UNIFORMS });
            var carousel = (CarouselMenu)game.Menus.TopPage!;
            // The carousel opens at the offered item, so the button of its current page buys the
            // very item that is checked below.
            if (player == "buys")
                game.Tap(game.Find("Body/Selector section/Panelholder").Children[carousel.m_iCurrentPage].First<Button>());
            Assert.Equal(player == "buys", game.Player.Owns(carousel.m_StartItem!));
            game.Tap("Header/Close Button");
            // The advert is looked for only once the carousel has gone, since leaving it is what
            // lets the wipe go on.
            game.RunUntil(() => !carousel.isActive());
        }

        game.Step();
        Assert.Equal(advert, game.App.m_UICanvas.TryFind("Advert") != null);
        game.App.AbortAd();
        game.RunUntil(() => game.Stack is [MAIN, ..] && !game.Stack.Contains(WIPE));
    }

    [Fact]
    public void AnUpgradeIsNamedWithItsLevelAndShowsOneModelAtEachVisit()
    {
        using var game = new GameDriver(new GameSetup { Profile = profile => profile.KnowAllTips() });
        var offer = game.Page<PremiumContentOfferMenu>();
        var upgrade = Collection.GetCollection(302);
        // The second visit would find two models if the first had left its own behind.
        for (var visit = 0; visit < 2; visit++)
        {
            offer.SetParams([upgrade], null, bInterstitial: false);
            game.Open(PREMIUM_CONTENT_OFFER_MENU);
            Assert.Equal(Str.ToUpper($"{upgrade.GetPowerUp().m_sName} ++"), game.TextOf("Body/Message/Contents/Name"));
            Assert.Single(game.Find("OfferDisplay/Offer/Upgrade").Children);
            game.Tap("Body/Cancel Button");
            // Waits until the page is inactive, so that the next visit really opens it anew.
            game.RunUntil(() => !offer.isActive());
        }
    }

    [Fact]
    public void ACollectableWhoseModelIsMissingIsPresentedWithoutIt()
    {
        using var game = new GameDriver(new GameSetup { Profile = profile => profile.KnowAllTips() });
        var collectable = Collectable.GetCollectable(10);
        var items = Json.Parse(Settings.ReadContentFile(Item.s_Items.FileName)!);
        // Only the parsed copy is changed, not the content file. Single makes the test fail if the
        // id is absent or occurs twice.
        items.Items.Single(item => item["id"].AsInt() == collectable.m_iId)["prefab"] = "Nowhere";
        Item.ParseData(items.ToString());
        // Parsed after the items, and the collectable is then fetched again, so that the page gets
        // one built from the changed data.
        Collectable.ParseData(Settings.ReadContentFile(Collectable.s_Collectables.FileName)!);

        game.Page<PremiumContentOfferMenu>().SetParams(null, [Collectable.GetCollectable(10)], bInterstitial: false);
        game.Menus.PushPage(PREMIUM_CONTENT_OFFER_MENU);

        // Exactly one error is expected, and it must name the missing model. The page has to open
        // all the same, with its collectable section shown but no model inside.
        Assert.Contains("Nowhere", Assert.Single(game.TakeErrors()));
        game.WaitFor(PREMIUM_CONTENT_OFFER_MENU);
        Assert.True(game.Find("OfferDisplay/Offer/Collectable").Active);
        Assert.Empty(game.Find("OfferDisplay/Offer/Collectable/CollectableAnchor/Axis").Children);
    }
}
