/*
 * Keeps up to five items moving left in an endless loop, half a unit apart. Start fills the slots
 * and switches the anchor on, Tick moves the items and renews those that run off the left end, and
 * TryTake hands one over while a new one takes its slot. Start adds to the list, so Clear belongs
 * between two runs.
 */
namespace ClearToBoard.Game;

/// <summary>The endless row of harmless items from which a smuggler's bag is packed.</summary>
public sealed class PackingBelt(SceneObject anchor, SceneObject treads)
{
    private const int Slots = 5;
    private const float Spacing = 0.5f;
    private const float Speed = 0.25f;
    private const float LeftEnd = -1;
    private const float Length = Slots * Spacing;

    private readonly List<DroppedItem> m_aItems = [];
    private List<Item> m_lAvailableItems = [];

    public IReadOnlyList<DroppedItem> Items => m_aItems;

    /// <summary>With nothing to draw from, the belt stays empty.</summary>
    public void Start(List<Item> lAvailableItems)
    {
        (m_lAvailableItems, anchor.Active) = (lAvailableItems, true);
        for (var i = 0; i < Slots && lAvailableItems.Count > 0; i++)
            m_aItems.Add(Draw(i * Spacing));
    }

    public void Stop() => anchor.Active = false;

    public void Clear()
    {
        anchor.DestroyChildren();
        m_aItems.Clear();
    }

    public void Tick(float fTimeStep)
    {
        if (!anchor.Active)
            return;
        var vStep = Vector3.UnitX * Speed * fTimeStep;
        // The remainder keeps the treads within one Spacing: -0.49 less 0.02 gives -0.51, which
        // wraps to -0.01.
        treads.LocalPosition = treads.LocalPosition with { X = (treads.LocalPosition.X - vStep.X) % Spacing };
        for (var i = 0; i < m_aItems.Count; i++)
        {
            var model = m_aItems[i].m_ItemObject;
            model.LocalPosition -= vStep;
            if (model.LocalPosition.X < LeftEnd)
                Replace(i).m_ItemObject.Destroy();
        }
    }

    /// <returns>The item under the ray, which is now the caller's; null when there is none.</returns>
    public DroppedItem? TryTake(Ray ray) => m_aItems.FindIndex(item => item.isHitBy(ray)) is >= 0 and var i ? Replace(i) : null;

    private DroppedItem Replace(int iSlot)
    {
        var old = m_aItems[iSlot];
        // One whole Length to the right of the old item keeps the gaps even: an item at -1.01 is
        // followed by one at 1.49.
        m_aItems[iSlot] = Draw(old.m_ItemObject.LocalPosition.X + Length);
        return old;
    }

    private DroppedItem Draw(float x)
    {
        var item = new DroppedItem(Rng.Pick(m_lAvailableItems), anchor);
        item.m_ItemObject.LocalPosition = Vector3.UnitX * x;
        return item;
    }
}
