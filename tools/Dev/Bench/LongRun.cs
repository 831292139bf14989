namespace ClearToBoard.Dev;

/// <summary>Plays short days one after another, to see whether anything piles up.</summary>
public static class LongRun
{
    private const string ShortDay = """
        { "aAircrafts": [3], "nSecurityStars": 5, "fPassengerTime": 30, "fGameSpeed": 1.5, "fProhibitedItemProbability": 0.5,
          "afPerkWeights": [1, 0, 0, 0] }
        """;

    public static GameSetup Setup => MapStart.Having(xp: 6000, MapStart.Path);

    /// <summary>From the map through the wipe, the day and its results, and back to the map.</summary>
    public static void PlayShortDay(this GameDriver game, int airport)
    {
        game.Player.UnlockAirport(Airport.GetAirport(airport));
        game.ChooseDay(ShortDay, airport);
        Wipe.GoTo(eWipeDestination.GAME);
        game.RunUntil(() => game.GameMaster.isPlaying);
        new DayBot(game).Play();
        game.Run(3);
        Wipe.GoTo(eWipeDestination.MAP);
        game.RunUntil(() => game.Top == eMenuPages.MAIN);
    }

    public static int CountObjects(this GameDriver game) => game.Scene.Root.Descendants().Count();
}
