/*
 * Gives the partial class empty bodies for OnVideoReward and ResetCost.
 */
namespace ClearToBoard.Game;

public sealed partial class SecondChanceMenu
{
    public void OnVideoReward() { }

    public void ResetCost() { }
}
