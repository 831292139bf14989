using Silk.NET.OpenGL;

namespace ClearToBoard.Desktop;

/// <summary>Keeps the meshes of the last half minute on the graphics card.</summary>
internal sealed class MeshCache(GL gl)
{
    private const int FramesToKeep = 30 * 60;

    private readonly Dictionary<Mesh, GpuMesh> _entries = [];
    private long _frame;

    public int Count => _entries.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
            _entries[mesh] = entry = new GpuMesh(gl, mesh);
        entry.LastUsed = _frame;
        return entry;
    }

    public void EndFrame() => DropUnusedSince(_frame++ - FramesToKeep);

    public void Clear() => DropUnusedSince(long.MaxValue);

    private void DropUnusedSince(long frame)
    {
        foreach (var (mesh, entry) in _entries)
        {
            if (entry.LastUsed >= frame)
                continue;
            entry.Dispose();
            _entries.Remove(mesh);
        }
    }
}
