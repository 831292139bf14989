namespace ClearToBoard.Game;

// Four passengers of one colour in a row win a power-up, and on some missions a coin for each colour.
public sealed partial class IngameMenu
{
    public const int MatchesToWin = 4;

    private const int NoColor = 0;

    /// <summary>Red, green and blue. Each also has a shape, as on the passengers' badges.</summary>
    private static readonly (string Name, Color Tint, string Sign)[] m_aColorMatchColors =
    [
        ("Red", Color.Hex(0xe8503f), "colormatch_triangle"),
        ("Green", Color.Hex(0x35b86b), "colormatch_square"),
        ("Blue", Color.Hex(0x3fa7e6), "colormatch_circle"),
    ];

    /// <summary>The prizes won today.</summary>
    public readonly List<ScannerPowerUp> m_lColorGamePowerUps = [];

    private Animator m_ColorGameAnimator = null!;
    private Animator[] m_aColorGameDoneAnimators = [];
    private SceneObject m_ColorGamePowerUpPreviewContainer = null!;

    /// <summary>The prize of the current run.</summary>
    private ScannerPowerUp m_ColorGamePowerUp = null!;

    private int m_iColorMatchCurrentColor;
    private int m_nColorMatchMatches;

    /// <summary>Shows what a colour pays with the scanner that is worn.</summary>
    public static eUISprite ColorGameCoinIcon =>
        Player.m_CurrentScanner.m_fCoinChallengeRewardModifier > 1 ? eUISprite.ICON_02COINS : eUISprite.ICON_01COIN;

    /// <summary>A passenger with a colour has stepped up to the belt.</summary>
    /// <param name="iColor">1 red, 2 green, 3 blue.</param>
    public void SetCurrentColorMatchColor(int iColor)
    {
        if (m_nColorMatchMatches == MatchesToWin || !Day.m_bColorGameEnabled)
            return;
        if (iColor != m_iColorMatchCurrentColor)
        {
            StartColorRun(iColor);
            return;
        }

        m_ColorGameAnimator.SetInteger("Blocks", ++m_nColorMatchMatches);
        if (m_nColorMatchMatches == MatchesToWin)
            AwardColorPrize();
    }

    private void InitColorGame()
    {
        m_ColorGameAnimator = Find<Animator>("ColorGame");
        m_aColorGameDoneAnimators =
            Array.ConvertAll(m_aColorMatchColors, color => Find<Animator>($"ColorGame/Popup/Contents/{color.Name}"));
        m_ColorGamePowerUpPreviewContainer = Find("ColorGame/SideBar/Contents/Powerup");
    }

    private void ResetColorGame()
    {
        m_lColorGamePowerUps.Clear();
        EquipPowerUp(BonusSlot, null);
        (m_iColorMatchCurrentColor, m_nColorMatchMatches) = (NoColor, 0);
        Rewind(m_ColorGameAnimator.Owner, Day.m_bColorGameEnabled);
        m_ColorGameAnimator.SetInteger("Blocks", 0);
        Find("ColorGame/Popup").Active = m_GM.m_bColorGameCoinRewardEnabled;

        Find<Image>("ColorGame/SideBar/Contents/CoinContainer/Coin").SetSprite(ColorGameCoinIcon);
        foreach (var (i, popup) in m_aColorGameDoneAnimators.Index())
        {
            popup.Owner.Find<Image>("CoinContainerRed/Coin").SetSprite(ColorGameCoinIcon);
            popup.SetTrigger(m_GM.isColorGameCompleted(i + 1) ? "Done" : "Reset");
        }
    }

    /// <summary>A broken run plays its failure first; the side bar shows the new one after that.</summary>
    private void StartColorRun(int iColor)
    {
        var bBreaksRun = m_nColorMatchMatches > 0;
        (m_iColorMatchCurrentColor, m_nColorMatchMatches) = (iColor, 1);
        m_ColorGamePowerUp = ScannerPowerUp.GetPowerUp(Day.GetRandomColorGamePowerUp());
        if (bBreaksRun)
            m_ColorGameAnimator.SetInteger("Blocks", 0);
        else
            NewColorGame();
    }

    private void NewColorGame()
    {
        m_ColorGamePowerUpPreviewContainer.DestroyChildren();
        m_ColorGamePowerUp.CloneModel(m_ColorGamePowerUpPreviewContainer);
        m_ColorGameAnimator.SetInteger("Blocks", m_nColorMatchMatches);

        var (_, tint, sSign) = m_aColorMatchColors[m_iColorMatchCurrentColor - 1];
        for (var i = 1; i <= MatchesToWin; i++)
        {
            var block = Find($"ColorGame/SideBar/Contents/ColorBlocks/BlockContainer{i}");
            block.Find<Image>("BlockEmpty").Color = block.Find<Image>("BlockFilled").Color = tint;
            block.Find<Image>("BlockFilled/Sign").Sprite = App.GetUISprite(sSign);
        }

        var (bPays, bPaid) = (m_GM.m_bColorGameCoinRewardEnabled, m_GM.isColorGameCompleted(m_iColorMatchCurrentColor));
        Find("ColorGame/SideBar/Contents/CoinContainer/Coin").Active = bPays && !bPaid;
        Find("ColorGame/SideBar/Contents/CoinContainer/CoinCheck").Active = bPays && bPaid;
    }

    /// <summary>An earlier prize makes way to a free slot. Without one it is replaced, unless it is running.</summary>
    private void AwardColorPrize()
    {
        if (m_aPowerUps[BonusSlot] is { } earlier && Array.IndexOf(m_aPowerUps, null) is >= 0 and var iFree)
        {
            earlier.MoveTo(m_aPowerUpButtons[iFree]);
            (m_aPowerUps[iFree], m_aPowerUps[BonusSlot]) = (earlier, null);
        }

        if (m_aPowerUps[BonusSlot] is not { m_bRunning: true })
        {
            EquipPowerUp(BonusSlot, m_ColorGamePowerUp);
            m_lColorGamePowerUps.Add(m_ColorGamePowerUp);
        }

        m_ColorGameAnimator.SetTrigger("PowerUpOpen");
    }

    private void TickColorGame()
    {
        if (m_ColorGameAnimator.HasFinished("FAILED"))
        {
            m_ColorGameAnimator.SetTrigger("ResetSideBar");
            NewColorGame();
        }
        else if (m_nColorMatchMatches == MatchesToWin && (!m_GM.m_bColorGameCoinRewardEnabled || PayColorCoins()))
        {
            m_GM.SetColorGameCompleted(m_iColorMatchCurrentColor);
            m_ColorGameAnimator.SetInteger("Blocks", 0);
            m_ColorGameAnimator.SetTrigger("Complete");
            (m_iColorMatchCurrentColor, m_nColorMatchMatches) = (NoColor, 0);
        }
    }

    /// <summary>The full bar sets off the colour's coin box, which pays when it has played.</summary>
    /// <returns>Whether the colour has been paid, now or earlier in the mission.</returns>
    private bool PayColorCoins()
    {
        var popup = m_aColorGameDoneAnimators[m_iColorMatchCurrentColor - 1];
        if (popup.State.Tag == "INIT" && m_ColorGameAnimator.HasFinished("COMPLETE"))
            popup.SetTrigger("Start");
        if (!popup.HasFinished("COMPLETE"))
            return popup.State.Tag == "DONE";
        Player.AddCoins((int)Player.m_CurrentScanner.m_fCoinChallengeRewardModifier);
        App.PlaySoundFx(eSounds.MONEY);
        popup.SetTrigger("Done");
        return true;
    }
}
