/*
 * Shows the outstanding missions of m_Airport, which has to be set before the page is entered.
 * Entering reads the list and shows its first mission through SetupStatus. The previous and next
 * buttons come back to SetupStatus with a neighbouring index, which it wraps.
 */
namespace ClearToBoard.Game;

/// <summary>The player's own smugglers at one airport, one at a time.</summary>
public sealed class SmugglerStatusMenu : MenuPage
{
    public Airport m_Airport = null!;

    private List<SmugglingMission> m_lMissions = [];
    private MissionFile m_File = null!;
    private int m_iCurrentMission;

    public override void Init()
    {
        m_File = Find<MissionFile>("Body/Mission");
        // One panel serves all the missions, so its button is hooked up here; doing it in
        // SetupStatus would add a handler with each step.
        m_File.Owner.First<Button>().Clicked += m_File.OnViewResults;
        base.Init();
    }

    public override void SetupStrings() => SetUpper("Body/Mission/Title", "SMUGGLER_STATUS_MENU_STATUS_TITLE");

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        m_lMissions = App.GetOutstandingSmugglingMissionsForAirport(m_Airport.m_iId);
        if (m_lMissions.Count == 0)
        {
            // SetupStatus takes a remainder by the count, so an empty list must not reach it.
            Hide(true);
            return;
        }

        FindLabel("Header/Title").Text = Text("SMUGGLER_STATUS_MENU_TITLE_FORMAT", m_Airport.m_sName);
        Find("Body/Previous Button").Active = Find("Body/Next Button").Active = m_lMissions.Count > 1;
        SetupStatus(0);
    }

    /// <summary>
    /// Adding the count first keeps the index from going negative: with 3 missions, 0 becomes 2.
    /// </summary>
    public void OnPreviousMission() => SetupStatus(m_iCurrentMission + m_lMissions.Count - 1);

    public void OnNextMission() => SetupStatus(m_iCurrentMission + 1);

    public void OnClose() => Hide();

    private void SetupStatus(int iMission)
    {
        m_iCurrentMission = iMission % m_lMissions.Count;
        var mission = m_lMissions[m_iCurrentMission];
        FindLabel("Header/Subtitle").Text =
            Text("SMUGGLER_STATUS_MENU_SUBTITLE_FORMAT", m_iCurrentMission + 1, m_lMissions.Count);
        AtFullScale(() => m_File.Show(mission, mission.m_Smuggler.ShownName, bGreysPendingReport: true));
    }
}
