namespace ClearToBoard.Game;

/// <summary>A view that the player used on a bag (1 top, 2 side, 4 exploded), and from which real second of its scan.</summary>
public readonly record struct BagView(int m_iViewId, float m_fTimeStamp);

// The copy of the bag that lies in the scanner.
public sealed partial class Bag
{
    /// <summary>In the order of <see cref="m_lItems"/>, then the collectable. The records outlive their models.</summary>
    public readonly List<BagItem> m_lBagItems = [];

    public readonly List<BagView> m_lViews = [];

    private SceneObject? m_ScannerBag;
    private ModelLooks? m_Looks;

    private BoxCollider m_ScannerBagBoxCollider => m_ScannerBag!.Get<BoxCollider>();

    public BagItem? GetCollectableBagItem() => m_lBagItems.Find(item => item.m_Item is Collectable);

    public BagItem? GetBagItem(int iItemId) => m_lBagItems.Find(item => item.m_Item.m_iId == iItemId);

    public int GetCurrentViewId() => m_lViews[^1].m_iViewId;

    public void SwitchView(int iViewId, float fTimeStamp) => m_lViews.Add(new BagView(iViewId, fTimeStamp));

    public void OpenBag() => m_ScannerBag?.First<Animator>().SetTrigger("openbag");

    public void CloseBag() => m_ScannerBag?.First<Animator>().SetTrigger("closebag");

    /// <summary>Drops the items into the bag, out of sight. They have until <see cref="FreezePositions"/> to settle.</summary>
    public void PrepareForScanning(SceneObject anchor)
    {
        m_ScannerBag = App.GetBagPreFab((int)m_eBagType).Clone(anchor);
        m_Looks = new ModelLooks(m_ScannerBag);
        foreach (var (i, item) in m_lItems.Index())
            m_lBagItems.Add(new BagItem(item, anchor, m_Owner, m_lPackedItems.ElementAtOrDefault(i)));
        if (m_Collectable != null)
            m_lBagItems.Add(new BagItem(m_Collectable, anchor, m_Owner, m_PackedCollectable));
        CloseBag();
    }

    /// <summary>What has fallen out is gone and no longer counts, except a collectable, which is put back.</summary>
    public void FreezePositions()
    {
        foreach (var item in m_lBagItems.ToArray())
        {
            var bInside = item.CheckIfInBag(m_ScannerBagBoxCollider);
            if (!bInside && item.m_Item is Collectable)
                item.ResetPositionToBagCenter();
            item.FreezePositions();
            if (bInside || item.m_Item is Collectable)
                continue;
            item.RemoveFromScanner();
            m_lBagItems.Remove(item);
            m_lItems.Remove(item.m_Item);
        }

        CheckHaveAllComboItems();
    }

    public void SetSuperScanner(bool bOnOff)
    {
        SetExplodedViewOnOff(Hud.m_eExplodedViewState != eExplodedViewState.OFF, bOnOff);
        m_lBagItems.ForEach(item => item.SetSuperScanner(bOnOff));
        m_Looks?.Show(bOnOff ? App.GetSuperScannerNoHilightMaterial : null);
    }

    /// <summary>An impossible passenger's bag shows noise in place of its items, unless one of the two sees through it.</summary>
    public void SetExplodedViewOnOff(bool bOnOff, bool bSuperScanner)
    {
        var bShielded = m_Owner.isImpossible && !bOnOff && !bSuperScanner;
        m_ScannerBag?.Find("impossible").Active = bShielded;
        m_lBagItems.ForEach(item => item.m_SceneObject?.Active = !bShielded);
    }

    private void ClearFromScanner()
    {
        m_ScannerBag?.Destroy();
        (m_ScannerBag, m_Looks) = (null, null);
        m_lBagItems.ForEach(item => item.RemoveFromScanner());
    }
}
