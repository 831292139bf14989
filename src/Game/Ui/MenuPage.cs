namespace ClearToBoard.Game;

/// <summary>
/// A screen of the game. It is initialised once; then each visit runs enter, zoom in, ready, (blocked, re-enabled),
/// close, zoom out, exit. The <see cref="MenuManager"/> drives all of it, and overrides call the base operation.
/// </summary>
public abstract partial class MenuPage : Component
{
    public eMenuPageState m_eState;

    /// <summary>True from the entry on, except while another page lies on top.</summary>
    public bool m_bHaveFocus;

    /// <summary>The steps of priority that the page needs below itself, where its fade plate lies, and above.</summary>
    public int m_iSortingOrderDepthNeededBehind = 2;

    /// <inheritdoc cref="m_iSortingOrderDepthNeededBehind"/>
    public int m_iSortingOrderDepthNeededInFront;

    /// <summary>The balances show while the page is on the stack, whatever the pages below have asked for.</summary>
    public bool m_bNeedsStatusBar;

    /// <summary>The page uses the top of the screen itself. One above it that needs the bar still gets it.</summary>
    public bool m_bHidesStatusBar;

    protected Canvas m_Canvas = null!;
    protected Button? m_TriggerButton;
    protected bool m_bEnableInputOnReady = true;
    protected bool m_bEnableInputOnReEnable = true;
    protected bool m_bHideOnReEnable;

    private readonly List<SceneObject> m_lDestroyOnPageExit = [];
    private int m_iVisit;

    public bool InputEnabled { get => m_Canvas.InputEnabled; set => m_Canvas.InputEnabled = value; }

    /// <summary>True from <see cref="OnPageEnter"/> to <see cref="OnPageExit"/>.</summary>
    public bool isActive() => Owner.ActiveInHierarchy;

    /// <summary>Runs once at start-up. A page finds its widgets and changes its defaults first, then calls this.</summary>
    public virtual void Init()
    {
        Owner.Active = true;
        m_Canvas = Owner.Get<Canvas>();
        m_vActivePosition = Owner.LocalPosition;
        SetupStrings();
        Str.GetInstance().AddUpdateStringsCallback(UpdateStrings);
        InputEnabled = false;
        App.ApplyAutoScale(Owner);
        if (m_bHaveFadePlate)
            CreateFadePlate();
        Owner.Active = false;
    }

    /// <summary>Fetches the page's texts, at start-up and after every change of language.</summary>
    public virtual void SetupStrings()
    {
    }

    public virtual void UpdateStrings() => SetupStrings();

    /// <summary>Closes the page. One that is not shown ignores it.</summary>
    public virtual void Hide(bool bInstantaneous = false)
    {
        if (!isActive())
            return;
        App.PlaySoundFx(eSounds.SWIPE_OUT);
        OnPageClose();
        if (bInstantaneous)
            OnPageExit();
        else
            (m_eState, m_fStateTimer) = (eMenuPageState.DISAPPEARING, m_fTransitionTime);
    }

    /// <summary>Only the top page gets the touches.</summary>
    public virtual void OnTouch(IReadOnlyList<Touch> touches, float fTimeStep)
    {
    }

    /// <summary>Every page on the stack ticks, bottom first.</summary>
    public virtual void Tick(float fTimeStep) => AdvanceZoom(fTimeStep);

    /// <summary>Leaves the page at scale 0; see <see cref="AtFullScale"/> for what must be measured in the world.</summary>
    public virtual void OnPageEnter(int iPriority, Button? triggerButton)
    {
        m_TriggerButton = triggerButton;
        m_vTriggerPos = TriggerPoint(triggerButton);
        SetPriority(iPriority, false);
        ShowZoomed(0);
        if (m_fZoomInDelay > 0)
            (m_eState, m_fStateTimer) = (eMenuPageState.WAIT_APPEARING, m_fZoomInDelay);
        else
            StartZoomIn();
        Owner.Active = true;
        (m_bHideOnReEnable, m_bHaveFocus) = (false, true);
    }

    /// <summary>The zoom-in has ended. A page that was covered meanwhile takes no input until it is uncovered.</summary>
    public virtual void OnPageReady()
    {
        ShowZoomed(1);
        m_eState = eMenuPageState.ACTIVE;
        InputEnabled = m_bEnableInputOnReady && m_bHaveFocus;
    }

    /// <summary>Another page has been pushed.</summary>
    public virtual void OnPageBlocked() => m_bHaveFocus = InputEnabled = false;

    /// <summary>The page above has gone.</summary>
    public virtual void OnPageReEnabled()
    {
        if (m_bHideOnReEnable)
        {
            Hide();
            return;
        }

        m_bHaveFocus = true;
        InputEnabled = m_bEnableInputOnReEnable && m_eState != eMenuPageState.DISAPPEARING;
    }

    public virtual void OnPageClose() => InputEnabled = false;

    public virtual void OnPageExit()
    {
        m_eState = eMenuPageState.INACTIVE;
        DestroyVisitObjects();
        Owner.Active = false;
        Menus.DeactivatePage(this);
    }

    /// <summary>The drags of an area that carries a <see cref="DragHandler"/>.</summary>
    public virtual void OnBeginDrag(DragEvent drag)
    {
    }

    public virtual void OnDrag(DragEvent drag)
    {
    }

    public virtual void OnDragEnd(DragEvent drag)
    {
    }

    /// <summary>The page closes when the one above it has gone, instead of taking over again.</summary>
    public virtual void SetHideOnReEnable(bool bHide) => m_bHideOnReEnable = bHide;

    /// <returns>The object.</returns>
    public SceneObject DestroyOnPageExit(SceneObject obj)
    {
        m_lDestroyOnPageExit.Add(obj);
        return obj;
    }

    /// <summary>A handler that drops its reply when the page has been left, or entered anew, since it was made.</summary>
    /// <param name="isCommandChecked">Whether <paramref name="onReply"/> itself drops a reply for another command.</param>
    protected IServerApiResultHandler ForThisVisit(Action<Json?> onReply, bool isCommandChecked = false)
    {
        var iVisit = m_iVisit;
        return new ReplyHandler(json =>
        {
            if (iVisit == m_iVisit)
                onReply(json);
        }, isCommandChecked);
    }

    internal void DestroyVisitObjects()
    {
        m_iVisit++;
        m_lDestroyOnPageExit.ForEach(obj => obj.Destroy());
        m_lDestroyOnPageExit.Clear();
    }
}
