namespace ClearToBoard.Game;

// What the player has found in bags: the album of collectables and the log book of items.
public sealed partial class Player
{
    /// <summary>By collectable id, in the order of finding.</summary>
    public readonly OrderedDictionary<int, CollectedCollectable> m_Collectables = [];

    /// <summary>Every item met, in the order of meeting.</summary>
    public readonly List<Item> m_lLogBookItems = [];

    public readonly List<LogBookEntry> m_lLogBookLegalItems = [];
    public readonly List<LogBookEntry> m_lLogBookIllegalItems = [];

    private IEnumerable<LogBookEntry> LogBookEntries => m_lLogBookLegalItems.Concat(m_lLogBookIllegalItems);

    /// <returns>Null for one that the player has never had.</returns>
    public CollectedCollectable? GetCollectable(int iId) => m_Collectables.GetValueOrDefault(iId);

    public bool CheckCollectedCollectable(int iId) => m_Collectables.ContainsKey(iId);

    /// <returns>How many of it the player now holds.</returns>
    public int AddCollectable(Collectable collectable)
    {
        if (GetCollectable(collectable.m_iCollectableId) is { } entry)
            return entry.ChangeQuantity(1);
        AnnounceCollectable();
        m_Collectables[collectable.m_iCollectableId] = new CollectedCollectable(collectable);
        return 1;
    }

    public void SellCollectable(Collectable collectable)
    {
        if (GetCollectable(collectable.m_iCollectableId) is not { m_nQuantity: > 0 } entry)
            return;
        AddBucks(collectable.m_iValue);
        entry.ChangeQuantity(-1);
    }

    public void AddLogBookEntry(int iItemId, bool bNew)
    {
        if (Item.s_Items.Find(iItemId) is not { } item || !AddOnce(m_lLogBookItems, item))
            return;
        (item.m_bAllowed ? m_lLogBookLegalItems : m_lLogBookIllegalItems).Add(new LogBookEntry(item, bNew));
        if (bNew)
            AnnounceLogBookEntry();
    }

    public void ClearLogBookNewMarks()
    {
        foreach (var entry in LogBookEntries)
            entry.m_bNew = false;
        ShowNewItemMark(false);
    }

    private void ResetFinds()
    {
        m_Collectables.Clear();
        m_lLogBookItems.Clear();
        m_lLogBookLegalItems.Clear();
        m_lLogBookIllegalItems.Clear();
    }

    private void RefreshFinds()
    {
        foreach (var (id, entry) in m_Collectables)
            entry.m_Collectable = Collectable.s_Collectables.Find(id) ?? entry.m_Collectable;
        foreach (var entry in LogBookEntries)
            entry.m_Item = Latest(entry.m_Item);
        for (var i = 0; i < m_lLogBookItems.Count; i++)
            m_lLogBookItems[i] = Latest(m_lLogBookItems[i]);

        static Item Latest(Item item) => Item.s_Items.Find(item.m_iId) ?? item;
    }
}
