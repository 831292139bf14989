/*
 * Uploads a mesh when it is first asked for, stamps it with the current frame at each request, and
 * at the frame's end disposes of those whose stamp is too old.
 */
using Silk.NET.OpenGL;

namespace ClearToBoard.Desktop;

/// <summary>Keeps the meshes of the last minute and a half on the graphics card.</summary>
internal sealed class MeshCache(GL gl)
{
    private const int FramesToKeep = 90 * 60;

    private readonly Dictionary<Mesh, GpuMesh> _entries = [];
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>In this frame.</summary>
    public int Uploaded { get; private set; }

    public GpuMesh Get(Mesh mesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            _entries[mesh] = entry = new GpuMesh(gl, mesh);
            Uploaded++;
        }

        entry.LastUsed = _frame;
        return entry;
    }

    public void EndFrame()
    {
        // At frame 6000 this drops stamps below 600; the counter moves on only afterwards.
        DropUnusedSince(_frame++ - FramesToKeep);
        Uploaded = 0;
    }

    public void Clear() => DropUnusedSince(long.MaxValue);

    private void DropUnusedSince(long frame)
    {
        foreach (var (mesh, entry) in _entries)
        {
            if (entry.LastUsed >= frame)
                continue;
            entry.Dispose();
            // A Dictionary allows removal while it is enumerated, so no list of stale keys is
            // needed.
            _entries.Remove(mesh);
        }
    }
}
