namespace ClearToBoard.Game;

// Each page stands nearer the camera than the one below, scaled to keep its size on screen, with a dark plate between
// them. It zooms out of the button that opened it and back into it.
public abstract partial class MenuPage
{
    /// <summary>The plate is a little larger than the screen, so that no edge of it shows.</summary>
    private const float FadePlateOverscan = 1.1f;

    /// <summary>The world size of one screen pixel at the page's depth.</summary>
    public float m_fUIScale;

    /// <summary>The page's local scale when it is fully shown.</summary>
    public float m_fMaxLocalScale;

    protected float m_fStateTimer;
    protected float m_fTransitionTime = 0.25f;
    protected float m_fZoomInDelay;
    protected bool m_bHaveFadePlate = true;
    protected float m_fFadePlateMaxAlpha = 0.5f;
    protected Vector3 m_vActivePosition;

    private Vector3 m_vTriggerPos;
    private Image? m_FadePlate;

    /// <summary>From 0 at the trigger point to 1 when fully shown.</summary>
    private float m_fZoom;

    public int GetPriority() => m_Canvas.SortingOrder;

    /// <summary>Holds for later visits too.</summary>
    public virtual void SetZoomInDelay(float fZoomInDelay) => m_fZoomInDelay = fZoomInDelay;

    /// <param name="bApply">Moves the page at once: it is already shown.</param>
    public virtual void SetPriority(int iPriority, bool bApply)
    {
        m_fUIScale = App.PixelSizeAt(App.m_fUICanvasZDist - iPriority);
        m_fMaxLocalScale = m_fUIScale / App.m_fUICanvasScale;
        m_vTriggerPos.Z = m_vActivePosition.Z = -iPriority / App.m_fUICanvasScale;
        m_Canvas.SortingOrder = iPriority;
        m_FadePlate?.Owner.Get<Canvas>().SortingOrder = iPriority - m_iSortingOrderDepthNeededBehind + 1;
        if (bApply)
            ShowZoomed(m_fZoom);
    }

    /// <summary>Does work with the page where it will be when ready, such as fitting models into it on entry.</summary>
    protected void AtFullScale(Action build)
    {
        var fZoom = m_fZoom;
        ShowZoomed(1);
        AutoLayout.ArrangeAll(Owner);
        build();
        ShowZoomed(fZoom);
    }

    private static Vector3 TriggerPoint(Button? button) => button == null
        ? Vector3.Zero
        : Camera.Main.WorldToScreen(button.Owner.Position) - App.m_vScreenCenter - new Vector3(App.m_ScreenSafeArea.Min, 0);

    private void CreateFadePlate()
    {
        var plate = new SceneObject("FadePlate")
            .With(new UiRect { AnchorMin = new(0.5f), AnchorMax = new(0.5f) })
            .With(new Canvas { InputEnabled = false });
        m_FadePlate = plate.Add(new Image { Color = Color.Black });
        plate.SetParent(Owner);
    }

    private void StartZoomIn()
    {
        (m_eState, m_fStateTimer) = (eMenuPageState.APPEARING, m_fTransitionTime);
        App.PlaySoundFx(eSounds.SWIPE_IN);
    }

    private void AdvanceZoom(float fTimeStep)
    {
        if (m_eState is eMenuPageState.INACTIVE or eMenuPageState.ACTIVE)
            return;
        m_fStateTimer -= fTimeStep;
        switch (m_eState, m_fStateTimer <= 0)
        {
            case (eMenuPageState.WAIT_APPEARING, true):
                StartZoomIn();
                break;
            case (eMenuPageState.APPEARING, false):
                ShowZoomed(1 - m_fStateTimer / m_fTransitionTime);
                break;
            case (eMenuPageState.APPEARING, true):
                OnPageReady();
                break;
            case (eMenuPageState.DISAPPEARING, false):
                ShowZoomed(m_fStateTimer / m_fTransitionTime);
                break;
            case (eMenuPageState.DISAPPEARING, true):
                OnPageExit();
                break;
        }
    }

    private void ShowZoomed(float fZoom)
    {
        m_fZoom = fZoom;
        var vPosition = Vector3.Lerp(m_vTriggerPos, m_vActivePosition, fZoom);
        var fScale = fZoom * m_fMaxLocalScale;
        (Owner.LocalPosition, Owner.LocalScale) = (vPosition, new Vector3(fScale));
        if (m_FadePlate == null)
            return;
        m_FadePlate.Color = Color.Black.WithAlpha(fZoom * m_fFadePlateMaxAlpha);
        if (fScale <= 0)
            return;

        // Undoes the page's own move, so that the plate stays still over the whole screen. A page that has only begun
        // to zoom is so small that the move takes huge numbers, at which the plate's offsets keep its size only to the
        // nearest few hundred pixels: so the plate is laid over the screen afresh each time.
        var plate = m_FadePlate.Owner;
        var vHalfScreen = Camera.Main.PixelRect.Size / 2;
        (plate.Rect.OffsetMin, plate.Rect.OffsetMax) = (-vHalfScreen, vHalfScreen);
        var fBehind = (m_iSortingOrderDepthNeededBehind - 1) / App.m_fUICanvasScale;
        plate.LocalScale = new Vector3(FadePlateOverscan / fScale);
        plate.LocalPosition = new Vector3(-vPosition.X, -vPosition.Y, fBehind) / fScale;
    }
}
