namespace ClearToBoard.Game;

// Score, earnings, the streak of perfect scans, security stars and shields.
public sealed partial class GameMaster
{
    private const int StreakLength = 10;
    private const int StreakMinimumXP = 100;
    private const float PanicSeconds = 3;

    public int m_iScore;
    public int m_iEarnedXP;
    public int m_iEarnedBucks;

    /// <summary>Multiplies the points for a bag; 1 is no bonus.</summary>
    public int m_iSuperScannerStreakBonus = 1;

    /// <summary>The day is lost at 0.</summary>
    public int m_nSecurityStars;

    /// <summary>A breach is being shown. Another one meanwhile costs nothing.</summary>
    public bool m_bSecurityBreach;

    /// <summary>Shields, 0 to 3. They last for the whole mission.</summary>
    public int m_iRating;

    public int m_nSecondChance;

    /// <summary>The results page has paid the day.</summary>
    public bool m_bSettled;

    private int m_iRatingMisses;
    private int m_nSuperScannerStreakPerfectHits;
    private float m_fSecurityBreachTimer;

    public void AddScore(int iScore) => m_iScore += iScore;

    public void EarnXP(int iXP) => m_iEarnedXP += iXP;

    public void EarnBucks(int iBucks) => m_iEarnedBucks += iBucks;

    public void UseSecondChance() => m_nSecondChance++;

    /// <summary>Pays the day to the player. The page that shows the results calls it, once.</summary>
    public void AddEarnings()
    {
        m_Player.AddBucks(m_iEarnedBucks);
        m_Player.AddXP(m_iEarnedXP);
        foreach (var smuggler in m_lSmugglers)
        {
            if (smuggler is { m_bCaught: true, m_Collectable: { } collectable })
                m_Player.AddCollectable(collectable);
        }
    }

    public void ClearSuperScannerStreakBonus() => SetStreakBonus(1);

    public void UpgradeSuperScannerStreakBonus(int iSteps) => SetStreakBonus(m_iSuperScannerStreakBonus + iSteps);

    public void SuperScannerStreakPerfectScanned()
    {
        if (m_Player.m_iXP <= StreakMinimumXP
            || ++m_nSuperScannerStreakPerfectHits < StreakLength + m_Player.m_CurrentScanner.m_iSuperScannerStreakModifier)
            return;
        TutorialsMenu.Show(eTutorials.SUPER_SCANNER_STREAK);
        UpgradeSuperScannerStreakBonus(1);
    }

    public void SetSecurityBreach(bool bSecurityBreach)
    {
        if (bSecurityBreach == m_bSecurityBreach)
            return;
        m_bSecurityBreach = bSecurityBreach;
        if (!bSecurityBreach)
        {
            TutorialsMenu.Show(eTutorials.SECURITY_BREACH);
            return;
        }

        App.PlaySoundFx(eSounds.SECURITY_BREACH);
        m_nSecurityStars = Math.Max(0, m_nSecurityStars - 1);
        m_fSecurityBreachTimer = PanicSeconds;
        SetAllAgents(eAgentState.PANIC);
        m_Queue.SecurityBreach();
        m_Conveyor.m_WaitPassenger?.SecurityBreach();
        Analytics.GetInstance().SecurityBreach();
        ReduceRating();
        ClearSuperScannerStreakBonus();
    }

    /// <summary>The first miss costs a shield, and the third another.</summary>
    public void ReduceRating()
    {
        var iLeft = ++m_iRatingMisses switch { 1 => 2, 3 => 1, _ => m_iRating };
        if (iLeft >= m_iRating)
            return;
        m_iRating = iLeft;
        m_IngameMenu.EmitShieldBreak();
    }

    /// <summary>A second chance after a breach, or an air marshal who was let through.</summary>
    public void UpgradeSecurity()
    {
        m_iRating = Math.Max(m_iRating, 1);
        if (m_nSecurityStars < GetCurrentMissionDay().m_nSecurityStars)
            m_nSecurityStars++;
        m_IngameMenu.ClearGameOverCondition();
    }

    private void SetStreakBonus(int iBonus)
    {
        (m_iSuperScannerStreakBonus, m_nSuperScannerStreakPerfectHits) = (iBonus, 0);
        m_IngameMenu.SetSuperScannerStreakBonus(iBonus);
    }
}
