/*
 * Names a menu page's stages; PagedMenu moves its row only in ACTIVE.
 */
namespace ClearToBoard.Game;

public enum eMenuPageState
{
    INACTIVE,
    WAIT_APPEARING,
    APPEARING,
    ACTIVE,
    DISAPPEARING,
}
