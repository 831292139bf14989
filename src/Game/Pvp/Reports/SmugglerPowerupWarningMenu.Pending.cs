/*
 * Gives SmugglerPowerupWarningMenu a SetPowerup that accepts a modifier and does nothing.
 */
namespace ClearToBoard.Game;

public sealed partial class SmugglerPowerupWarningMenu
{
    public void SetPowerup(eSmugglerPowerUpModifier ePowerUp) { }
}
