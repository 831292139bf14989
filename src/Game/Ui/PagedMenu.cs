namespace ClearToBoard.Game;

/// <summary>A page with a row that is swiped or wheeled sideways, and that comes to rest on one of its pages.</summary>
public abstract class PagedMenu : MenuPage
{
    /// <summary>Slower than this, in screen widths a second, the row snaps.</summary>
    private const float SnapSpeed = 0.1f;

    private const float SnapRate = 8;
    private const float ScrollToRate = 4;

    protected ScrollView m_ScrollView = null!;

    private readonly List<Image> m_lPageMarkers = [];
    private bool m_bDragging;
    private bool m_bDarkMarkers;
    private int? m_iScrollToPage;

    public int m_nPages { get; private set; }
    public int m_iCurrentPage { get; private set; }

    /// <summary>Whether the row is settling or still, as opposed to dragged or flying.</summary>
    protected bool m_bResting { get; private set; }

    private float RestPosition => PositionOf(m_iCurrentPage);

    public override void Tick(float fTimeStep)
    {
        base.Tick(fTimeStep);
        m_bResting = false;
        if (m_nPages == 0)
            return;
        if (m_eState != eMenuPageState.ACTIVE)
        {
            m_ScrollView.Position = RestPosition;
            return;
        }

        m_ScrollView.WheelStep = m_ScrollView.Range / Math.Max(1, m_nPages - 1);
        if (m_iScrollToPage is { } iTarget)
            m_ScrollView.Position =
                float.Lerp(m_ScrollView.Position, PositionOf(iTarget), MathF.Min(1, fTimeStep * ScrollToRate));
        SetCurrentPage(Math.Clamp((int)(m_ScrollView.Position * (m_nPages - 1) + 0.5f), 0, m_nPages - 1));
        if (m_iCurrentPage == m_iScrollToPage || m_bDragging || m_ScrollView.IsWheeling)
            m_iScrollToPage = null;
        m_bResting = m_iScrollToPage == null && !m_bDragging
            && !m_ScrollView.IsWheeling && MathF.Abs(m_ScrollView.Velocity) < SnapSpeed * Camera.Main.PixelWidth;
        if (!m_bResting)
            return;
        m_ScrollView.Position = float.Lerp(m_ScrollView.Position, RestPosition, MathF.Min(1, fTimeStep * SnapRate));
        m_ScrollView.StopMovement();
    }

    public override void OnBeginDrag(DragEvent drag) => m_bDragging = true;

    public override void OnDragEnd(DragEvent drag) => m_bDragging = false;

    /// <summary>Starts the row on a page. The caller has already sized the view's content for that many pages.</summary>
    protected void SetupPages(ScrollView view, int nPages, int iPage = 0)
    {
        (m_ScrollView, m_nPages, m_bDragging, m_iScrollToPage) = (view, nPages, false, null);
        m_iCurrentPage = Math.Clamp(iPage, 0, Math.Max(0, nPages - 1));
        view.StopMovement();
        view.Position = RestPosition;
    }

    /// <summary>Fills a view with new copies of "Body/Page", each as wide as the view, and gives each a marker.</summary>
    /// <param name="bDarkMarkers">For a light ground.</param>
    protected SceneObject[] ClonePages(ScrollView view, int nPages, bool bDarkMarkers, int iPage = 0)
    {
        view.Content.Owner.DestroyChildren();
        view.Content.SetAnchorsX(0, Math.Max(1, nPages));
        var aPages = new SceneObject[nPages];
        for (var i = 0; i < nPages; i++)
        {
            aPages[i] = CloneForVisit(Find("Body/Page"), view.Content.Owner);
            aPages[i].Name = $"Page_{i}";
            aPages[i].Rect.SetAnchorsX((float)i / nPages, (i + 1f) / nPages);
        }

        SetupPages(view, nPages, iPage);
        SetupPageMarkers(bDarkMarkers);
        return aPages;
    }

    /// <summary>Glides to a page, unless the player takes hold of the row on the way.</summary>
    protected void ScrollToPage(int iPage)
    {
        m_iScrollToPage = iPage;
        m_ScrollView.StopMovement();
    }

    /// <summary>Another page has come into view.</summary>
    protected virtual void OnCurrentPageChanged()
    {
    }

    private float PositionOf(int iPage) => m_nPages < 2 ? 0 : iPage / (m_nPages - 1f);

    private void SetCurrentPage(int iPage)
    {
        if (iPage == m_iCurrentPage)
            return;
        m_iCurrentPage = iPage;
        RefreshPageMarkers();
        OnCurrentPageChanged();
    }

    private void SetupPageMarkers(bool bDark)
    {
        m_lPageMarkers.ForEach(marker => marker.Owner.Destroy());
        m_lPageMarkers.Clear();
        m_bDarkMarkers = bDark;
        for (var i = 0; i < m_nPages; i++)
            m_lPageMarkers.Add(CloneForVisit(Find("Body/Page Marker"), Find("Body/Page Markers Panel")).First<Image>());
        RefreshPageMarkers();
    }

    private void RefreshPageMarkers()
    {
        var (eFilled, eEmpty) = m_bDarkMarkers
            ? (eUISprite.PAGEMARKER_FILLED_DARK, eUISprite.PAGEMARKER_EMPTY_DARK)
            : (eUISprite.PAGEMARKER_FILLED_LIGHT, eUISprite.PAGEMARKER_EMPTY_LIGHT);
        for (var i = 0; i < m_lPageMarkers.Count; i++)
            m_lPageMarkers[i].Sprite = Sprite(i == m_iCurrentPage ? eFilled : eEmpty);
    }
}
