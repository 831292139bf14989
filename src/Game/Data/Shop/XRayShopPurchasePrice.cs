namespace ClearToBoard.Game;

/// <summary>
/// What the player paid for a power-up or a bundle. The slots of a bundle share one, which is refunded once at most. Until it
/// is used or refunded the save counts it as the player's money, so that a process killed in the meantime loses none.
/// </summary>
public sealed class XRayShopPurchasePrice(int iCoins = 0, int iBucks = 0, bool bBundle = false)
{
    private bool m_bSettled;
    private Player? m_Holder;

    /// <summary>Has been paid by the player, whose save keeps counting it until it is used or refunded.</summary>
    public void Hold(Player player)
    {
        m_Holder = player;
        player.Hold(iCoins, iBucks);
    }

    /// <summary>
    /// A bundle is no longer refunded once any of it has been used. A single power-up may still be, at the end of its day, but
    /// after a crash it is not.
    /// </summary>
    public void OnUsed()
    {
        m_bSettled |= bBundle;
        Release(bSpent: true);
    }

    public void Refund(Player player)
    {
        if (m_bSettled)
            return;
        m_bSettled = true;
        player.AddBucks(iBucks);
        player.AddCoins(iCoins);
        Release(bSpent: false);
    }

    private void Release(bool bSpent)
    {
        m_Holder?.Release(iCoins, iBucks, bSpent);
        m_Holder = null;
    }
}
