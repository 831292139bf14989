/*
 * Decides in each unpaused tick whether the day is over, after the queue and conveyor have moved.
 * Tick tries completion first, then a breach, then the clock, and a true result skips the checks
 * after it. A finished day opens a results page, while a lost one records its condition and is
 * shown by the HUD.
 */
namespace ClearToBoard.Game;

// The three ways in which a day ends by itself. Each pauses the day, and returns whether it did.
public sealed partial class GameMaster
{
    public eGameOverCondition m_eGameOverCondition;
    public int m_nTotalSecurityBreaches;
    public int m_nTimeOuts;

    private bool isEveryoneAway =>
        m_Queue.isEmpty && m_Conveyor is { m_WaitPassenger: null, m_InProcessPassenger: null } && m_IngameMenu.isAirCraftDone();

    private bool hasSmugglerLeft =>
        m_SmugglingMission is { m_bSpawned: true, m_Smuggler.m_Passenger.m_eState: ePassengerState.END_LIFE };

    /// <summary>
    /// Anything but success leaves no shields. Abort, breach and time-out also report the mission
    /// as played with zero rating and score, if the airport has a status.
    /// </summary>
    public void SetGameOverCondition(eGameOverCondition eCondition)
    {
        m_eGameOverCondition = eCondition;
        if (eCondition != eGameOverCondition.SUCCESS)
            m_iRating = 0;
        if (eCondition is eGameOverCondition.USER_ABORT or eGameOverCondition.SECURITY_BREACH or eGameOverCondition.OUT_OF_TIME)
            GetAirportStatus()?.UpdateMissionStatus(m_iMissionIndex, eMissionStatus.PLAYED, 0, 0);
    }

    private bool CheckDayCompleteCondition()
    {
        if (!hasSmugglerLeft && !isEveryoneAway)
            return false;

        App.PlaySoundFx(eSounds.DAY_COMPLETE);
        Pause(true);
        if (m_SmugglingMission is { } smuggling)
        {
            // The day also ends when everyone is away, and if the smuggler has not left by then it
            // counts as an escape.
            var bCaught = hasSmugglerLeft && smuggling.m_Smuggler.m_bCaught;
            m_eGameOverCondition = bCaught ? eGameOverCondition.SUCCESS : eGameOverCondition.SMUGGLER_ESCAPED;
            ShowSmugglingResults();
            return true;
        }

        m_eGameOverCondition = eGameOverCondition.SUCCESS;
        // Days count from 0, so a mission of five days completes when m_iCurrentDay is 4.
        if (!m_Mission.m_bFreePlay && m_iCurrentDay + 1 == m_Mission.GetNumDays())
            CompleteMission();
        MenuManager.GetInstance().PushPage(eMenuPages.MISSION_COMPLETE);
        return true;
    }

    /// <summary>Where every smuggling day goes, however it ended.</summary>
    public void ShowSmugglingResults(Button? triggerButton = null)
    {
        MenuManager.Page<SmugglingResultsMenu>().m_Mission = m_SmugglingMission!;
        MenuManager.GetInstance().PushPage(eMenuPages.SMUGGLING_RESULTS, triggerButton);
    }

    /// <summary>Each shield of a mission pays its XP once.</summary>
    private void CompleteMission()
    {
        if (GetAirportStatus() is not { } status || m_iMissionIndex < 0)
            return;
        // Starts above the stored rating, read before the update below: with 1 stored and 3
        // earned, shields 2 and 3 pay; with 3 stored, nothing does.
        for (var iRating = status.GetMissionRating(m_iMissionIndex) + 1; iRating <= m_iRating; iRating++)
            EarnXP(m_Mission.GetXPReward(iRating));
        status.UpdateMissionStatus(m_iMissionIndex, eMissionStatus.COMPLETED, m_iRating, m_iScore);
    }

    /// <summary>The last star's loss takes effect when its panic is over.</summary>
    private bool CheckSecurityBreachCondition(float fTimeStep)
    {
        // The timer runs only during a panic and in day time, so at speed 1.5 its 3 seconds pass
        // in 2. Without a panic the next call changes nothing, and the stars are still checked.
        if (m_bSecurityBreach && (m_fSecurityBreachTimer -= fTimeStep) > 0)
            return false;
        SetSecurityBreach(false);
        // The panic's end may have opened a tip, which is read first.
        if (m_bPause)
            return true;
        if (m_nSecurityStars > 0)
            return false;
        m_nTotalSecurityBreaches++;
        LoseDay(eGameOverCondition.SECURITY_BREACH);
        m_IngameMenu.SetTotalSecurityBreachCondition();
        return true;
    }

    private void CheckOutOfTimeCondition()
    {
        if (m_fFlightTime > 0)
            return;
        m_nTimeOuts++;
        LoseDay(eGameOverCondition.OUT_OF_TIME);
        m_IngameMenu.SetOutOfTimeCondition();
    }

    private void LoseDay(eGameOverCondition eCondition)
    {
        Pause(true);
        SetGameOverCondition(eCondition);
    }
}
