namespace ClearToBoard.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. It is live while it is enabled and its object is
/// active in the scene: <see cref="OnEnable"/> runs at once, <see cref="Start"/> before its first frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshLive();
        }
    }

    public bool IsLive { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>Its place in the scene's list of components that run every frame, or -1.</summary>
    internal int TickSlot { get; set; } = -1;

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected internal virtual void Start()
    {
    }

    /// <summary>
    /// Runs on the copy made by <see cref="SceneObject.Clone"/>, before it is live. Its lists and arrays are already
    /// its own and point into the clone; any other mutable state is still shared and must be replaced here.
    /// </summary>
    protected internal virtual void OnCloned()
    {
    }

    internal Component Copy(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        (copy.Owner, copy.IsLive, copy.HasStarted, copy.TickSlot) = (owner, false, false, -1);
        return copy;
    }

    internal void RefreshLive()
    {
        var live = _enabled && Owner is { ActiveInHierarchy: true };
        if (live == IsLive)
            return;
        IsLive = live;
        Scene.Current.Track(this);
        if (live)
            OnEnable();
        else
            OnDisable();
    }
}

/// <summary>
/// The stages of a frame, in order. Pointer input has been delivered before the first; physics runs before the last.
/// </summary>
public enum TickStage
{
    Logic,
    Animation,
    Layout,
}

/// <summary>A component that runs every frame while it is live.</summary>
public interface ITicking
{
    TickStage Stage => TickStage.Logic;

    void Update(float deltaTime);
}
