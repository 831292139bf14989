/*
 * Declares the nullable mission field of SmugglingResultsMenu.
 */
namespace ClearToBoard.Game;

public sealed partial class SmugglingResultsMenu
{
    public SmugglingMission? m_Mission;
}
