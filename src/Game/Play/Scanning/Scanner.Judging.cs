/*
 * Ends a bag's ride: RunBelt calls Judge once the bag has passed the end of the belt, and the
 * verdict is worked out there once. It drives both the reaction in Judge and the XP, streak, light
 * and points in Reward. HandOver comes last, since it drops the bag and may put the next one in
 * its place.
 */
namespace ClearToBoard.Game;

public sealed partial class Scanner
{
    /// <summary>Game seconds that a bag takes when it is left alone.</summary>
    private const float m_fScannerBaseTime = (JudgingX - StartX) / BeltSpeed;

    private const int MostItemsInMessage = 3;

    private readonly Animator m_SwipeAwardAnimator;
    private readonly Label m_SwipeAwardAmount;

    /// <summary>The points for getting a bag through in a share of the usual time.</summary>
    private static int SwipePoints(float fShareOfBaseTime) =>
        fShareOfBaseTime switch { < 0.25f => 50, < 0.5f => 25, < 0.75f => 10, _ => 0 };

    private void Judge(Bag bag)
    {
        var eVerdict = BagFacts.Of(bag).Verdict;
        switch (eVerdict)
        {
            case eVerdict.CAUGHT or eVerdict.SUSPECTED:
                m_ScannerMachineAnimator.SetTrigger("spitout");
                m_GM.GetAgent(eAgentMode.WATCH_SCANNER).InitState(eAgentState.WAIT_FOR_BAG);
                break;
            case eVerdict.AIR_MARSHAL:
                // Reward gives XP for this verdict too, so an air marshal's bag earns it twice.
                m_GM.EarnXP(1);
                m_GM.UpgradeSecurity();
                Hud.SetScannerMessage(eScannerMessageMode.AIRMARSHAL_OK, []);
                break;
            case eVerdict.BREACH_PROHIBITED:
                Breach(eScannerMessageMode.PROHIBITED_ITEM, bag.m_lItems.Where(bag.isThreat));
                break;
            case eVerdict.BREACH_MISSING:
                Breach(eScannerMessageMode.MISSING_ITEM, bag.Lacking(m_MissionDay.m_aAllowedItems));
                break;
        }

        Reward(bag, eVerdict);
        HandOver(bag);
    }

    private void Breach(eScannerMessageMode eMode, IEnumerable<Item> items)
    {
        m_GM.SetSecurityBreach(true);
        Hud.SetScannerMessage(eMode, [.. items.Take(MostItemsInMessage)]);
    }

    private void Reward(Bag bag, eVerdict eVerdict)
    {
        // The streak is settled first, so AwardSwipe multiplies by the bonus as these calls leave
        // it.
        if (eVerdict is eVerdict.CLEAN or eVerdict.AIR_MARSHAL or eVerdict.CAUGHT)
        {
            m_GM.EarnXP(1);
            m_GM.SuperScannerStreakPerfectScanned();
        }
        else
        {
            m_GM.ClearSuperScannerStreakBonus();
        }

        if (eVerdict is eVerdict.CLEAN or eVerdict.AIR_MARSHAL)
            m_ScannerMachineAnimator.SetBool("LightGreen", true);
        if (bag.m_bSuspected || (eVerdict == eVerdict.CLEAN && !bag.GetAnyIllegalItems()))
            AwardSwipe(bag);
    }

    private void AwardSwipe(Bag bag)
    {
        // A bag left alone takes 1.46 / 0.25 = 5.84 game seconds; one judged after 2 has a share
        // of 0.34 and gets 25 points.
        var iPoints = SwipePoints(m_fTimeInScanner / m_fScannerBaseTime);
        if (iPoints == 0)
            return;
        var fSkinBonus = App.m_Player.m_CurrentScanner.m_fScannerBuckRewardsModifier;
        // The cast drops the fraction: a modifier of 1.25, a streak bonus of 1 and 25 points give
        // 31.
        var iScore = (int)(fSkinBonus * (m_GM.m_iSuperScannerStreakBonus * iPoints));
        m_GM.AddScore(iScore);
        m_SwipeAwardAmount.Text = $"+{iScore}";
        m_SwipeAwardAnimator.SetTrigger("Trigger");
        if (!bag.GetAnyIllegalItems())
            TutorialsMenu.Show(eTutorials.SWIPE_OUT_DONE);
    }

    private void HandOver(Bag bag)
    {
        Analytics.GetInstance().AddBag(bag);
        Hud.ClearSuspected();
        Hud.StopWarningLight();
        // The time must be read before PrepareBag sets it back to 0.
        bag.PutOnOutBelt(m_fRealTimeInScanner);
        (m_Bag, m_bScanning, m_BagInScanner.Active) = (null, false, false);
        ClearGrab();
        // Comes after m_Bag is emptied, which would otherwise throw the new bag away.
        if (m_GM.m_Conveyor.m_WaitPassenger is { } next)
            PrepareBag(next.m_Bag);
    }
}
