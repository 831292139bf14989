/*
 * Makes the in-game menu's refund call a no-op with an empty body.
 */
namespace ClearToBoard.Game;

public sealed partial class IngameMenu
{
    public void RefundUnusedPowerUps() { }
}
