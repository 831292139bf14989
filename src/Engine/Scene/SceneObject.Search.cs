namespace ClearToBoard.Engine;

// Searches see inactive objects too. Those that don't start with Try throw, naming what is missing and where.
public sealed partial class SceneObject
{
    /// <param name="path">Names joined by "/"; the empty path is this object.</param>
    public SceneObject Find(string path) => TryFind(path) ?? throw new KeyNotFoundException($"No \"{path}\" under \"{Path}\".");

    public T Find<T>(string path) where T : class => Find(path).Get<T>();

    public SceneObject? TryFind(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in ChildSpan)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.Name)
                && child.TryFind(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The first object of that name at any depth below this one.</summary>
    public SceneObject FindAnywhere(string name) =>
        Descendants().FirstOrDefault(node => node.Name == name)
            ?? throw new KeyNotFoundException($"No \"{name}\" anywhere in \"{Path}\".");

    /// <summary>Depth first.</summary>
    public IEnumerable<SceneObject> Descendants() =>
        Children.Where(child => !child.IsDestroyed).SelectMany(child => child.Descendants().Prepend(child));

    public T Get<T>() where T : class => TryGet<T>() ?? throw new KeyNotFoundException($"No {typeof(T).Name} on \"{Path}\".");

    public T? TryGet<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first on this object or below it, depth first.</summary>
    public T First<T>() where T : class => TryFirst<T>() ?? throw new KeyNotFoundException($"No {typeof(T).Name} in \"{Path}\".");

    public T? TryFirst<T>() where T : class
    {
        var found = TryGet<T>();
        for (var i = 0; found == null && i < _childCount; i++)
            found = _children[i].IsDestroyed ? null : _children[i].TryFirst<T>();
        return found;
    }

    /// <summary>All on this object and below it, depth first.</summary>
    public List<T> All<T>() where T : class
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>The nearest on this object or above it.</summary>
    public T? Above<T>() where T : class => TryGet<T>() ?? Parent?.Above<T>();

    private void Collect<T>(List<T> found)
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in ChildSpan)
        {
            if (!child.IsDestroyed)
                child.Collect(found);
        }
    }
}
