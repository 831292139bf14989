/*
 * Declares a smuggling notice update whose empty body changes nothing.
 */
namespace ClearToBoard.Game;

public sealed partial class MainMenu
{
    public void UpdateSmugglingNotification() { }
}
