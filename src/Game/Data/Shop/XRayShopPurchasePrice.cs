namespace ClearToBoard.Game;

/// <summary>What the player paid for an equipped power-up, which is refunded if it goes unused.</summary>
public sealed class XRayShopPurchasePrice
{
    public int m_iCoins;
    public int m_iBucks;
}
