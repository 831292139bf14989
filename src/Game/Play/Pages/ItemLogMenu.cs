/*
 * Shows the log book as three tabs, each with its own scroll view and list of rows. OnPageEnter
 * builds the rows of all tabs anew from the player's entries and the current day, then selects a
 * tab and applies the X-ray mode. After that, the tab buttons only switch which view is active,
 * and Tick switches rows on and off as the selected view scrolls. The rows must exist before
 * Select and ShowMode run, since both read them.
 */
namespace ClearToBoard.Game;

/// <summary>The log book: every item met so far, and during a day the items that its rule is about.</summary>
public sealed class ItemLogMenu : MenuPage
{
    /// <summary>
    /// It sets the height of a row, a quarter of the view, and also the range of rows that Tick
    /// keeps active.
    /// </summary>
    private const int RowsInView = 4;

    /// <summary>Above the first row and below the last, in rows.</summary>
    private const float Margin = 0.08f;

    private static readonly Color m_AllowedColor = Color.Hex(0x23944f);
    private static readonly Color m_ProhibitedColor = Color.Hex(0xd23f2f);

    private static readonly Color SelectedTabColor = Color.Hex(0x1f3a68);

    private Tab m_Prohibited = null!;
    private Tab m_Allowed = null!;
    private Tab m_Special = null!;
    /// <summary>
    /// Set by Select on every entry; UpdateScrollViewItems works on this tab alone.
    /// </summary>
    private Tab m_Selected = null!;

    /// <summary>It lasts from one visit to the next.</summary>
    private bool m_bXRayMode;

    private Tab[] Tabs => [m_Prohibited, m_Allowed, m_Special];

    public override void Init()
    {
        (m_Prohibited, m_Allowed, m_Special) = (FindTab("Prohibited"), FindTab("Allowed"), FindTab("Special"));
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "ITEM_LOG_MENU_TITLE");
        SetText("Header/Tabs/Prohibited", "ITEM_LOG_MENU_PROHIBITED_BUTTON");
        SetText("Header/Tabs/Allowed", "ITEM_LOG_MENU_ALLOWED_BUTTON");
        SetText("Header/Tabs/Special", "ITEM_LOG_MENU_SPECIAL_BUTTON");
        SetText("Header/Button", "ITEM_LOG_MENU_MODE_BUTTON");
        SetText("Body/Item Template/New Badge", "ITEM_LOG_MENU_NEW_BADGE");
        SetText("Body/Empty/Text", "ITEM_LOG_MENU_EMPTY");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // Without a running game there is no day, so the special list stays empty and its tab is
        // hidden.
        var day = App.m_GM.m_bRunning ? App.m_GM.GetCurrentMissionDay() : null;
        Item[] aSpecialItems = [.. day?.m_aAllowedItems ?? [], .. day?.m_aProhibitedItems ?? []];
        m_Special.Image.Owner.Active = aSpecialItems.Length > 0;
        AtFullScale(() =>
        {
            BuildView(m_Prohibited, Player.m_lLogBookIllegalItems);
            BuildView(m_Allowed, Player.m_lLogBookLegalItems);
            BuildView(m_Special, aSpecialItems.Select(item => new LogBookEntry(item, bNew: false)), day?.m_iItemRule);
        });
        // Select comes after the building because it counts the rows to decide whether to show the
        // empty notice.
        Select(aSpecialItems.Length > 0 ? m_Special : m_Prohibited);
        ShowMode();
        // The marks are cleared last, after the rows have read them for their badges.
        Player.ClearLogBookNewMarks();
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        TutorialsMenu.Show(eTutorials.ITEM_LOG_EXPLAIN);
    }

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        UpdateScrollViewItems();
    }

    public void OnClose() => Hide();

    public void OnProhibited() => Select(m_Prohibited);

    public void OnAllowed() => Select(m_Allowed);

    public void OnSpecial() => Select(m_Special);

    public void OnXRayMode()
    {
        m_bXRayMode = !m_bXRayMode;
        ShowMode();
    }

    private Tab FindTab(string sName) =>
        new(Find<Image>($"Header/Tabs/{sName}"), Find<ScrollView>($"BodyBehind/{sName} Scroll View"), []);

    /// <summary>
    /// Exactly one view is active at a time. The other tabs keep their rows, so switching back
    /// needs no rebuilding.
    /// </summary>
    private void Select(Tab selected)
    {
        m_Selected = selected;
        foreach (var tab in Tabs)
        {
            (tab.View.Owner.Active, tab.Image.Color) = (tab == selected, Color.White.WithAlpha(tab == selected ? 1 : 0));
            tab.Image.Owner.Find<Label>("Text").Color = tab == selected ? SelectedTabColor : Color.White;
        }
        Find("Body/Empty").Active = selected.Rows.Count == 0;
    }

    private void ShowMode()
    {
        Find<Image>("Header/Button").SetSprite(m_bXRayMode ? eUISprite.BUTTON_GREEN : eUISprite.BUTTON_BLUE);
        // Rows of the hidden tabs are set up too, so a change of tab needs no further call.
        foreach (var row in Tabs.SelectMany(tab => tab.Rows))
            Item.SetupForMenu(row, m_bXRayMode, GetPriority());
    }

    /// <summary>The item that was met last stands first, below the rule if there is one.</summary>
    private void BuildView(Tab tab, IEnumerable<LogBookEntry> entries, int? iItemRule = null)
    {
        // Each row gets a quarter of the view's height, and the content grows to fit them all.
        // With 10 rows, fRows is 10.16, so a view 400 high gets content 1016 high, and row 0 spans
        // the anchors from 1 - 1.08 / 10.16 to 1 - 0.08 / 10.16. With 2 rows, fRows stays at 4 and
        // the content is just as high as the view.
        var content = tab.View.Content;
        tab.Rows.Clear();
        if (iItemRule is { } iRule)
            tab.Rows.Add(MakeRuleRow(iRule, content.Owner));
        // The reversal also applies to the special items: allowed A and B with prohibited C are
        // listed as C, B, A.
        tab.Rows.AddRange(entries.Reverse().Select(entry => MakeItemRow(entry, content.Owner)));

        var fRows = MathF.Max(RowsInView, tab.Rows.Count + 2 * Margin);
        content.Size = content.Size with { Y = tab.View.Owner.Rect.Height * fRows / RowsInView };
        foreach (var (i, row) in tab.Rows.Index())
            row.Rect.SetAnchorsY(1 - (Margin + i + 1) / fRows, 1 - (Margin + i) / fRows);
        tab.View.StopMovement();
        // Position 0 is the top of the list, as UpdateScrollViewItems also takes it.
        tab.View.Position = 0;
    }

    private SceneObject MakeRuleRow(int iRule, SceneObject content)
    {
        var row = CloneForVisit(Find("Body/Rule Template"), content);
        row.Find<Label>("Header").Text = Text($"ITEM_LOG_MENU_ITEM_RULE_{iRule}_HEADER");
        row.Find<Label>("Description").Text = Text($"ITEM_LOG_MENU_ITEM_RULE_{iRule}_DESCRIPTION");
        return row;
    }

    private SceneObject MakeItemRow(LogBookEntry entry, SceneObject content)
    {
        var (row, item) = (CloneForVisit(Find("Body/Item Template"), content), entry.m_Item);
        var name = row.Find<Label>("Name");
        row.Name = $"Item_{item.m_iId}";
        (name.Text, name.Color) = (item.m_sName, item.m_bAllowed ? m_AllowedColor : m_ProhibitedColor);
        row.Find("New Badge").Active = entry.m_bNew;
        row.Find<Image>("Verdict").SetSprite(item.m_bAllowed ? eUISprite.COLORGAME_CHECK : eUISprite.SMUGGLERESULTS_X);
        ShowModel(item.GetPreFab(), row.Find("Anchor"));
        return row;
    }

    /// <summary>Only the rows in view are drawn, and one more at either end for the scrolling still to come this frame.</summary>
    private void UpdateScrollViewItems()
    {
        var lRows = m_Selected.Rows;
        // The scroll position, from 0 to 1, becomes the index of the top row. With 10 rows at 0.5
        // it is 3, so rows 3 to 6 are in view and rows 2 to 7 are active. With four rows or fewer
        // it stays 0.
        var fFirst = m_Selected.View.Position * MathF.Max(0, lRows.Count - RowsInView);
        for (var i = 0; i < lRows.Count; i++)
            lRows[i].Active = i + 2 > fFirst && i - 1 < fFirst + RowsInView;
    }

    private sealed record Tab(Image Image, ScrollView View, List<SceneObject> Rows);
}
