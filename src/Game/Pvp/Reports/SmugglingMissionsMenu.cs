/*
 * Lays the player's outgoing missions out as panels in one scrolling row. Entering the page sorts
 * them, stretches the content to the width RowWidth gives, sets up the pages and then clones a
 * panel for each mission. SetupMission places its panel by the same widths, so the constants have
 * to change together.
 */
namespace ClearToBoard.Game;

/// <summary>The missions of the player's own smugglers in a row, the finished ones first.</summary>
public sealed class SmugglingMissionsMenu : PagedMenu
{
    // In widths of the view, which leaves the edges of the neighbours in sight.
    private const float SlotWidth = 0.8f;
    /// <summary>
    /// Half of what a slot leaves free, so that the first and last panels can stand in the middle
    /// too.
    /// </summary>
    private const float RowMargin = (1 - SlotWidth) / 2;
    private const float SlotPadding = 0.025f;

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "SMUGGLING_MISSIONS_MENU_TITLE");
        SetUpper("Header/Subtitle", "SMUGGLING_MISSIONS_VIEWPORT_TITLE");
        SetText("Body/Empty", "SMUGGLING_MISSIONS_MENU_EMPTY");
        SetUpper("Body/New Mission Button", "SMUGGLING_MISSIONS_MENU_NEW_MISSION_BUTTON_LABEL");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        var view = Find<ScrollView>("Body/Scroll View");
        // False sorts before true, which puts completed missions first; the sort is stable and
        // keeps the order within both groups.
        var lMissions = App.m_lOutgoingSmugglingMissions
            .OrderBy(mission => mission.m_eStatus != eSmugglingMissionStatus.COMPLETED).ToList();
        Find("Body/Empty").Active = lMissions.Count == 0;
        // In widths of the view: 3 missions need 3 * 0.8 + 0.2 = 2.6.
        view.Content.SetAnchorsX(0, RowWidth(lMissions.Count));
        SetupPages(view, lMissions.Count);
        AtFullScale(() =>
        {
            foreach (var (i, mission) in lMissions.Index())
                SetupMission(mission, i);
        });
    }

    public void OnMakeMission()
    {
        // Set before the push, so that the page opens with the flag already cleared.
        Page<SmugglingMenu>().m_bIsFreeMission = false;
        Menus.PushPage(eMenuPages.SMUGGLING, Find<Button>("Body/New Mission Button"));
    }

    public void OnClose() => Hide();

    private static float RowWidth(int nMissions) => nMissions * SlotWidth + 2 * RowMargin;

    private void SetupMission(SmugglingMission mission, int iPanel)
    {
        var panel = CloneForVisit(Find("Body/Mission Template"), m_ScrollView.Content.Owner);
        // Anchors are fractions of the whole row, hence the division by its width. With 2 missions
        // the row is 1.8 wide and the second slot starts at 0.9, so its panel runs from 0.925 /
        // 1.8 to 1.675 / 1.8.
        var (fLeft, fRow) = (RowMargin + iPanel * SlotWidth, RowWidth(m_nPages));
        panel.Name = $"Page_{iPanel}";
        panel.Rect.SetAnchorsX((fLeft + SlotPadding) / fRow, (fLeft + SlotWidth - SlotPadding) / fRow);
        panel.Find<Label>("Title").Text = $"{iPanel + 1}/{m_nPages}";

        var (file, smuggler) = (panel.Get<MissionFile>(), mission.m_Smuggler);
        file.Show(mission, Text("SMUGGLING_MISSIONS_MENU_SMUGGLER_NAME_FORMAT", smuggler.ShownName, smuggler.GetLevel()));
        panel.First<Button>().Clicked += file.OnViewResults;
    }
}
