namespace ClearToBoard.Game;

/// <summary>A page whose tiles fill a row of grids, with a marker for each grid. It opens on the first.</summary>
public abstract class TiledMenu : PagedMenu
{
    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        App.PlayMusic("zr6_simple");
    }

    public void OnClose() => Hide();

    /// <returns>The tiles of this visit, in their order.</returns>
    protected List<SceneObject> CloneTiles(string sTemplate, int nTiles, int nPerPage, bool bDarkMarkers)
    {
        var view = Find<ScrollView>("Body/Scroll View");
        var nPages = (nTiles + nPerPage - 1) / nPerPage;
        var lTiles = new List<SceneObject>();
        view.Content.SetAnchorsX(0, nPages);
        for (var iPage = 0; iPage < nPages; iPage++)
        {
            var page = CloneForVisit(Find("Body/Page"), view.Content.Owner);
            page.Name = $"Page_{iPage}";
            page.Rect.SetAnchorsX((float)iPage / nPages, (iPage + 1f) / nPages);
            while (lTiles.Count < Math.Min(nTiles, (iPage + 1) * nPerPage))
                lTiles.Add(CloneForVisit(Find(sTemplate), page));
        }

        SetupPages(view, nPages);
        SetupPageMarkers(Find("Body/Page Marker"), Find("Body/Page Markers Panel"), bDarkMarkers);
        return lTiles;
    }
}
