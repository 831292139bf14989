/*
 * Drives the wipe, the page that covers a change of scene, and checks when it opens and what lies
 * beneath. Most cases go through OpensByItself, which starts a wipe towards the map and reports
 * whether it clears without help. CompleteAdvertAirport must come before that call when a case
 * needs an advert, because a fresh profile gets none.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class WipeTests
{
    private const int FirstAdvertAirport = 18;

    [Theory]
    [InlineData(eMenuPages.INGAME_MENU)]
    [InlineData(eMenuPages.PAUSE_MENU)]
    [InlineData(eMenuPages.MESSAGE_BOX)]
    public void ADayRunsOnlyOnceItIsUncoveredAndTheWindowHasTheFocus(eMenuPages endsOnTop)
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        game.GameMaster.SetMission(game.Player.m_CurrentAirport.GetMission(0), game.Player.m_CurrentAirport, 0);
        Wipe.GoTo(eWipeDestination.GAME);
        if (endsOnTop == eMenuPages.PAUSE_MENU)
            game.LoseFocus();
        if (endsOnTop == eMenuPages.MESSAGE_BOX)
            MessageBoxMenu.ShowMessage("", "");

        // Stops at whichever comes first, play starting or the wipe leaving, so a day that began
        // under a covering page would be caught by the checks below.
        game.RunUntil(() => game.GameMaster.isPlaying || !game.Menus.isPageActive(eMenuPages.WIPE));

        // Distinct folds the pair into one entry when the in-game menu itself is expected on top.
        Assert.Equal(new[] { eMenuPages.INGAME_MENU, endsOnTop }.Distinct(), game.Stack);
        Assert.Equal(endsOnTop == eMenuPages.INGAME_MENU, game.GameMaster.isPlaying);
        game.RunUntil(() => game.Menus.TopPage!.InputEnabled);
    }

    [Fact]
    public void AnAdvertKeepsTheWipeClosedAndSparesNewcomersAndThoseWhoJustSawOne()
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        Assert.True(OpensByItself(game));

        CompleteAdvertAirport(game.Player);
        Assert.False(OpensByItself(game));
        game.CloseAdvert();
        game.WaitFor(eMenuPages.MAIN);

        // The airport is still completed here, so it is the advert just closed that lets this
        // second wipe open.
        Assert.True(OpensByItself(game));
    }

    [Fact]
    public void AnAdvertThatNeverBeginsIsGivenUp()
    {
        var adverts = new StuckAdverts();
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips, Adverts = () => adverts });
        CompleteAdvertAirport(game.Player);

        Assert.True(OpensByItself(game));
        Assert.True(adverts.WasAborted);
    }

    [Fact]
    public void AProIsMadeAnOfferOverTheClosedWipe()
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        game.Player.AddXP(Player.s_aRankXP[(int)ePlayerRank.PRO]);

        Assert.False(OpensByItself(game));
        Assert.Equal([eMenuPages.WIPE, eMenuPages.PREMIUM_CONTENT_OFFER_MENU], game.Stack);
    }

    /// <summary>
    /// True means the wipe left the stack within nine seconds; false means something still holds it
    /// closed.
    /// </summary>
    private static bool OpensByItself(GameDriver game)
    {
        Wipe.GoTo(eWipeDestination.MAP_INTERSTITIAL);
        return game.TryRunUntil(() => !game.Menus.isPageActive(eMenuPages.WIPE), seconds: 9);
    }

    private static void CompleteAdvertAirport(Player player)
    {
        // The status is dereferenced without a null check, so the connecting airports are added
        // first.
        player.AddConnectingAirports(player.m_CurrentAirport.m_iId);
        player.GetAirportStatus(FirstAdvertAirport)!.m_bCompleted = true;
    }

    private sealed class StuckAdverts : IAdverts
    {
        public bool WasAborted { get; private set; }

        public bool IsLoaded(string zoneId) => true;

        public void Hide() => WasAborted = true;

        public void Initialize(string listenerName) { }

        public void Preload(string zoneId) { }

        /// <summary>
        /// Claiming to be loaded yet doing nothing here leaves the game waiting for a start that
        /// does not come, until it calls Hide.
        /// </summary>
        public void Show(string zoneId) { }
    }
}
