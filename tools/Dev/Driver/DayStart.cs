namespace ClearToBoard.Dev;

/// <summary>Short cuts into a day, for tests and tours that are not about the way there.</summary>
public static class DayStart
{
    public const int FirstAirport = 10;

    /// <summary>A profile step after which no tip interrupts.</summary>
    public static void KnowAllTips(this Player player)
    {
        for (eTutorials tip = 0; tip < eTutorials.NUM_TUTORIALS; tip++)
            player.SetTutorialShown(tip);
    }

    /// <summary>Starts a day made to measure.</summary>
    /// <param name="day">A day as in missions.json. What it leaves out takes the defaults of a first day.</param>
    /// <param name="beforeStart">Runs once the mission is chosen: the moment to equip power-ups.</param>
    public static void StartDay(this GameDriver game, string day, int airport = FirstAirport, Action? beforeStart = null)
    {
        game.ChooseDay(day, airport);
        beforeStart?.Invoke();
        game.StartChosenDay();
    }

    /// <summary>Makes a day to measure the next one to be played.</summary>
    public static void ChooseDay(this GameDriver game, string day, int airport = FirstAirport)
    {
        var text = $$"""
            { "id": "Custom", "name": "MISSION_ROUTINE_NAME", "description": "MISSION_ROUTINE_BRIEF", "aDays": [{{day}}] }
            """;
        var mission = new Mission(Json.TryParse(text, out var json) ? json : throw new DriverException($"Not a day: {day}"));
        game.GameMaster.SetMission(mission, Airport.GetAirport(airport), -1);
    }

    /// <summary>Starts one of an airport's own missions.</summary>
    public static void StartMission(this GameDriver game, int airport = FirstAirport, int index = 0)
    {
        game.GameMaster.SetMission(Airport.GetAirport(airport).GetMission(index), Airport.GetAirport(airport), index);
        game.StartChosenDay();
    }

    /// <summary>Does what the wipe does, without the wipe.</summary>
    public static void StartChosenDay(this GameDriver game)
    {
        game.Menus.ClearStack();
        game.GameMaster.StartDay();
        game.Menus.PushPage(eMenuPages.INGAME_MENU);
        game.GameMaster.Pause(false);
        game.Step();
    }

    /// <summary>Runs until a bag is in the middle of the scanner's screen and its owner is waiting for it.</summary>
    public static Bag WaitForBag(this GameDriver game)
    {
        var scanner = game.GameMaster.m_Scanner;
        game.RunUntil(
            () => scanner.ScannedBag is { m_Owner.isPastScanner: true } && scanner.GetBagScreenPos()
                .X >= scanner.ScreenArea.Center.X - 20, 60);
        return scanner.m_Bag!;
    }
}
