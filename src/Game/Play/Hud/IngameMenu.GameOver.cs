namespace ClearToBoard.Game;

// Losing a shield, and losing the day.
public sealed partial class IngameMenu
{
    /// <summary>Seconds for which a banner stands after it has played.</summary>
    private const float GameOverSeconds = 2;

    private Animator m_LoseShieldAnimator = null!;
    private Animator m_OutOfTimeAnimator = null!;
    private Animator m_TotalSecurityBreachAnimator = null!;

    /// <summary>0 while no page is waiting to open.</summary>
    private float m_fGameOverTimer;

    /// <summary>Until a second chance is taken. The buttons do nothing meanwhile.</summary>
    private bool m_bDayLost;

    public void SetOutOfTimeCondition() => ShowGameOver(m_OutOfTimeAnimator);

    public void SetTotalSecurityBreachCondition() => ShowGameOver(m_TotalSecurityBreachAnimator);

    public void ClearGameOverCondition()
    {
        (m_bDayLost, m_fGameOverTimer) = (false, 0);
        m_OutOfTimeAnimator.SetTrigger("Reset");
        m_TotalSecurityBreachAnimator.SetTrigger("Reset");
    }

    /// <summary>Free play and smuggling days have no shields.</summary>
    public void EmitShieldBreak()
    {
        if (m_GM.m_Mission.m_bFreePlay || m_GM.m_SmugglingMission != null)
            return;
        m_LoseShieldAnimator.SetInteger("Shields", m_GM.m_iRating);
        m_LoseShieldAnimator.SetTrigger("LoseShield");
    }

    private void InitGameOver()
    {
        m_LoseShieldAnimator = Find<Animator>("LoseShield");
        m_OutOfTimeAnimator = Find<Animator>("TimesUp");
        m_TotalSecurityBreachAnimator = Find<Animator>("TotalSecurityBreach");
    }

    private void ResetGameOver()
    {
        m_LoseShieldAnimator.SetTrigger("Reset");
        ClearGameOverCondition();
    }

    private void ShowGameOver(Animator banner)
    {
        ShowCounters();
        m_LoseShieldAnimator.SetTrigger("Reset");
        banner.SetTrigger("GameOver");
        (m_bDayLost, m_fGameOverTimer) = (true, GameOverSeconds);
        App.PlaySoundFx(eSounds.GAMEOVER);
    }

    /// <summary>A banner plays at the pace of the day it ends, and a pause does not hold it.</summary>
    private void SetGameOverSpeed(float fSpeed) => m_OutOfTimeAnimator.Speed = m_TotalSecurityBreachAnimator.Speed = fSpeed;

    private void CountDownGameOver(float fTimeStep)
    {
        var bPlayed = m_OutOfTimeAnimator.HasFinished("PLAYED") || m_TotalSecurityBreachAnimator.HasFinished("PLAYED");
        if (m_fGameOverTimer <= 0 || !bPlayed || (m_fGameOverTimer -= fTimeStep) > 0)
            return;
        m_fGameOverTimer = 0;
        if (m_GM.m_SmugglingMission == null)
        {
            Menus.PushPage(eMenuPages.SECOND_CHANCE);
            return;
        }

        (m_GM.m_eGameOverCondition, m_GM.m_iRating) = (eGameOverCondition.SMUGGLER_ESCAPED, 0);
        m_GM.ShowSmugglingResults();
    }

    /// <summary>The tip freezes the picture just as the shield flies apart.</summary>
    private void OfferShieldTip()
    {
        if (m_LoseShieldAnimator.State is { Tag: "LOSE_SHIELD", Time: > 0.55f and < 0.65f })
            TutorialsMenu.Show(eTutorials.RATING_LOSS);
    }
}
