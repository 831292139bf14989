namespace ClearToBoard.Game;

/// <summary>An item's model in the packing scene. It starts out of the simulation, in its true colours.</summary>
public sealed class DroppedItem
{
    /// <summary>Above the bench, which in turn hides the part of the bag that is outside its window.</summary>
    public const int BenchTopOrder = 2;

    /// <summary>From the packing camera.</summary>
    private const float PickingReach = 3;

    public readonly Item m_Item;
    public readonly SceneObject m_ItemObject;

    /// <summary>Depth first, which is how the receiver pairs them with their poses.</summary>
    public readonly List<RigidBody> m_aRBs;

    private readonly List<Collider> m_aColliders;
    private readonly MeshRenderer m_Renderer;
    private readonly ModelLooks m_Looks;

    public DroppedItem(Item item, SceneObject anchor)
    {
        m_Item = item;

        // A catalogue from the server may name a model that this build lacks.
        m_ItemObject = (item.GetPreFab() ?? App.s_Instance.m_UnknownCollectable).Clone(anchor);
        m_ItemObject.Get<Animator>().Enabled = false;
        m_aRBs = m_ItemObject.All<RigidBody>();
        m_aColliders = m_ItemObject.All<Collider>().FindAll(collider => collider.IsTrigger);
        m_Renderer = m_ItemObject.First<MeshRenderer>();
        m_Renderer.SortingOrder = BenchTopOrder;
        m_Looks = new ModelLooks(m_ItemObject);
        SetKinematic(true);
        ShowInXRay(false);
    }

    public bool m_bInXRay { get; private set; } = true;

    public Bounds Bounds => m_Renderer.Bounds;

    public bool isHitBy(Ray ray) => m_aColliders.Exists(collider => collider.Raycast(ray, PickingReach));

    public void SetKinematic(bool bKinematic)
    {
        foreach (var body in m_aRBs)
            body.IsKinematic = bKinematic;
    }

    public void ShowInXRay(bool bXRay)
    {
        if (bXRay == m_bInXRay)
            return;
        m_bInXRay = bXRay;
        m_Looks.Show(bXRay ? null : static iKind => App.s_Instance.GetItemMenuMaterial(iKind, bXRay: false));
    }

    /// <summary>An element of the packed bag: this model's poses, measured from the bag's anchor, under an item's id.</summary>
    public Json MakeItem(Item item, Vector3 vAnchor) => new()
    {
        ["id"] = item.m_iId,
        ["aRB"] = Json.Array(m_aRBs, body => PoseOf(body.Owner.Position - vAnchor, body.Owner.Rotation)),
    };

    private static Json PoseOf(Vector3 vPosition, Quaternion rotation) => new()
    {
        ["x"] = vPosition.X,
        ["y"] = vPosition.Y,
        ["z"] = vPosition.Z,
        ["rx"] = rotation.X,
        ["ry"] = rotation.Y,
        ["rz"] = rotation.Z,
        ["rw"] = rotation.W,
    };
}
