using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

/// <summary>Short cuts to what happens around a day, without playing it.</summary>
public static class DayEvents
{
    /// <summary>Opens the results as after a day that was won. The mission is not recorded as completed.</summary>
    public static void WinDay(this GameDriver game) => game.EndDayOn(eMenuPages.MISSION_COMPLETE, eGameOverCondition.SUCCESS);

    /// <summary>Opens the second chance as after a day that was lost.</summary>
    public static void LoseDay(this GameDriver game, eGameOverCondition cause) => game.EndDayOn(eMenuPages.SECOND_CHANCE, cause);

    /// <summary>Sits through the advert on screen and closes it.</summary>
    public static void CloseAdvert(this GameDriver game)
    {
        game.Run(PosterAdverts.CountdownSeconds);
        game.Tap(game.App.m_UICanvas.Find($"{PosterAdverts.ObjectName}/Close Button"));
        game.Step();
    }

    private static void EndDayOn(this GameDriver game, eMenuPages page, eGameOverCondition condition)
    {
        game.GameMaster.Pause(true);
        game.GameMaster.SetGameOverCondition(condition);
        game.Open(page);
    }
}
