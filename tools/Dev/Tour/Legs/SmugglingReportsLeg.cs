/*
 * Plays both sides of smuggling in two separate games: first the player's own missions with their
 * status and result pages, then another player's smuggler coming through on the player's shift.
 * Booting the second game disposes the first, so nothing set up in Sender reaches Receiver. In
 * both, taps and visits lead from page to page and can't be reordered.
 */
using static ClearToBoard.Dev.SmugglingStart;
using static ClearToBoard.Game.eSmugglingMissionCompletionStatus;

namespace ClearToBoard.Dev;

/// <summary>The player's missions and their reports, then another player's smuggler caught and missed.</summary>
public sealed class SmugglingReportsLeg : ITourLeg
{
    private const int GetawayCar = 4;
    private const int MasterPlan = 5;

    public string Name => "reports";

    public void Run(Tour tour)
    {
        Sender(tour);
        Receiver(tour);
    }

    private static void Sender(Tour tour)
    {
        var game = tour.Boot(WithCrew(5));
        var crew = game.Player.m_lSmugglers;
        // The three finished missions set the order of the reports below: the success gives
        // "sender-wins", the plain failure "sender-loses", and the failure with GetawayCar
        // "escaped".
        game.ListOnMap(
            Listing(3, crew[0], powerUp: MasterPlan, friend: true), Listing(14, crew[1], SUCCESSFULL),
            Listing(30, crew[2], FAILED), Listing(41, crew[3], FAILED, GetawayCar));
        game.Tap("Daytime/Smuggle View Button");
        game.Run(2);
        game.Tap(Airport.GetAirport(AirportId).m_StatusButton);
        tour.Visit(eMenuPages.SMUGGLER_STATUS);
        game.Tap("Body/Next Button");
        tour.Visit(eMenuPages.SMUGGLER_STATUS, "complete");
        game.Tap("Header/Close Button");
        game.Tap("Nighttime/Done Button");

        game.Tap("Daytime/Smuggling Button");
        tour.Visit(eMenuPages.SMUGGLING_MISSIONS);
        game.Drag("Body/Scroll View", new Vector2(-260, 0), rest: 0.2f);
        tour.Visit(eMenuPages.SMUGGLING_MISSIONS, "second");
        // The results button tapped next sits on Page_0, so the drag to the second page is undone
        // first.
        game.Drag("Body/Scroll View", new Vector2(260, 0), rest: 0.2f);
        game.Run(0.75f);
        game.Tap("Body/Scroll View/Content/Page_0/Status/Results Button");
        tour.Visit(eMenuPages.SMUGGLING_RESULTS, "scanning", settleSeconds: 1.6f);
        // No tap comes between, so these 4 seconds add to the 1.6 above: the verdict is
        // photographed at least 5.6 seconds in.
        tour.Visit(eMenuPages.SMUGGLING_RESULTS, "sender-wins", settleSeconds: 4);
        game.Tap("Body/Next Button");
        tour.Visit(eMenuPages.SMUGGLING_RESULTS, "sender-loses", settleSeconds: 5.5f);
        game.Tap("Body/Next Button");
        tour.Visit(eMenuPages.SMUGGLING_RESULTS, "escaped", settleSeconds: 4);
        game.Tap("Body/Next Button");
        game.WaitFor(eMenuPages.MAIN);
    }

    private static void Receiver(Tour tour)
    {
        var game = tour.Boot(WithCrew(1));
        game.ListOnMap(Listing(9, null, friend: true));
        tour.Visit(eMenuPages.PVP_NOTIFICATION);
        game.Tap("Body/Contents/Cancel/Button");
        game.WaitForMap();

        game.StartSmugglingDay(Listing(9, null, powerUp: MasterPlan));
        tour.Visit(eMenuPages.SMUGGLER_POWERUP_WARNING);
        game.Tap("Body/Contents/Button");
        game.WaitFor(eMenuPages.INGAME_MENU);
        game.GameMaster.Pause(true);
        // Nobody was caught on this day, so the receiver loses; the next day catches the smuggler
        // first and wins.
        game.GameMaster.ShowSmugglingResults();
        tour.Visit(eMenuPages.SMUGGLING_RESULTS, "receiver-loses", settleSeconds: 6.5f);

        game.Catch(game.StartSmugglingDay(Listing(20, null)).m_Smuggler);
        game.GameMaster.ShowSmugglingResults();
        tour.Visit(eMenuPages.SMUGGLING_RESULTS, "receiver-wins", settleSeconds: 5);
    }
}
