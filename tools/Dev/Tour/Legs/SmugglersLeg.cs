/*
 * Boots one game with Player.MAX_SMUGGLERS in the crew and plays it from a catch to the recruit
 * page, on through the crew's pages, and back to recruiting once a place is free. Each step starts
 * on the page the one before left open, so their order matters. The state names keep repeated
 * visits to a page in separate pictures.
 */
using static ClearToBoard.Dev.SmugglingStart;

namespace ClearToBoard.Dev;

/// <summary>A catch with a full crew: the line-up, some training, a dismissal and the welcome of the recruit.</summary>
public sealed class SmugglersLeg : ITourLeg
{
    private const string Recruit = "Body/Button Section/Recruit Smuggler Button";

    public string Name => "smugglers";

    public void Run(Tour tour)
    {
        var game = tour.Boot(WithCrew(Player.MAX_SMUGGLERS));
        var crew = game.Player.m_lSmugglers;
        (game.Player.m_CurrentSmuggler, game.Player.m_nSmugglingMissionsCreated) = (crew[^3], 1);
        game.Catch(game.StartSmugglingDay(Listing(20, null)).m_Smuggler);
        SmugglingMission.TryRead(Listing(21, crew[^2]));
        game.GameMaster.ShowSmugglingResults();
        game.Tap("Body/Next Button");
        tour.Visit(eMenuPages.SMUGGLER_RECRUIT);
        game.Tap(Recruit);
        tour.Visit(eMenuPages.SMUGGLER_SELECT);
        game.Tap(FirstOnPage(0));
        tour.Visit(eMenuPages.SMUGGLER_DETAILS, "fully-trained");
        game.Tap("Header/Close Button");

        game.WaitFor(eMenuPages.SMUGGLER_SELECT);
        game.TurnPages(2);
        game.Tap(FirstOnPage(2));
        tour.Visit(eMenuPages.SMUGGLER_DETAILS);
        game.Tap("Body/Smuggler/Details/PackingSkill/Button");
        tour.Visit(eMenuPages.SMUGGLER_DETAILS, "trained", settleSeconds: 0.3f);
        game.Tap("Header/Close Button");

        game.WaitFor(eMenuPages.SMUGGLER_SELECT);
        // The list is still on page 2 from before, so two more turns reach page 4, tapped below.
        game.TurnPages(2);
        tour.Visit(eMenuPages.SMUGGLER_SELECT, "last");
        game.Tap(FirstOnPage(4));
        game.Tap("Body/Fire Current Button");
        tour.Visit(eMenuPages.MESSAGE_BOX, "dismiss");
        game.Tap("Body/Confirm Buttons/Action Button");
        game.Tap("Body/Ok Button");
        // The same button led to the crew list while the crew was full; with one dismissed it
        // brings up the recruit.
        game.Tap(Recruit);
        tour.Visit(eMenuPages.NEW_SMUGGLER, settleSeconds: 1.4f);
    }

    private static string FirstOnPage(int page) => $"Body/Scroll View/Page Container/Page_{page}/Buttons/Smuggler Button";
}
