namespace ClearToBoard.Game;

/// <summary>One item as it lies in the X-ray copy of a bag, with its mark.</summary>
public sealed class BagItem
{
    private const float AutoMarkSeconds = 1 / 3f;
    private const int TrickyVariants = 8;
    private const float ExplodedTilt = -52;

    /// <summary>A packed pose further than this from the bag's middle cannot be honest.</summary>
    private const float FurthestPackedPosition = 2;

    public readonly Item m_Item;

    /// <summary>False for an item that is only presented because the bag lacks it.</summary>
    public readonly bool m_bPresent;

    public readonly bool m_bTricky;

    /// <summary>Holds the model, until the bag leaves the scanner.</summary>
    public SceneObject? m_SceneObject;

    public bool m_bMarked;

    /// <summary>The real second of the scan at which it was marked; -1 when the machine did it.</summary>
    public float m_fTapTime;

    public int m_iTapViewId;

    /// <summary>Where each of its bodies came to rest, from the bag's anchor.</summary>
    public Vector3[] m_avPos = [];

    public Quaternion[] m_aRot = [];

    /// <summary>How far the exploded view has moved it further, from the bag's anchor, so that it covers no other item.</summary>
    public Vector3 m_vExplodedNudge;

    private Vector3 m_vSceneObjectPos;
    private List<Collider> m_aColliders = [];
    private List<MeshRenderer> m_aRenderers = [];
    private ModelLooks? m_Looks;
    private Passenger? m_Owner;
    private bool m_bSuperScanner;
    private float? m_fAutoMarkLeft;

    /// <summary>A record without a model.</summary>
    public BagItem(Item item) => m_Item = item;

    /// <param name="pvpItem">How another player packed it. Without that it is dropped in from above.</param>
    public BagItem(Item item, SceneObject anchor, Passenger owner, Json? pvpItem)
    {
        (m_Item, m_bPresent, m_Owner) = (item, true, owner);
        m_SceneObject = new SceneObject(item.m_sName);
        m_SceneObject.SetParent(anchor);
        var model = item.GetPreFab()?.Clone(m_SceneObject);
        if (pvpItem == null || !TryPlaceAsPacked(pvpItem, anchor.Position))
        {
            m_vSceneObjectPos = new(Rng.Range(-0.4f, 0.4f), Rng.Range(0.2f, 0.4f), Rng.Range(-0.25f, 0.25f));
            m_SceneObject.LocalPosition = m_vSceneObjectPos;
            // A tricky item lies along the belt, so that the side view gives it away.
            model?.LocalEuler = Vector3.UnitY * (item.m_bTricky ? Rng.Range(-25, 25) : Rng.Range(0, 360));
            model?.TryGet<RigidBody>()?.SpreadsOut = true;
        }

        m_aColliders = m_SceneObject.All<Collider>();
        m_aRenderers = m_SceneObject.All<MeshRenderer>();
        m_Looks = new ModelLooks(m_SceneObject);

        if (m_SceneObject.TryFirst<Animator>() is not { } disguise)
            return;
        disguise.Enabled = m_bTricky = item.m_bTricky
            && (Rng.Value() < Day.m_fTrickyProbability || owner.m_ForcedPerks?.m_bForceTricky == true);
        if (m_bTricky)
            disguise.SetInteger("Tricky", Rng.Int(1, TrickyVariants));
    }

    /// <summary>The parts of its model that are drawn; none once it has left the scanner.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => m_aRenderers;

    private static App App => App.s_Instance;
    private static IngameMenu Hud => GameMaster.GetInstance().m_IngameMenu;
    private static MissionDay Day => GameMaster.GetInstance().GetCurrentMissionDay();

    /// <summary>An item that is hidden or already marked takes no touch.</summary>
    public bool isHitBy(Ray ray, float fReach) =>
        !m_bMarked && m_aColliders.Exists(collider => collider.IsTrigger && collider.Raycast(ray, fReach));

    /// <summary>A harmless item never shows that it was marked.</summary>
    public void SetMark(float fTimeStamp)
    {
        (m_bMarked, m_fTapTime, m_iTapViewId) = (true, fTimeStamp, Hud.GetActiveViewId());
        if (m_Item is Collectable)
            m_Looks?.Show(App.GetMarkedCollectableMaterial);
        else if (!m_Item.m_bAllowed)
            m_Looks?.Show(App.GetMarkedProhibitedMaterial);
    }

    public void ClearMark()
    {
        (m_bMarked, m_fTapTime, m_iTapViewId, m_fAutoMarkLeft) = (false, 0, 0, null);
        m_Looks?.Show(m_bSuperScanner ? SuperScannerLook : null);
    }

    public void StartAutoMark()
    {
        m_fAutoMarkLeft = AutoMarkSeconds;
        App.PlaySoundFx(eSounds.SMART_FIND);
    }

    public void Tick(float fTimeStep)
    {
        if ((m_fAutoMarkLeft -= fTimeStep) < 0 && !m_bMarked)
            SetMark(-1);
    }

    /// <summary>
    /// The super scanner lights every item up by what it is, marked or not. Once it goes off, an item that was marked keeps
    /// the look it has. Nothing changes while the exploded view is out, nor on a hidden item that the machine no longer sees.
    /// </summary>
    public void SetSuperScanner(bool bOnOff)
    {
        m_bSuperScanner = bOnOff;
        if ((m_Owner?.isImpossible == true && !bOnOff) || Hud.m_eExplodedViewState != eExplodedViewState.OFF)
            return;
        if (bOnOff)
            m_Looks?.Show(SuperScannerLook);
        else if (!m_bMarked)
            m_Looks?.Show(null);
    }

    public void FreezePositions()
    {
        var lBodies = m_SceneObject!.All<RigidBody>();
        lBodies.ForEach(body => body.IsKinematic = true);
        m_avPos = [.. lBodies.Select(body => body.Owner.Position - m_SceneObject.Parent!.Position)];
        m_aRot = [.. lBodies.Select(body => body.Owner.Rotation)];
    }

    public bool CheckIfInBag(Collider bag) =>
        m_aColliders.TrueForAll(collider => collider.IsTrigger || collider.Bounds.Intersects(bag.Bounds));

    public void ResetPositionToBagCenter()
    {
        foreach (var body in m_SceneObject!.All<RigidBody>())
            body.Owner.Position = m_SceneObject.Parent!.Position;
    }

    /// <summary>Lifts the item out of the bag and away from the others, from 0 (packed) to 1 (the exploded view).</summary>
    public void Spread(float fAmount)
    {
        var vAway = m_avPos.FirstOrDefault() * new Vector3(1.025f, 1.75f, 1.025f) + Vector3.UnitY + m_vExplodedNudge;
        m_SceneObject?.LocalPosition = m_vSceneObjectPos + vAway * fAmount;

        // Things lie flat in a bag, and would be slivers to a camera that is nearly level. A tricky item already stands on edge.
        if (!m_bTricky && m_SceneObject?.TryFirst<RigidBody>() is { } body && m_aRot is [var frozen])
            body.Owner.Rotation = Rotations.FromEuler(ExplodedTilt * fAmount, 0, 0) * m_SceneObject.Rotation * frozen;
    }

    public void RemoveFromScanner()
    {
        m_SceneObject?.Destroy();
        (m_SceneObject, m_aColliders, m_aRenderers, m_Looks) = (null, [], [], null);
    }

    private static (Vector3 Position, Quaternion Rotation) ReadPose(Json body)
    {
        float Read(string sKey) => body[sKey].AsFloat(float.NaN);
        return (new(Read("x"), Read("y"), Read("z")), Quaternion.Normalize(new(Read("rx"), Read("ry"), Read("rz"), Read("rw"))));
    }

    /// <summary>A rotation too long to measure normalises to nothing, which turns the item into no shape at all.</summary>
    private static bool isPlausible((Vector3 Position, Quaternion Rotation) pose) =>
        pose.Position.Length() < FurthestPackedPosition && MathF.Abs(pose.Rotation.LengthSquared() - 1) < 1e-3f;

    /// <summary>Packed without poses, it stays at the anchor as its model comes. Only a dishonest pose falls.</summary>
    private bool TryPlaceAsPacked(Json pvpItem, Vector3 vAnchor)
    {
        var lPoses = m_SceneObject!.All<RigidBody>().Zip(pvpItem["aRB"].Items.Select(ReadPose)).ToList();
        if (!lPoses.TrueForAll(pair => isPlausible(pair.Second)))
            return false;

        // Out of the simulation, which would push the filler out of the collectable and upset the pile.
        foreach (var (body, pose) in lPoses)
            (body.Owner.Position, body.Owner.Rotation, body.IsKinematic) = (vAnchor + pose.Position, pose.Rotation, true);
        if (lPoses.Count == 0)
            m_SceneObject.All<RigidBody>().ForEach(body => body.IsKinematic = true);
        return true;
    }

    private Func<int, Material> SuperScannerLook => m_Item switch
    {
        Collectable => App.GetHilightedCollectableMaterial,
        _ when Day.isItemRequired(m_Item.m_iId) => App.GetHilightedRequiredMaterial,
        { m_bAllowed: true } => App.GetSuperScannerNoHilightMaterial,
        _ => App.GetHilightedProhibitedMaterial,
    };
}
