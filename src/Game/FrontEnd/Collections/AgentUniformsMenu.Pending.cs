/*
 * Holds the collection entry to start on, null until set.
 */
namespace ClearToBoard.Game;

public sealed partial class AgentUniformsMenu
{
    public Collection? m_StartItem;
}
