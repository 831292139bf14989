/*
 * Declares the video reward and the buy target with empty bodies, so calling them changes nothing.
 */
namespace ClearToBoard.Game;

public sealed partial class EarnXRayBucksMenu
{
    public void OnVideoReward() { }

    public void SetBuyTarget(
        Button? buyButton, Airport? airport, XRayShopBundle? bundle, ScannerPowerUp? powerUp, bool bSmugglingMission, int iBucksNeeded,
        SmugglerUpgrade? smugglerUpgrade)
    { }
}
