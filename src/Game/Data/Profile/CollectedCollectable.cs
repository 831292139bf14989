namespace ClearToBoard.Game;

/// <summary>One entry of the album. It stays, at a quantity of 0, after the last copy is sold.</summary>
public sealed class CollectedCollectable(Collectable collectable, int nQuantity = 1)
{
    public Collectable m_Collectable = collectable;
    public int m_nQuantity = nQuantity;

    public int ChangeQuantity(int iChange) => m_nQuantity += iChange;

    public Json ToJSON() => new() { ["id"] = m_Collectable.m_iCollectableId, ["nQuantity"] = m_nQuantity };
}
