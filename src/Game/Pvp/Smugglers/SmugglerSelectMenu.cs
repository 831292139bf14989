/*
 * Lays out the player's smugglers as tiles, six to a page, each opening the details page on a
 * click. BuildPages sorts the team, makes the pages and tiles, and records each tile with its
 * smuggler in m_lSmugglers; RefreshButtons then redraws from that list. Entry and a dismissal
 * rebuild everything, while training or a change of current smuggler only redraws the existing
 * tiles.
 */
namespace ClearToBoard.Game;

/// <summary>The line-up of the player's smugglers, the best first.</summary>
public sealed class SmugglerSelectMenu : PagedMenu
{
    public const int SmugglersPerPage = 6;

    private readonly List<(Smuggler Smuggler, Button Button)> m_lSmugglers = [];
    private ScrollView m_View = null!;

    public override void Init()
    {
        m_View = Find<ScrollView>("Body/Scroll View");
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Body/Ok Button", "SMUGGLER_SELECT_MENU_OK_BUTTON");
        SetText("Body/Smuggler Button/OnMission", "SMUGGLER_SELECT_MENU_ON_MISSION_MESSAGE");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // Set at each entry, since SetManagementMode may have left its own title from an earlier
        // visit.
        SetUpper("Header/Title", "SMUGGLER_SELECT_MENU_TITLE");
        BuildPages();
    }

    /// <summary>After the push: the player is here to make room for a recruit.</summary>
    public void SetManagementMode() => SetUpper("Header/Title", "SMUGGLER_SELECT_MENU_MANAGEMENT_TITLE");

    /// <param name="bRebuild">A smuggler has left.</param>
    public void UpdateCurrentSmuggler(bool bRebuild)
    {
        // A closed page can skip this, as its next entry builds everything anew.
        if (!isActive())
            return;
        if (bRebuild)
            BuildPages();
        else
            RefreshButtons();
    }

    public void OnClose() => Hide();

    private void OnSmuggler(Smuggler smuggler, Button button)
    {
        // The details page reads this as soon as it is pushed, so it is set first.
        Page<SmugglerDetailsMenu>().m_Smuggler = smuggler;
        Menus.PushPage(eMenuPages.SMUGGLER_DETAILS, button);
    }

    private void BuildPages()
    {
        m_lSmugglers.Clear();
        var lCrew = Player.m_lSmugglers.OrderByDescending(smuggler => smuggler.GetLevel()).ToList();
        var iCurrent = lCrew.FindIndex(smuggler => smuggler == Player.m_CurrentSmuggler);
        // Rounds up, with at least one page: 13 smugglers give 18 / 6 = 3, and an empty team gives
        // 5 / 6 = 0, raised to 1.
        var nPages = Math.Max(1, (lCrew.Count + SmugglersPerPage - 1) / SmugglersPerPage);
        // Opens at the current smuggler's page: index 7 gives page 1, counted from 0. When the
        // current one is not in the team, FindIndex returns -1 and m_iCurrentPage is used instead.
        var aPages = ClonePages(m_View, nPages, bDarkMarkers: true, iCurrent < 0 ? m_iCurrentPage : iCurrent / SmugglersPerPage);
        foreach (var (i, smuggler) in lCrew.Index())
            AddButton(smuggler, aPages[i / SmugglersPerPage].Find("Buttons"));
        RefreshButtons();
        AtFullScale(() => m_lSmugglers.ForEach(entry => entry.Button.Owner.First<FigureStand>().Show(entry.Smuggler)));
    }

    private void AddButton(Smuggler smuggler, SceneObject parent)
    {
        var button = CloneForVisit(Find("Body/Smuggler Button"), parent).Get<Button>();
        button.Clicked += () => OnSmuggler(smuggler, button);
        m_lSmugglers.Add((smuggler, button));
    }

    private void RefreshButtons()
    {
        foreach (var (smuggler, button) in m_lSmugglers)
        {
            var tile = button.Owner;
            tile.Find<Label>("Text").Text = Upper(
                "SMUGGLER_SELECT_MENU_SMUGGLER_INFO_FORMAT",
                smuggler.ShownName, smuggler.GetLevel(), SmugglerCard.TypeOf(smuggler));
            tile.Find("Current").Active = smuggler == Player.m_CurrentSmuggler;
            tile.Find("OnMission").Active = smuggler.isOnMission();
            // A smuggler on a mission cannot be opened, and so not trained or dismissed from here.
            button.Enabled = !smuggler.isOnMission();
        }
    }
}
