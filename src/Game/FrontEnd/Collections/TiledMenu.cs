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
        var aPages = ClonePages(Find<ScrollView>("Body/Scroll View"), (nTiles + nPerPage - 1) / nPerPage, bDarkMarkers);
        return [.. Enumerable.Range(0, nTiles).Select(i => CloneForVisit(Find(sTemplate), aPages[i / nPerPage]))];
    }
}
