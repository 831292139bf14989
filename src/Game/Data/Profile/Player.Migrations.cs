/*
 * Migrate runs once ParseLoadFile has filled the profile, while _isLoading still mutes the pages.
 * Each step names the last build that needs it: a save from build 8000 skips the XP and gets the
 * other two.
 */
namespace ClearToBoard.Game;

// Gives the saves of older builds what the same play would have earned today.
public sealed partial class Player
{
    private const int LastBuildWithLowRatingXP = 7400;
    private const int LastBuildWithoutCompletionRewards = 8141;
    private const int LastBuildWithOneTrainingMission = 8954;
    private const int TrainingAirportId = 10;

    private void Migrate(int buildNumber)
    {
        if (buildNumber <= LastBuildWithLowRatingXP)
            TopUpRatingXP();
        if (buildNumber <= LastBuildWithoutCompletionRewards)
            GrantCompletionRewards();
        if (buildNumber <= LastBuildWithOneTrainingMission)
            CompleteSecondTrainingMission();
    }

    private void TopUpRatingXP()
    {
        foreach (var status in m_KnownAirports.Values)
        {
            foreach (var mission in status.Airport.m_aMissions.Where((_, i) => status.GetMissionRating(i) == 1))
                m_iXP = Sum(m_iXP, mission.GetXPReward(1) / 2);
        }
    }

    /// <summary>
    /// Adds the reward without the coins that completing the airport pays. AddCompletionReward
    /// passes over one that is already recorded.
    /// </summary>
    private void GrantCompletionRewards()
    {
        foreach (var status in m_KnownAirports.Values)
        {
            if (status is { m_bCompleted: true, Airport.m_CompletionReward: { } reward })
                AddCompletionReward(reward);
        }
    }

    private void CompleteSecondTrainingMission()
    {
        // UpdateMissionStatus ignores index 1 if the airport has no second mission, and completes
        // the airport if that mission is the last.
        if (GetAirportStatus(TrainingAirportId) is { m_aeMissionStatus: [eMissionStatus.COMPLETED, ..] } status)
            status.UpdateMissionStatus(1, eMissionStatus.COMPLETED, status.GetMissionRating(0), status.GetMissionBestScore(0));
    }
}
