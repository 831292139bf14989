namespace ClearToBoard.Dev;

/// <summary>Saves for looking at the map in a given state.</summary>
public static class MapStart
{
    /// <summary>The airports of the beginners' path, in the order in which they are played.</summary>
    public static readonly int[] Path = [10, 18, 19, 0, 23, 7, 15, 17, 13, 22, 4, 12, 1, 2];

    /// <summary>A player who knows every tip, has completed these airports and stands at the last.</summary>
    public static GameSetup Having(int xp, IEnumerable<int> completed, Action<Player>? more = null) => new()
    {
        Profile = player =>
        {
            DayStart.KnowAllTips(player);
            foreach (var id in completed)
                Complete(player, Airport.GetAirport(id));
            player.m_iXP = xp;
            Settings.s_sPlayerName = "Morgan";
            more?.Invoke(player);
        },
    };

    /// <summary>Shows the map alone, as the wipe leaves it.</summary>
    public static void OpenMap(this GameDriver game)
    {
        game.Menus.ClearStack();
        game.Menus.PushPage(eMenuPages.MAIN);
    }

    /// <summary>Waits until the map takes input.</summary>
    public static void WaitForMap(this GameDriver game) => game.RunUntil(() => game.Page<MainMenu>().InputEnabled);

    public static void Complete(Player player, Airport airport)
    {
        player.UnlockAirport(airport);
        for (var i = 0; i < airport.GetNumMissions(); i++)
            player.GetAirportStatus(airport.m_iId)!
                .UpdateMissionStatus(i, eMissionStatus.COMPLETED, 3 - (airport.m_iId + i) % 2, 1000);
        player.m_CurrentAirport = airport;
    }
}
