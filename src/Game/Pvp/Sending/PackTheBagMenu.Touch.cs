namespace ClearToBoard.Game;

// Picking an item up, carrying it on the spring, and letting it go.
public sealed partial class PackTheBagMenu
{
    /// <summary>Above the bag's floor: about where a packed item lies.</summary>
    private const float RestingHeight = 0.06f;

    /// <summary>From the middle of the bag: an item in hand shows in X-ray once it is well over the lit window.</summary>
    private static readonly Vector2 s_vLightTable = new(0.56f, 0.3f);

    private Camera m_XRayCamera = null!;
    private SpringJoint m_Grabber = null!;
    private DroppedItem? m_GrabedItem;
    private int m_GrabFingerId;
    private Vector2 m_vFingerPos;

    private Rect PictureArea => Owner.Rect.OnScreen(Camera.Main);

    /// <summary>Where a point of the packing scene is on the screen.</summary>
    public Vector2 ToScreen(Vector3 vWorldPos) =>
        m_XRayCamera.PixelRect.MapTo(PictureArea, m_XRayCamera.WorldToScreen(vWorldPos).AsVector2());

    public override void OnTouch(IReadOnlyList<Touch> touches, float fTimeStep)
    {
        for (var i = 0; i < touches.Count && isRunning && !isPacked; i++)
        {
            var touch = touches[i];
            if (m_GrabedItem == null && touch.Phase == TouchPhase.Began)
                TryGrab(touch);
            if (m_GrabedItem == null || touch.FingerId != m_GrabFingerId)
                continue;
            m_vFingerPos = touch.Position;
            m_Grabber.Owner.Position = UnderFinger(PackingGuides.CarryHeight);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                LetGo();
        }
    }

    /// <summary>The end of the touch will go to the page on top.</summary>
    public override void OnPageBlocked()
    {
        base.OnPageBlocked();
        LetGo();
    }

    private Ray RayAt(Vector2 vScreenPos) => m_XRayCamera.ScreenRay(PictureArea.MapTo(m_XRayCamera.PixelRect, vScreenPos));

    /// <summary>A mouse can leave the window, but the item stays on the bench.</summary>
    private Vector3 UnderFinger(float fHeight)
    {
        var ray = RayAt(Vector2.Clamp(m_vFingerPos, PictureArea.Min, PictureArea.Max));
        return ray.At((m_BagAnchor.Position.Y + fHeight - ray.Origin.Y) / ray.Direction.Y);
    }

    private bool isOverLightTable(DroppedItem item) =>
        Vector3.Abs(item.m_ItemObject.Position - m_BagAnchor.Position) is var vOffset && vOffset.X < s_vLightTable.X
            && vOffset.Z < s_vLightTable.Y;

    private void TryGrab(Touch touch)
    {
        var ray = RayAt(touch.Position);
        if ((m_CollectableDroppedItem.isHitBy(ray) ? m_CollectableDroppedItem : m_Belt.TryTake(ray)) is not { } item)
            return;
        (m_GrabedItem, m_GrabFingerId) = (item, touch.FingerId);
        if (item != m_CollectableDroppedItem)
            DestroyOnPageExit(item.m_ItemObject);
        m_Guides.Forget(item);
        item.m_ItemObject.SetParent(m_PackingScene, keepWorldPose: true);
        item.SetKinematic(false);
        m_Grabber.ConnectedBody = item.m_aRBs[0];
        App.PlaySoundFx(eSounds.PUSH_BUTTON);
    }

    private void LetGo()
    {
        if (m_GrabedItem is not { } item)
            return;
        (m_GrabedItem, m_Grabber.ConnectedBody) = (null, null);
        m_Guides.Lead(item, UnderFinger(RestingHeight));
        item.ShowInXRay(true);
        App.PlaySoundFx(eSounds.MARK_ITEM);
        if (item == m_CollectableDroppedItem)
        {
            (m_bCollectableInBag, m_Message.Active) = (true, false);
            return;
        }

        m_lDroppedItems.Add(item);
        if (--m_nItems == 0)
            StopTheClock();
        ShowItemsLeft();
    }
}
