/*
 * Gives the bag, its views and its items plain public fields without logic; the lists start empty,
 * while the owner and the item start as null despite their types and need assigning before use.
 */
namespace ClearToBoard.Game;

public sealed partial class Bag
{
    public eBagType m_eBagType;
    public float m_fTimeInScanner;
    public Passenger m_Owner = null!;
    public bool m_bSuspected;
    public bool m_bCollectableNotificationOn;
    public uint m_bfActiveUpgrades;
    public List<BagView> m_lViews = [];
    public List<BagItem> m_lBagItems = [];
}

public sealed partial class BagView
{
    public int m_iViewId;
    public float m_fTimeStamp;
}

public sealed partial class BagItem
{
    public Item m_Item = null!;
    public float m_fTapTime;
    public int m_iTapViewId;
    public Vector3[] m_avPos = [];
    public Quaternion[] m_aRot = [];
}
