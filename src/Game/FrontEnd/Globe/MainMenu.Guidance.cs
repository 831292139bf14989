namespace ClearToBoard.Game;

// Until the end of the beginners' path, the map flies to the airport that has most to offer and opens it.
public sealed partial class MainMenu
{
    /// <summary>A flight that follows no leg of the path rises this far, to show where it goes.</summary>
    private const float OffPathZoomAmp = 50;

    private AirportStatus? TargetStatus =>
        m_AutoTravelAirport == null ? null : Player.GetAirportStatus(m_AutoTravelAirport.m_iId);

    private static bool IsNewAndOpen(AirportStatus status) =>
        status.m_bNew && IsWithinReach(status.Airport) && status.GetMissionStatus(0) == eMissionStatus.AVAILABLE;

    /// <summary>Whether an unlocked airport is a better place to go than the best so far.</summary>
    private static bool Beats(AirportStatus status, AirportStatus? best)
    {
        if (IsUnplayed(status))
            return best == null || !IsUnplayed(best) || best.GetAvailableXP() < status.GetAvailableXP();
        return IsBeginner && (best == null || (!best.m_bNew && best.GetAvailableXP() < status.GetAvailableXP()));
    }

    private void GuideToNewAirport(AirportStatus status)
    {
        if (m_bUseAutoTravel && IsNewAndOpen(status))
            PlanFlight(status.Airport, fClickDelay: LongClickDelay);
    }

    private void GuideTo(AirportStatus status)
    {
        if (!m_bUseAutoTravel)
            return;
        if (!status.m_bAvailable && IsWithinReach(status.Airport))
            PlanFlight(status.Airport, fClickDelay: LongClickDelay);
        else if (status.m_bAvailable && Beats(status, TargetStatus))
            PlanFlight(status.Airport, iMission: Array.IndexOf(status.m_aiMissionRating, status.m_aiMissionRating.Min()));
    }

    private void ShowBeginnersPath()
    {
        ShowAirports(bAddAll: true);
        m_bEnableInputOnReEnable = true;
        if (m_AutoTravelAirport is { } target && s_PathSteps.TryGetValue((m_CurrentAirport.m_iId, target.m_iId), out var iStep))
        {
            m_PathAnimator.SetInteger("Step", iStep);
            m_PathAnimator.SetTrigger("go");
        }
        else
        {
            m_fAutoTravelCameraZoomAmp = OffPathZoomAmp;
        }
    }
}
