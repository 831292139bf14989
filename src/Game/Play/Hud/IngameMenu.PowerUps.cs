namespace ClearToBoard.Game;

// Four slots for what was bought in the shop, and a fifth for the prize of the colour game.
public sealed partial class IngameMenu
{
    public const int BonusSlot = 4;

    public readonly ActiveScannerPowerUp?[] m_aPowerUps = new ActiveScannerPowerUp?[BonusSlot + 1];

    private Button[] m_aPowerUpButtons = [];

    /// <summary>Replaces whatever the slot holds, without a refund.</summary>
    /// <param name="powerUp">Null empties the slot.</param>
    /// <param name="PurchasePrice">Given back if the power-up stays unused. Null is nothing.</param>
    public void EquipPowerUp(int iSlot, ScannerPowerUp? powerUp, XRayShopPurchasePrice? PurchasePrice = null)
    {
        m_aPowerUps[iSlot]?.Discard();
        m_aPowerUps[iSlot] =
            powerUp == null ? null : new ActiveScannerPowerUp(m_aPowerUpButtons[iSlot], powerUp, PurchasePrice ?? new());
    }

    /// <summary>Empties the shop's slots at the end of a day.</summary>
    public void RefundUnusedPowerUps()
    {
        for (var i = 0; i < BonusSlot; i++)
        {
            m_aPowerUps[i]?.Terminate();
            m_aPowerUps[i] = null;
        }
    }

    public void OnPowerUp(int iSlot)
    {
        if (!m_bDayLost)
            m_aPowerUps[iSlot]?.Activate();
    }

    /// <summary>The colour game's slot doesn't count.</summary>
    public bool isPowerUpEquiped(eScannerPowerUp ePowerUp) => Holding(ePowerUp, m_aPowerUps.AsSpan(0, BonusSlot)) != null;

    /// <returns>Whether a light was there to start.</returns>
    public bool StartWarningLight()
    {
        var light = Array.Find(m_aPowerUps, static each => isWarningLight(each) && each!.isReady);
        light?.Activate();
        return light != null;
    }

    public void StopWarningLight() =>
        Array.Find(m_aPowerUps, static each => isWarningLight(each) && each!.m_bRunning)?.Stop();

    public Button? GetSuperScannerButton() => Holding(eScannerPowerUp.SUPER_SCANNER, m_aPowerUps)?.m_Button;

    public Button? GetTurboScannerButton() => Holding(eScannerPowerUp.TURBO_SCANNER, m_aPowerUps)?.m_Button;

    private static bool isWarningLight(ActiveScannerPowerUp? slot) =>
        slot?.m_ScannerPowerUp.m_eId == eScannerPowerUp.WARNING_LIGHT;

    private static ActiveScannerPowerUp? Holding(eScannerPowerUp ePowerUp, ReadOnlySpan<ActiveScannerPowerUp?> aSlots)
    {
        foreach (var slot in aSlots)
        {
            if (slot?.m_ScannerPowerUp.m_eId == ePowerUp)
                return slot;
        }

        return null;
    }

    private void InitPowerUps()
    {
        m_aPowerUpButtons =
        [
            .. Enumerable.Range(1, BonusSlot).Select(i => Find<Button>($"Scanner/ScannerButtons/powerupslot{i}")),
            Find<Button>("ColorGame/PowerupBar/Contents/Powerup"),
        ];
        Array.ForEach(m_aPowerUpButtons, button => button.Enabled = false);
    }

    /// <summary>A power-up whose time runs out in this frame still counts in it.</summary>
    private void TickPowerUps(eScannerPowerUpModifier bfEffects, float fTimeStep)
    {
        for (var i = 0; i < m_aPowerUps.Length; i++)
        {
            if (m_aPowerUps[i] is not { } powerUp)
                continue;
            bfEffects |= powerUp.m_bRunning ? powerUp.m_ScannerPowerUp.m_bfModifiers : 0;
            powerUp.Tick(fTimeStep);
            if (!powerUp.m_bTerminated)
                continue;
            m_aPowerUps[i] = null;
            if (i == BonusSlot)
                m_ColorGameAnimator.SetTrigger("PowerUpClose");
        }

        m_GM.m_bfActiveScannerPowerUpModifiers = bfEffects;
        m_ExplodedViewBG.Active = m_eExplodedViewState != eExplodedViewState.OFF
            && !m_GM.isActive(eScannerPowerUpModifier.BF_SUPER_SCANNER);
        m_HurryUpAnimator.SetBool("Warp", m_GM.isActive(eScannerPowerUpModifier.BF_TIME_WARP));
    }
}
