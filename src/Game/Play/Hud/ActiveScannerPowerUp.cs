using static ClearToBoard.Game.eScannerPowerUpModifier;

namespace ClearToBoard.Game;

/// <summary>A power-up on one of the HUD's buttons: ready, running, depleted, and at last gone.</summary>
public sealed class ActiveScannerPowerUp
{
    public readonly ScannerPowerUp m_ScannerPowerUp;
    public Button m_Button;
    public bool m_bRunning;
    public bool m_bDepleated;
    public bool m_bTerminated;

    private readonly GameMaster m_GM = GameMaster.GetInstance();
    private readonly XRayShopPurchasePrice m_PurchasePrice;
    private readonly SceneObject m_SceneObject;
    private readonly Animator m_Anim;
    private readonly UiRect m_Empty;
    private readonly UiRect m_Glow;

    /// <summary>Real seconds left of the running usage.</summary>
    private float m_fTimer;

    private int m_nUsages;

    public ActiveScannerPowerUp(Button button, ScannerPowerUp powerUp, XRayShopPurchasePrice PurchasePrice)
    {
        (m_Button, m_ScannerPowerUp, m_PurchasePrice) = (button, powerUp, PurchasePrice);
        m_SceneObject = powerUp.CloneModel(button.Owner);
        m_Anim = m_SceneObject.Get<Animator>();
        (m_Empty, m_Glow) = (m_SceneObject.Find("button/empty").Rect, m_SceneObject.Find("button/glow").Rect);
        m_nUsages = powerUp.m_nUsages + Player.GetPowerupTriggerBuff(powerUp.m_eId);
        button.Enabled = isFiredByHand;
    }

    public bool isReady => !m_bRunning && m_nUsages > 0;

    private static App App => App.s_Instance;
    private static Player Player => App.m_Player;

    /// <summary>Only the scanner starts a warning light.</summary>
    private bool isFiredByHand => !Has(BF_WARNING_LIGHT);

    public void Activate()
    {
        if (!isReady)
            return;
        m_fTimer = m_ScannerPowerUp.m_fRunningTime * Player.m_CurrentScanner.m_fPowerupDurationModifier
            * Player.GetPowerupDurationBuff(m_ScannerPowerUp.m_eId);
        (m_bRunning, m_Button.Enabled) = (true, false);
        m_nUsages--;
        m_PurchasePrice.OnUsed();
        ApplyInstantEffect();
        m_Anim.SetBool("Active", true);
        App.PlaySoundFx(m_ScannerPowerUp.m_eSfx);
    }

    /// <summary>Ends the running usage at the next tick.</summary>
    public void Stop() => m_fTimer = 0;

    public void Pause() => m_Anim.Speed = 0;

    /// <param name="fTimeStep">Real time: neither the day's speed nor a time warp stretches a usage.</param>
    public void Tick(float fTimeStep)
    {
        m_Anim.Speed = m_GM.m_fGameSpeed;
        if (m_bRunning)
            Run(fTimeStep);
        else if (m_bDepleated && m_Anim.HasFinished("powerup_activ_end"))
            Discard();
    }

    public void MoveTo(Button button)
    {
        m_Button.Enabled = false;
        m_Button = button;
        button.Enabled = isFiredByHand && isReady;
        m_SceneObject.SetParent(button.Owner);
    }

    /// <summary>Ends its day. The player gets the price back unless it is running or used up.</summary>
    public void Terminate()
    {
        if (!m_bTerminated && !m_bRunning && !m_bDepleated)
            m_PurchasePrice.Refund(Player);
        Discard();
    }

    /// <summary>Leaves its button, without a refund.</summary>
    public void Discard()
    {
        (m_bTerminated, m_Button.Enabled) = (true, false);
        m_SceneObject.Destroy();
    }

    private bool Has(eScannerPowerUpModifier eEffect) => (m_ScannerPowerUp.m_bfModifiers & eEffect) != 0;

    private void ApplyInstantEffect()
    {
        if (Has(BF_HOLDNG_PEN) && m_GM.m_Queue.m_eState == ePassengerQueueState.IDLE)
            m_GM.m_Queue.SetGridOrientation(ePassengerQueueGridOrientation.TOP_BOX);
        else if (Has(BF_BONUS_BOOSTER))
            m_GM.UpgradeSuperScannerStreakBonus(Player.GetPowerupBonusMultiplierBuff(m_ScannerPowerUp.m_eId));
    }

    private void Run(float fTimeStep)
    {
        m_fTimer = MathF.Max(0, m_fTimer - fTimeStep);
        if (m_fTimer == 0)
        {
            (m_bRunning, m_bDepleated) = (false, m_nUsages == 0);
            m_Anim.SetBool("Depleted", m_bDepleated);
            m_Anim.SetBool("Active", false);
            App.StopSoundFx(m_ScannerPowerUp.m_eSfx);
        }

        // What upgrades add lies above the top of the gauge.
        var fGauge = MathF.Min(1, (m_fTimer / m_ScannerPowerUp.m_fRunningTime + m_nUsages) / m_ScannerPowerUp.m_nUsages);
        m_Empty.SetAnchorsY(fGauge, 1);
        m_Glow.SetAnchorsY(0, fGauge);
    }
}
