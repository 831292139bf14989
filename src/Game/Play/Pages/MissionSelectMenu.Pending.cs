/*
 * Supplies a setter with an empty body, so calling it changes nothing.
 */
namespace ClearToBoard.Game;

public sealed partial class MissionSelectMenu
{
    public void SetAirport(Airport airport) { }
}
