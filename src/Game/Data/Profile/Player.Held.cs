namespace ClearToBoard.Game;

// Money paid for power-ups that wait in their slots. The shop or the day's end pays it back unless they are used, so until
// then the save counts it as the player's.
public sealed partial class Player
{
    private int m_iHeldCoins;
    private int m_iHeldBucks;

    /// <summary>The file on disk counts money that is held.</summary>
    private bool m_bHeldInSave;

    public void Hold(int iCoins, int iBucks) =>
        (m_iHeldCoins, m_iHeldBucks) = (Sum(m_iHeldCoins, iCoins), Sum(m_iHeldBucks, iBucks));

    /// <param name="bSpent">On a power-up that has been used, rather than paid back.</param>
    public void Release(int iCoins, int iBucks, bool bSpent)
    {
        // A profile that was replaced meanwhile holds nothing of it.
        (m_iHeldCoins, m_iHeldBucks) = (Math.Max(m_iHeldCoins - iCoins, 0), Math.Max(m_iHeldBucks - iBucks, 0));

        // Else a crash would give back what has been used.
        if (bSpent && m_bHeldInSave)
            Save();
    }

    private void ResetHeld() => (m_iHeldCoins, m_iHeldBucks, m_bHeldInSave) = (0, 0, false);
}
