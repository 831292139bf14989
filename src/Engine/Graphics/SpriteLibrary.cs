using System.Collections.Concurrent;

namespace ClearToBoard.Engine;

/// <summary>
/// The pictures under <c>assets/sprites</c>, by name. A file in any sub-folder is the sprite of its own name, and a
/// file that ends in <c>.family.svg</c> is a <see cref="SpriteFamily"/> of several.
/// </summary>
public static class SpriteLibrary
{
    private const string Folder = "sprites";
    private const string FamilySuffix = ".family.svg";

    // The files never change while the program runs, so what was read outlives a reset of the scene.
    private static readonly Lazy<Dictionary<string, Func<string>>> Sources = new(() => Index(Assets.PathOf(Folder)));
    private static readonly ConcurrentDictionary<string, PaintedTexture> Loaded = new();

    public static IEnumerable<string> Names => Sources.Value.Keys;

    /// <summary>Serves "Sprites/name" and "Sprites/Avatars/name_Fx". One drawing is sharp at every factor F.</summary>
    public static void Register()
    {
        Resources.Register("Sprites/Avatars/", name => Find(name.Split('_')[0]));
        Resources.Register("Sprites/", Find);
    }

    public static void Preload()
    {
        foreach (var name in Names)
            Get(name).Prepare();
    }

    public static PaintedTexture Get(string name) => Find(name) ?? throw new KeyNotFoundException($"No sprite \"{name}\".");

    /// <summary>A file name can't end in a blank everywhere, so a sprite whose name does is filed without it.</summary>
    public static PaintedTexture? Find(string name) =>
        Sources.Value.TryGetValue(name.TrimEnd(), out var source)
            ? Loaded.GetOrAdd(name, static (key, read) => SvgTexture.Parse(key, read()), source)
            : null;

    internal static string SourceOf(string name) =>
        Sources.Value.TryGetValue(name, out var source) ? source() : throw new KeyNotFoundException($"No sprite \"{name}\".");

    private static Dictionary<string, Func<string>> Index(string folder)
    {
        var sources = new Dictionary<string, Func<string>>();
        foreach (var path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            foreach (var (name, source) in SpritesIn(path))
            {
                if (!sources.TryAdd(name, source))
                    Log.Error($"{Path.GetRelativePath(folder, path)}: there is already a sprite \"{name}\".");
            }
        }

        return sources;
    }

    private static IEnumerable<(string Name, Func<string> Source)> SpritesIn(string path)
    {
        if (!path.EndsWith(FamilySuffix, StringComparison.Ordinal))
            return [(Path.GetFileNameWithoutExtension(path), () => File.ReadAllText(path))];
        var family = new SpriteFamily(File.ReadAllText(path));
        return family.Names.Select(name => (name, (Func<string>)(() => family.Draw(name))));
    }
}
