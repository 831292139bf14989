/*
 * Declares a public flag and a method with an empty body.
 */
namespace ClearToBoard.Game;

public sealed partial class SmugglingMenu
{
    public bool m_bIsFreeMission;

    public void UpdateCurrentSmuggler() { }
}
