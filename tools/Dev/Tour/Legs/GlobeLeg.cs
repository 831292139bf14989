/*
 * Shows the map in four separately booted games, each made by MapStart.Having from an amount, a
 * list of airports and sometimes a change to the player. Beginner uses two of them, for the first
 * offer and for a locked airport. Veteran goes on to zooming, turning and an airport that needs
 * XP, and Smuggling feeds mission updates to the game until its notices appear. The pictures taken
 * in flight depend on exact running times, the others on waiting for the map or a page.
 */
namespace ClearToBoard.Dev;

/// <summary>The map as a beginner and as a veteran sees it, by day and by night, and the unlock page.</summary>
public sealed class GlobeLeg : ITourLeg
{
    public string Name => "globe";

    public void Run(Tour tour)
    {
        Beginner(tour);
        Veteran(tour);
        Smuggling(tour);
    }

    private static void Beginner(Tour tour)
    {
        var game = tour.Boot(MapStart.Having(150, MapStart.Path[..2], _ => Settings.s_sPlayerName = "Player 4711"));
        game.OpenMap();
        game.Run(0.55f);
        tour.Photograph("flight");
        // Together with the 0.55 seconds above, this is 1.45 seconds of running time after the map
        // was opened.
        game.Run(0.9f);
        tour.Photograph("next-mission");
        // No tap leads here: the page is expected to come up by itself. It must be open before
        // CloseAndVisitUnlock, which begins by tapping its close button.
        tour.Visit(eMenuPages.UNLOCK_AIRPORT, "offer");
        CloseAndVisitUnlock(tour, game, 0, "not-reached");

        game = tour.Boot(MapStart.Having(900, MapStart.Path[..4]));
        game.OpenMap();
        game.WaitFor(eMenuPages.UNLOCK_AIRPORT);
        CloseAndVisitUnlock(tour, game, 7, "mission-locked");
        game.Tap("Header/Close Button");
        tour.Visit(eMenuPages.MAIN, "second-section");
    }

    private static void Veteran(Tour tour)
    {
        // Owns the whole path and airports 3 and 6 besides, while airport 14, tapped below, still
        // leads to the unlock page.
        var game = tour.Boot(MapStart.Having(6000, [.. MapStart.Path, 3, 6]));
        game.Player.m_CurrentAirport = Airport.GetAirport(15);
        game.App.m_CoinRewardAirport = Airport.GetAirport(22);
        game.OpenMap();
        game.Run(0.5f);
        tour.Photograph("zoom-in");
        game.WaitForMap();
        tour.Visit(eMenuPages.MAIN);
        game.Tap("Daytime/Tips Button");
        tour.Visit(eMenuPages.TUTORIALS_MENU, "from-map");
        game.Tap("FullSection/Header/Close Button");
        game.WaitForMap();

        var middle = Camera.Main.PixelRect.Center;
        game.Wheel(middle, -1);
        tour.Visit(eMenuPages.MAIN, "far", settleSeconds: 2);
        // The airport is tapped twice, with a wait for the map in between. Only the second tap is
        // expected to open the unlock page.
        game.Tap(Airport.GetAirport(14).m_GlobeButton);
        game.WaitForMap();
        game.Tap(Airport.GetAirport(14).m_GlobeButton);
        tour.Visit(eMenuPages.UNLOCK_AIRPORT, "xp");
        game.Tap("Header/Close Button");

        game.WaitForMap();
        game.Wheel(middle, -1);
        game.Run(2);
        // Runs from 170 right of the middle to 170 left of it and from -60 to +60 in height, a
        // movement of (-340, 120) spread over 4 seconds.
        game.Drag(middle + new Vector2(170, -60), middle - new Vector2(170, -60), seconds: 4);
        tour.Visit(eMenuPages.MAIN, "turned", settleSeconds: 2);
    }

    private static void Smuggling(Tour tour)
    {
        var game = tour.Boot(MapStart.Having(4000, MapStart.Path, player =>
        {
            player.m_CurrentAirport = Airport.GetAirport(22);
            player.m_nCaughtSmugglers = 1;
        }));
        game.OpenMap();
        game.WaitForMap();
        // Four missions, of which the one at 23 is already finished and two share airport 14. They
        // are kept in a variable because the first update and the later ones both use them.
        var own = Json.Array(
            game.SendSmuggler(23, finished: true), game.SendSmuggler(14), game.SendSmuggler(14), game.SendSmuggler(15));
        // The first update puts a mission at airport 7 in front of the four; the alert is
        // photographed one second later.
        game.App.UpdateSmugglingMissions(Json.Array([SmugglingStart.SmugglingAt(7), .. own.Items]));
        game.Run(1);
        tour.PhotographOverlay("MAIN-smuggler-alert");
        game.Tap("Daytime/Auto Travel Notification/Message Box/Header/Close Button");
        // Sends the update again, now without the mission at 7, until the premium notification is
        // active, which is the loop's only way out.
        while (!game.Find("Daytime/Premium Content Notification").Active)
            game.App.UpdateSmugglingMissions(own);
        tour.Visit(eMenuPages.MAIN, "premium", settleSeconds: 1);

        game.Tap("Daytime/Smuggle View Button");
        tour.Visit(eMenuPages.MAIN, "night", settleSeconds: 2);
        game.Wheel(Camera.Main.PixelRect.Center, 1);
        tour.Visit(eMenuPages.MAIN, "night-near", settleSeconds: 2);
    }

    /// <summary>
    /// Needs a page with a close button in front and the map behind it, because the airport's
    /// button is tapped straight after closing.
    /// </summary>
    private static void CloseAndVisitUnlock(Tour tour, GameDriver game, int airportId, string state)
    {
        game.Tap("Header/Close Button");
        game.Tap(Airport.GetAirport(airportId).m_GlobeButton);
        tour.Visit(eMenuPages.UNLOCK_AIRPORT, state);
    }
}
