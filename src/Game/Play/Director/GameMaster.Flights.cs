namespace ClearToBoard.Game;

// Counts aircraft and their passengers and runs the flight timer. The HUD moves the aircraft itself.
public sealed partial class GameMaster
{
    private const int FirstClassScore = 1000;

    // Flight time given or taken, counted in passengers' worth.
    private const float CrewOnTimeBonus = 2;
    private const float CrewDelayPenalty = 0.5f;
    private const float SecondChanceTime = 5;

    /// <summary>Seconds until the aircraft at the gate must leave.</summary>
    public float m_fFlightTime;

    public int m_iCurrentAirCraft;
    public int m_nPassengersOnAirCraft;

    /// <summary>The seconds that the timetable allows for each passenger.</summary>
    private float PassengerTime => GetCurrentMissionDay().m_fPassengerTime * m_Player.m_CurrentUniforms.m_fPassengerTimeModifier;

    private int SeatsLeft => GetNumPassengersInCurrentAirCraft() - m_nPassengersOnAirCraft - m_Queue.GetNumBoardingPassengers();

    public int GetNumAirCrafts() => GetCurrentMissionDay().m_aAirCrafts.Length;

    public int GetNumPassengersInCurrentAirCraft() => GetCurrentMissionDay().m_aAirCrafts[m_iCurrentAirCraft];

    public bool isLastAirCraft() => m_iCurrentAirCraft + 1 == GetNumAirCrafts();

    /// <summary>At the gate, and with a seat that nobody is already on the way to.</summary>
    public bool isAirCraftReady() => m_IngameMenu.isAirCraftReady() && SeatsLeft > 0;

    public bool isLastPassengerInAirCraft() => m_nPassengersOnAirCraft + 1 == GetNumPassengersInCurrentAirCraft();

    /// <summary>A passenger who was thrown out counts too.</summary>
    public void PassengerBoardedAirCraft()
    {
        if (++m_nPassengersOnAirCraft != GetNumPassengersInCurrentAirCraft())
            return;
        m_IngameMenu.AirCraftTakeOff(isLastAirCraft());
        Analytics.GetInstance().AirCraftProcessed();
    }

    public void NextAirCraft() => BoardAirCraft(m_iCurrentAirCraft + 1);

    /// <summary>A second chance after a time-out.</summary>
    public void UpgradeFlightTime()
    {
        m_iRating = 1;
        m_fFlightTime += PassengerTime * SecondChanceTime;
        m_IngameMenu.ClearGameOverCondition();
    }

    public void FlightCrewFastTrack(bool bSuccess)
    {
        var fSeconds = PassengerTime * (bSuccess ? CrewOnTimeBonus : CrewDelayPenalty);
        m_fFlightTime += bSuccess ? fSeconds : -fSeconds;
        App.PlaySoundFx(bSuccess ? eSounds.FASTTRACKED : eSounds.FLIGHT_CREW_DELAYED);
        if (!bSuccess)
        {
            ReduceRating();
            Analytics.GetInstance().FlightCrewDelayed();
        }

        m_IngameMenu.SetFlightCrewFastTrack(bSuccess, (int)fSeconds);
    }

    public void FirstClassFastTrack(bool bSuccess)
    {
        var iScore = bSuccess ? FirstClassScore : 0;
        AddScore(iScore);
        App.PlaySoundFx(bSuccess ? eSounds.FASTTRACKED : eSounds.SPECIAL_PASSENGER_FAIL);
        if (!bSuccess)
        {
            ReduceRating();
            Analytics.GetInstance().FirstClassDelayed();
        }

        m_IngameMenu.SetFirstClassFastTrack(bSuccess, iScore);
    }

    private void BoardAirCraft(int iAirCraft)
    {
        (m_iCurrentAirCraft, m_nPassengersOnAirCraft) = (iAirCraft, 0);
        m_fFlightTime = PassengerTime * GetNumPassengersInCurrentAirCraft();
    }

    private void RunFlightTimer(float fDayStep)
    {
        var bHurryUp = false;
        if (isAirCraftReady())
        {
            var bStandsStill = m_IngameMenu.isItemPresentation() || isActive(eScannerPowerUpModifier.BF_TIME_WARP);
            m_fFlightTime -= bStandsStill ? 0 : fDayStep;
            m_IngameMenu.SetTimerPause(bStandsStill);
            // Early in a flight the player may be a fifth behind the timetable before being warned.
            var fSlack = 0.2f * SeatsLeft / GetNumPassengersInCurrentAirCraft();
            bHurryUp = (1 - fSlack) * PassengerTime * SeatsLeft > m_fFlightTime;
        }

        m_IngameMenu.SetHurryUp(bHurryUp);
    }
}
