/*
 * Lists the available languages as buttons, then stores the chosen one and opens the title page.
 * m_lAvailableLanguages holds file names in the order of the entries, so a button's index finds
 * its language.
 */
namespace ClearToBoard.Game;

/// <summary>The first page of the first start: every language under its own name.</summary>
public sealed class LanguageSelectMenu : MenuPage
{
    private readonly List<string> m_lAvailableLanguages = [];
    private SceneObject m_EntryTemplate = null!;
    private SceneObject m_ListContainer = null!;

    public override void Init()
    {
        m_EntryTemplate = Find("Entry");
        m_ListContainer = Find("Contents");
        base.Init();
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        // Indexes restart at 0 on each visit, so the list must too.
        m_lAvailableLanguages.Clear();
        foreach (var (iValue, language) in Settings.s_AvailableLanugages.Values.Index())
        {
            var entry = CloneForVisit(m_EntryTemplate, m_ListContainer);
            entry.Name = language.m_sFileName;
            entry.First<Label>().Text = language.m_sDescription;
            // Each pass has its own iValue, so each handler keeps its own index.
            entry.Find<Button>("Text").Clicked += () => OnLanguageSelect(iValue);
            m_lAvailableLanguages.Add(language.m_sFileName);
        }
    }

    private void OnLanguageSelect(int iValue)
    {
        Settings.s_sSelectedLanguage = m_lAvailableLanguages[iValue];
        Settings.Save();
        // The strings switch before the title page is pushed, since that page takes its captions
        // from them.
        Str.GetInstance().SetSelectedLanguage(m_lAvailableLanguages[iValue]);
        Menus.ClearStack();
        Menus.PushPage(eMenuPages.FRONT_END);
    }
}
