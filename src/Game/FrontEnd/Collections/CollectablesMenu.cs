/*
 * Lays out one tile per existing collectable and fills it according to whether the player has
 * found it. OnPageEnter writes the totals, clones the tiles and fills them through AtFullScale.
 * Tile position, collectable id and the index into m_lTiles are the same number, so ids must run
 * from 0 without gaps. A tap on a found tile hands its entry to CollectableInfoMenu, which calls
 * UpdateCollectableButton after a sale.
 */
namespace ClearToBoard.Game;

/// <summary>The album: a tile for every collectable, with a question mark for those never found.</summary>
public sealed class CollectablesMenu : TiledMenu
{
    public const int Columns = 4, Rows = 3;

    private const string TileButton = "Contents/Collectable Button";

    private static readonly Color UnknownNumber = Color.Hex(0xc4c8d0);

    /// <summary>By collectable id.</summary>
    private List<SceneObject> m_lTiles = [];

    public override void Init()
    {
        m_bNeedsStatusBar = true;
        base.Init();
    }

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "COLLECTABLES_MENU_TITLE");
        SetUpper("Body/Status text", "COLLECTABLES_MENU_TITLE");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        var (nFound, nTotal) = (Player.m_Collectables.Count, Collectable.s_Collectables.Count);
        FindLabel("Body/Status count").Text = Upper("COLLACTABLES_MENU_STATUS_FORMAT", nFound, nTotal);
        Find("Body/Progress/Fill").ShowShare(nFound, nTotal);
        // Assigned before the tiles are filled, because FillTile and UpdateCollectableButton look
        // them up in this list.
        m_lTiles = CloneTiles("Body/Collectable", nTotal, Columns * Rows, bDarkMarkers: true);
        AtFullScale(() =>
        {
            for (var iId = 0; iId < nTotal; iId++)
                FillTile(iId);
        });
    }

    public override void OnPageReady()
    {
        base.OnPageReady();
        TutorialsMenu.Show(eTutorials.COLLECTABLES_MENU_INTRO);
    }

    /// <summary>
    /// Valid just for a found collectable, as it reads the player's entry for that id. The entry
    /// must therefore still exist after the last piece is sold.
    /// </summary>
    public void UpdateCollectableButton(int iIndex) =>
        m_lTiles[iIndex].Find($"{TileButton}/ImageTag").First<Label>().Text = $"{Player.m_Collectables[iIndex].m_nQuantity}";

    private void OnCollectableButton(int iIndex)
    {
        // The entry is set before the push, since the info page reads it on entering.
        Page<CollectableInfoMenu>().SetCollectable(Player.m_Collectables[iIndex]);
        Menus.PushPage(eMenuPages.COLLECTABLE_INFO, m_lTiles[iIndex].Find<Button>(TileButton));
    }

    private void FillTile(int iId)
    {
        var (tile, found) = (m_lTiles[iId], Player.GetCollectable(iId)?.m_Collectable);
        var button = tile.Find<Button>(TileButton);
        var face = button.Owner;
        tile.Name = $"Collectable_{iId}";
        face.Find<Label>("Number").Text = Text("COLLECTABLES_MENU_ID_FORMAT", iId);
        face.Find("ImageTag").Active = face.Find("Glow").Active = face.Find("Cost").Active = found != null;
        button.SetEnabled(found != null);
        // An unfound collectable gets the unknown model in the same anchor.
        Item.Display(found?.GetPreFab() ?? App.m_UnknownCollectable, face.Find("Collectable Anchor"));
        // Leaves before a click handler is attached, so an unfound tile can't open the info page,
        // which needs an entry.
        if (found == null)
        {
            face.Find<Label>("Number").Color = UnknownNumber;
            return;
        }

        var iTier = found.GetLowestTier();
        face.Get<Image>().Sprite = App.GetUISprite(RarityLook.FaceOf(iTier));
        // Tier 0 lights one star and tier 2 three. Stars are only switched on here, which relies
        // on the tile starting with them off.
        foreach (var star in face.Find("Stars").Children.Take(iTier + 1))
            star.Active = true;
        face.Find<Label>("Cost/Text").Text = Text("COLLECTABLES_MENU_PRICE_FORMAT", found.m_iValue);
        // iId is this call's own parameter, so each tile's handler keeps its own id. Capturing the
        // loop variable in OnPageEnter would leave them all with the final value.
        button.Clicked += () => OnCollectableButton(iId);
        UpdateCollectableButton(iId);
    }
}
