/*
 * Lays out one smuggling mission: Show hands its parts to the figure, power-up, opponent and
 * collectable widgets under Owner, writes the labels and leaves the clock and the results button
 * to ShowStatus. It keeps the mission in m_Mission for the button's handler, so Show must run
 * before OnViewResults.
 */
namespace ClearToBoard.Game;

/// <summary>Who was sent to whom with what, and how the mission stands.</summary>
public sealed class MissionFile : Component
{
    private SmugglingMission m_Mission = null!;

    private Button ResultsButton => Owner.Find<Button>("Status/Results Button");

    /// <summary>The page must be at its full scale.</summary>
    /// <param name="bGreysPendingReport">A mission still out shows its report button, grey and dead, beside the clock.</param>
    public void Show(SmugglingMission mission, string sSmugglerName, bool bGreysPendingReport = false)
    {
        m_Mission = mission;
        var collectable = Collectable.GetCollectable(mission.m_iCollectableId);
        Owner.First<FigureStand>().Show(mission.m_Smuggler);
        Owner.First<PowerUpIcons>().Show(mission);
        Owner.First<OpponentPanel>().Show(mission.m_Opponent);
        Owner.First<CollectableStand>().Show(collectable);
        Owner.Find<Label>("Smuggler Name").Text = sSmugglerName;
        Owner.Find<Label>("Collectable Number").Text = CollectableStand.NumberOf(collectable);
        Owner.Find<Label>("Smuggler Title").Text = Str.Upper("SMUGGLER_STATUS_MENU_SMUGGLER_TITLE");
        Owner.Find<Label>("Opponent Title").Text = Str.Upper("SMUGGLER_STATUS_MENU_OPPONENT_TITLE");
        ShowStatus(mission.m_eStatus == eSmugglingMissionStatus.COMPLETED, bGreysPendingReport);
    }

    public void OnViewResults()
    {
        // Set before the push, so that the results page already has its mission when it enters.
        MenuManager.Page<SmugglingResultsMenu>().m_Mission = m_Mission;
        MenuManager.GetInstance().PushPage(eMenuPages.SMUGGLING_RESULTS, ResultsButton);
    }

    private void ShowStatus(bool bCompleted, bool bGreysPendingReport)
    {
        var age = m_Mission.GetAge();
        Owner.Find<Label>("Status/Message").Text =
            Str.Get(bCompleted ? "SMUGGLER_STATUS_MENU_MISSION_STATUS_COMPLETE" : "SMUGGLER_STATUS_MENU_MISSION_STATUS_WAITING");
        Owner.Find("Status/Waiting").Active = !bCompleted;
        // Hours are the whole total and do not wrap at a day: an age of 1 day, 2 hours and 5
        // minutes gives 26 and 5.
        Owner.Find<Label>("Status/Waiting/Time").Text =
            Str.Format("SMUGGLER_STATUS_MENU_MISSION_TIME_FORMAT", (int)age.TotalHours, age.Minutes);
        // A completed mission has a live button with a shine. A pending one has a grey button if
        // the caller asked for it, and otherwise none.
        ResultsButton.Owner.Active = bCompleted || bGreysPendingReport;
        ResultsButton.SetEnabled(bCompleted, eOff: eUISprite.BUTTON_GREY);
        ResultsButton.Owner.Find("Shine").Active = bCompleted;
        ResultsButton.Caption().Text = Str.Get("SMUGGLER_STATUS_MENU_VIEW_RESULTS_BUTTON");
    }
}
