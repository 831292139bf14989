/*
 * Separates start-up from running, with INIT as the enum's default value.
 */
namespace ClearToBoard.Game;

public enum eAppState
{
    INIT,
    RUN,
}
