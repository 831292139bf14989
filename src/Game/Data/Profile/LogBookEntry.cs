namespace ClearToBoard.Game;

/// <summary>One line of the item log.</summary>
public sealed class LogBookEntry(Item item, bool bNew)
{
    public Item m_Item = item;
    public bool m_bNew = bNew;
}
