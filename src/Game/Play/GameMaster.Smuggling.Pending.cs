/*
 * Holds an optional smuggling mission and a list of smugglers, initially empty.
 */
namespace ClearToBoard.Game;

public sealed partial class GameMaster
{
    public SmugglingMission? m_SmugglingMission;
    public List<Smuggler> m_lSmugglers = [];
}
