namespace ClearToBoard.Game;

/// <summary>What the player paid for a power-up or a bundle. The slots of a bundle share one, which is refunded once at most.</summary>
public sealed class XRayShopPurchasePrice(int iCoins = 0, int iBucks = 0, bool bBundle = false)
{
    private bool m_bSettled;

    /// <summary>A bundle is no longer refunded once any of it has been used.</summary>
    public void OnUsed() => m_bSettled |= bBundle;

    public void Refund(Player player)
    {
        if (m_bSettled)
            return;
        m_bSettled = true;
        player.AddBucks(iBucks);
        player.AddCoins(iCoins);
    }
}
