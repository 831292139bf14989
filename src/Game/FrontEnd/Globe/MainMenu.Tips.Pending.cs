/*
 * Declares the incoming smuggler's airport and four map actions whose empty bodies do nothing.
 */
namespace ClearToBoard.Game;

public sealed partial class MainMenu
{
    public Airport? m_IncomingSmugglerAirport;

    public void StartZoomOutCenter() { }
    public void SmugglingResultsTutorial() { }
    public void AutoTravelToCoinRewardMission() { }
    public void AutoTravelToSmugglingMission() { }
}
