/*
 * Checks that the premium offer shown during a wipe leads on to the map, with an advert on the way
 * unless the player bought something. The player's three reactions share one path and differ in
 * which button is tapped and whether the advert is asked for on leaving.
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
                profile.m_iXP = Player.s_aRankXP[(int)ePlayerRank.PRO];
            },
        });
        game.StartDay("{}");
        Wipe.GoTo(eWipeDestination.MAP_INTERSTITIAL);
        game.WaitFor(PREMIUM_CONTENT_OFFER_MENU);

        game.Tap(player == "declines" ? "Body/Cancel Button" : "Body/Message/Contents/Button");
        if (player != "declines")
        {
            // Which product is offered is left open; any of the three pages will do.
            Assert.Contains(game.Top, new[] { UPGRADE_MENU, SCANNER_MENU, AGENT_UNIFORMS });
            // This call is all that sets looking apart from buying here.
            if (player == "looks")
                game.Page<PremiumContentOfferMenu>().RunInterstitialAtExit();
            game.Menus.TopPage!.Hide(true);
        }

        game.Step();
        Assert.Equal(advert, game.App.m_UICanvas.TryFind("Advert") != null);
        // Ending the advert lets the wipe finish.
        game.App.AbortAd();
        game.RunUntil(() => game.Stack is [MAIN, ..] && !game.Stack.Contains(WIPE));
    }
}
