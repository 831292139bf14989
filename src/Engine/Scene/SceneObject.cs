namespace ClearToBoard.Engine;

/// <summary>
/// A named node with a pose, children and components. A new object is outside the scene, and nothing on it
/// runs or is drawn, until it is given a parent that is inside. An object that stays outside is a template.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _active = true;
    private bool _isSceneRoot;

    public SceneObject(string name, params ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        With(children);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>
    /// 0 to 31; a camera sees the layers of its mask. Null takes the parent's, so a clone shows where it is put.
    /// </summary>
    public int? Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            ForgetDrawnBelow();
        }
    }

    /// <summary>Fades everything drawn by this object and by those below it.</summary>
    public float Opacity { get; set; } = 1;

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The kinds of component that drawing asks every shown object about, so most need not be searched.</summary>
    internal DrawnKinds Drawn { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the call to <see cref="Destroy"/> on this object or on one above it.</summary>
    public bool IsDestroyed { get; private set; }

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActive();
        }
    }

    public string Path => Parent is { _isSceneRoot: false } ? $"{Parent.Path}/{Name}" : Name;

    /// <summary>Adds children and returns this object, for declaring a tree in one expression.</summary>
    public SceneObject With(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>Adds a component and returns this object.</summary>
    public SceneObject With(Component component)
    {
        Add(component);
        return this;
    }

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        Drawn |= KindOf(component);
        ForgetDrawnBelow();
        if (component is UiRect rect)
        {
            RectOrNull = rect;
            Invalidate();
        }

        component.RefreshLive();
        return component;
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>; null takes the object out of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (keepWorldPose)
        {
            var (position, rotation, scale) = (Position, Rotation, WorldScale);
            SetParent(parent);
            (Position, Rotation, LocalScale) = (position, rotation, scale / (parent?.WorldScale ?? Vector3.One));
            return;
        }

        Parent?.RemoveChild(this);
        Parent?.ForgetDrawnBelow();
        Parent = parent;
        Scene.Current.Rearrangements++;
        parent?.InsertChild(parent._childCount, this);
        parent?.ForgetDrawnBelow();
        Invalidate();
        RefreshActive();
    }

    /// <summary>Moves among its siblings. Later widgets are drawn over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        Parent!.RemoveChild(this);
        Parent.InsertChild(Math.Clamp(index, 0, Parent._childCount), this);
    }

    /// <summary>Leaves the scene at the end of the frame; from now on it is no longer found. Safe to call twice.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        MarkDestroyed();
        Scene.Current.Retire(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in ChildSpan)
            child.Destroy();
    }

    public override string ToString() => Path;

    internal static SceneObject CreateSceneRoot() => new("") { _isSceneRoot = true, ActiveInHierarchy = true };

    private static DrawnKinds KindOf(Component component) => component switch
    {
        MeshRenderer => DrawnKinds.Mesh,
        Canvas => DrawnKinds.Canvas,
        DrawGroup => DrawnKinds.Group,
        Graphic => DrawnKinds.Graphic,
        Mask => DrawnKinds.Mask,
        Button => DrawnKinds.Button,
        _ => DrawnKinds.None,
    };

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in ChildSpan)
            child.MarkDestroyed();
    }

    private void RefreshActive()
    {
        var active = _active && (_isSceneRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        Scene.Current.Rearrangements++;
        if (active)
            Scene.Current.Activations++;
        for (var i = 0; i < _components.Count; i++)
            _components[i].RefreshLive();
        for (var i = 0; i < _childCount; i++)
            _children[i].RefreshActive();
    }
}
