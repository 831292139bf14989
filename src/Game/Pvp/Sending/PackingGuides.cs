namespace ClearToBoard.Game;

/// <summary>An item counts as packed wherever it is let go, so a spring carries each over the rim before it falls.</summary>
internal sealed class PackingGuides(SceneObject bagAnchor)
{
    /// <summary>Above the bag's floor: clear of the rim and of a pile.</summary>
    public const float CarryHeight = 0.48f;

    /// <summary>Over its spot. An item that was cut loose in passing would fly on beyond it.</summary>
    private const float HoverSeconds = 0.1f;

    private const float CloseEnough = 0.01f;
    private const float LongestSeconds = 0.8f;

    /// <summary>Half the bag's floor, less its round corners.</summary>
    private static readonly Vector3 s_vRoom = new(0.48f, 0, 0.285f);

    private readonly List<Guide> m_lGuides = [];

    /// <summary>Brings an item above the spot, or as near to it as the walls allow.</summary>
    public void Lead(DroppedItem item, Vector3 vSpot)
    {
        Forget(item);
        var vReach = Vector3.Max(Vector3.Zero, s_vRoom - item.Bounds.Size / 2);
        var spring = new SceneObject("Guide").Add(new SpringJoint { ConnectedBody = item.m_aRBs[0] });
        spring.Owner.LocalPosition = Vector3.Clamp(vSpot - bagAnchor.Position, -vReach, vReach) with { Y = CarryHeight };
        spring.Owner.SetParent(bagAnchor);
        m_lGuides.Add(new Guide(item, spring.Owner));
    }

    /// <summary>Fetches back an item that has been knocked out onto the rim.</summary>
    public void KeepInside(DroppedItem item)
    {
        var vOut = Vector3.Abs(item.m_ItemObject.Position - bagAnchor.Position) - s_vRoom;
        if ((vOut.X > 0 || vOut.Z > 0) && IndexOf(item) < 0)
            Lead(item, item.m_ItemObject.Position);
    }

    public void Forget(DroppedItem item)
    {
        if (IndexOf(item) is >= 0 and var i)
            Cut(i);
    }

    public void Clear()
    {
        while (m_lGuides.Count > 0)
            Cut(0);
    }

    public void Tick(float fTimeStep)
    {
        for (var i = m_lGuides.Count - 1; i >= 0; i--)
        {
            var guide = m_lGuides[i];
            var vLeft = guide.Spring.Position - guide.Item.m_ItemObject.Position;
            guide.Hovering = (vLeft with { Y = 0 }).Length() < CloseEnough ? guide.Hovering + fTimeStep : 0;
            if ((guide.Age += fTimeStep) > LongestSeconds || guide.Hovering > HoverSeconds)
                Cut(i);
        }
    }

    private int IndexOf(DroppedItem item)
    {
        var i = m_lGuides.Count - 1;
        while (i >= 0 && m_lGuides[i].Item != item)
            i--;
        return i;
    }

    private void Cut(int i)
    {
        m_lGuides[i].Spring.Destroy();
        m_lGuides.RemoveAt(i);
    }

    private sealed record Guide(DroppedItem Item, SceneObject Spring)
    {
        public float Age { get; set; }

        public float Hovering { get; set; }
    }
}
