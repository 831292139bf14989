/*
 * Follows a newcomer from the choice of language through two missions, then restarts to see that
 * progress, tutorial and account were kept. PlayMission handles one mission from the welcome page
 * to the result, with a DayBot playing the day itself. It leaves by the Continue button, which
 * must lead to the next welcome page for the second call to work.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eMenuPages;

namespace ClearToBoard.Game.Tests;

public sealed class FirstStartTests
{
    [Fact]
    public void ANewcomerClicksThroughTwoMissionsAndFindsThemDoneAfterARestart()
    {
        using var server = new RealServer();
        // An empty language makes the game ask for one, which is why the first tap picks en_US.
        using var game = new GameDriver(new GameSetup { Language = "", Intro = true, Server = server });
        game.Tap("Contents/en_US");
        game.RunUntil(() => game.Top == FRONT_END && game.Find("Continue Button").Active);
        game.Tap("Continue Button");

        PlayMission(game);
        PlayMission(game);
        // Noted before the restart, so that the loaded player can be compared with what was
        // earned.
        var (airport, xp, bucks) = (game.Player.m_CurrentAirport.m_iId, game.Player.m_iXP, game.Player.m_iBucks);
        Assert.True(xp > 0 && bucks > 0);

        game.Restart();
        Assert.Equal((xp, bucks), (game.Player.m_iXP, game.Player.m_iBucks));
        Assert.Equal(
            [eMissionStatus.COMPLETED, eMissionStatus.COMPLETED], game.Player.GetAirportStatus(airport)!.m_aeMissionStatus);
        Assert.True(game.Player.isTutorialShown(eTutorials.FIND_PROHIBITED_ITEMS) && App.HasAccount);
        game.RunUntil(() => game.Find("Continue Button").Active);
        game.Tap("Continue Button");
        game.RunUntil(() => game.Stack.Contains(MAIN));
    }

    private static void PlayMission(GameDriver game)
    {
        var bot = new DayBot(game);
        game.WaitFor(WELCOME_MENU);
        game.Tap("backdrop/Image Container/Image/ground/Continue Button");
        game.WaitFor(INGAME_MENU);
        Assert.False(Scene.Find("Menu Canvas/Status Bar").Active, "The status bar lies over the flight timer.");
        bot.Play();
        Assert.Equal((MISSION_COMPLETE, eGameOverCondition.SUCCESS), (game.Top, game.GameMaster.m_eGameOverCondition));
        // The button can't be tapped as soon as the page is up; Obstacle returns null once nothing
        // prevents it.
        game.RunUntil(() => game.Obstacle(game.Find("Body/Continue Button")) == null);
        game.Tap("Body/Continue Button");
    }
}
