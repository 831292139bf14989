namespace ClearToBoard.Engine;

/// <summary>Templates, textures, clips and controllers by path, each made at first use and then kept.</summary>
public static class Resources
{
    private static readonly List<(string Prefix, Func<string, object?> Make)> Sources = [];
    private static readonly Dictionary<string, object> Loaded = [];

    /// <param name="make">Gets the rest of the path after the prefix, and returns null for a name that it doesn't know.</param>
    public static void Register(string prefix, Func<string, object?> make) => Sources.Add((prefix, make));

    public static T Load<T>(string path) where T : class =>
        TryLoad<T>(path) ?? throw new KeyNotFoundException($"No {typeof(T).Name} resource at \"{path}\".");

    public static T? TryLoad<T>(string path) where T : class
    {
        if (Loaded.TryGetValue(path, out var known))
            return known as T;
        foreach (var (prefix, make) in Sources)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal) && make(path[prefix.Length..]) is { } made)
                return (Loaded[path] = made) as T;
        }

        return null;
    }

    internal static void Reset()
    {
        Sources.Clear();
        Loaded.Clear();
    }
}
