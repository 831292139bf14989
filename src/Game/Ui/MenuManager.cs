namespace ClearToBoard.Game;

/// <summary>Owns the pages and the stack of those on screen. A page is shown by pushing it and leaves by hiding itself.</summary>
public sealed class MenuManager
{
    public static MenuManager? s_Instance;

    private readonly MenuPage[] m_aMenuPages = new MenuPage[(int)eMenuPages.NUM_PAGES];
    private readonly Dictionary<Type, MenuPage> m_PagesByType = [];
    private readonly List<MenuPage> m_lActivePages = [];
    private readonly List<MenuPage> m_lPagesToRun = [];

    private MenuManager()
    {
        // Pages ask for the manager, and for each other, while they are initialised.
        s_Instance = this;
        for (eMenuPages ePage = 0; ePage < eMenuPages.NUM_PAGES; ePage++)
        {
            var page = App.s_Instance.m_UICanvas.Find<MenuPage>(ePage.SceneName());
            m_aMenuPages[(int)ePage] = m_PagesByType[page.GetType()] = page;
        }

        Array.ForEach(m_aMenuPages, page => page.Init());
        PushPage(Settings.s_sSelectedLanguage.Length == 0 ? eMenuPages.LANGUAGE_SELECT : eMenuPages.FRONT_END);
    }

    /// <summary>The stack, bottom first.</summary>
    public IReadOnlyList<MenuPage> ActivePages => m_lActivePages;

    public MenuPage? TopPage => m_lActivePages.Count > 0 ? m_lActivePages[^1] : null;

    public static MenuManager GetInstance() => s_Instance ?? new MenuManager();

    public static T Page<T>() where T : MenuPage => (T)GetInstance().m_PagesByType[typeof(T)];

    public MenuPage GetPage(eMenuPages eMenuPage) => m_aMenuPages[(int)eMenuPage];

    public eMenuPages NumberOf(MenuPage page) => (eMenuPages)Array.IndexOf(m_aMenuPages, page);

    /// <summary>Whether the page is anywhere on the stack.</summary>
    public bool isPageActive(eMenuPages eMenuPage) => m_lActivePages.Contains(GetPage(eMenuPage));

    /// <summary>A page that is on the stack already moves to its new place and starts its visit again.</summary>
    /// <param name="triggerButton">What the page zooms out of; the middle of the screen without one.</param>
    /// <param name="iIndex">How many pages stay above it. The top one keeps its input.</param>
    public void PushPage(eMenuPages eMenuPage, Button? triggerButton = null, int iIndex = 0)
    {
        var page = GetPage(eMenuPage);
        if (iIndex == 0 && TopPage != page)
            TopPage?.OnPageBlocked();
        if (m_lActivePages.Remove(page))
        {
            page.InputEnabled = false;
            page.DestroyVisitObjects();
            Relayer();
        }

        iIndex = Math.Min(iIndex, m_lActivePages.Count);
        var iPriority = TopPage is { } top ? PriorityAbove(top, page) : 0;
        m_lActivePages.Insert(m_lActivePages.Count - iIndex, page);
        page.OnPageEnter(iPriority, triggerButton);
        if (iIndex == 0)
            return;
        page.OnPageBlocked();
        Relayer();
    }

    /// <summary>Closes every page at once. The caller pushes a new one.</summary>
    public void ClearStack()
    {
        HideFromTopDown(m_lActivePages.Count);

        // A page may have opened another when it was uncovered. From the bottom up, none is uncovered again.
        foreach (var page in m_lActivePages.ToArray())
            page.Hide(true);
        m_lActivePages.Clear();
    }

    /// <summary>Closes at once the pages below the caller. A tip or a box that has landed on top of it stays.</summary>
    public void PruneStackToActive(MenuPage caller)
    {
        HideFromTopDown(Math.Max(0, m_lActivePages.IndexOf(caller)));
        Relayer();
    }

    public void OnTouch(IReadOnlyList<Touch> touches, float fTimeStep) => TopPage?.OnTouch(touches, fTimeStep);

    /// <summary>A page pushed meanwhile waits for the next frame; one closed meanwhile still gets this one.</summary>
    public void Tick(float fTimeStep)
    {
        m_lPagesToRun.Clear();
        m_lPagesToRun.AddRange(m_lActivePages);
        foreach (var page in m_lPagesToRun)
            page.Tick(fTimeStep);
    }

    /// <summary>The page is off the stack before the one below takes over, since that may push another at once.</summary>
    internal void DeactivatePage(MenuPage page)
    {
        var bWasTop = TopPage == page;
        m_lActivePages.Remove(page);
        if (bWasTop)
            TopPage?.OnPageReEnabled();
    }

    private static int PriorityAbove(MenuPage below, MenuPage page) =>
        below.GetPriority() + below.m_iSortingOrderDepthNeededInFront + page.m_iSortingOrderDepthNeededBehind;

    private void HideFromTopDown(int nLowest)
    {
        var lPages = m_lActivePages[..nLowest];
        for (var i = nLowest - 1; i >= 0; i--)
            lPages[i].Hide(true);
    }

    private void Relayer()
    {
        for (var i = 0; i < m_lActivePages.Count; i++)
            m_lActivePages[i].SetPriority(i == 0 ? 0 : PriorityAbove(m_lActivePages[i - 1], m_lActivePages[i]), true);
    }
}
