/*
 * Builds a prop's mesh on first request and keeps it by id, using an atlas of one square cell
 * centred on the origin.
 */
using System.Collections.Concurrent;

namespace ClearToBoard.Stage;

/// <summary>The drawings of props.svg, which belong to no look.</summary>
public static class Props
{
    private static readonly Cell Frame = new(new Rect(-32, -32, 64, 64));
    private static readonly Atlas Atlas = new(Frame);
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = [];

    /// <summary>
    /// An unknown id throws only when the picture is first painted, not here.
    /// </summary>
    public static Mesh Get(string id) => Meshes.GetOrAdd(id, _ => Atlas.Mesh(
        Atlas.Paint(id, _ => Wardrobe.Find(id) ?? throw new KeyNotFoundException($"No drawing \"{id}\" in assets/figures.")),
        Frame));
}
