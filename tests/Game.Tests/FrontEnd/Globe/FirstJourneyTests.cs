using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>A new player's way, by pointer alone and with every tip.</summary>
public sealed class FirstJourneyTests
{
    [Fact]
    public void TheTeachingMissionsLeadAlongThePathToAnAirportThatIsBoughtAndPlayed()
    {
        const string Start = "backdrop/Image Container/Image/ground/Continue Button";
        using var game = new GameDriver();
        var bot = new DayBot(game);
        var ibiza = Airport.GetAirport(19);

        game.Tap("Continue Button");
        PlayFrom(eMenuPages.WELCOME_MENU, Start);
        PlayFrom(eMenuPages.WELCOME_MENU, Start);
        Reach(eMenuPages.WELCOME_MENU);
        game.Tap(Start);
        PlayFrom(eMenuPages.MISSION_INTRO, "Body/Continue Button");
        Assert.Equal("Bordeaux", game.Player.m_CurrentAirport.m_sName);

        Reach(eMenuPages.UNLOCK_AIRPORT);
        var bucks = game.Player.m_iBucks;
        game.Tap("Body/Contents/ButtonContainer/Unlock Button");
        Assert.Equal(bucks - ibiza.m_BucksCost, game.Player.m_iBucks);

        Reach(eMenuPages.MISSION_SELECT);
        game.Tap(game.Find("Body").All<Button>().First(button => button.IsLive));
        PlayFrom(eMenuPages.MISSION_INTRO, "Body/Continue Button");
        Assert.True(game.Player.GetAirportStatus(ibiza.m_iId)!.m_bCompleted);

        void PlayFrom(eMenuPages page, string button)
        {
            Reach(page);
            game.Tap(button);
            Reach(eMenuPages.INGAME_MENU);
            bot.Play();
            Reach(eMenuPages.MISSION_COMPLETE);
            game.Run(3);
            Reach(eMenuPages.MISSION_COMPLETE);
            game.Tap("Body/Continue Button");
        }

        // Reads the tips, takes the rewards and sits out the adverts on the way.
        void Reach(eMenuPages page) => game.RunUntil(
            () =>
            {
                if (game.Top is eMenuPages.TUTORIALS_MENU or eMenuPages.AWARD_MENU)
                    bot.DismissNotice();
                if (Scene.Current.Root.TryFind("Menu Canvas/Advert/Close Button") is { } close && game.Obstacle(close) == null)
                    game.Tap(close);
                return game.IsReady(page);
            },
            seconds: 60,
            $"{page}");
    }
}
