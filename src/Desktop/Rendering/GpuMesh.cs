using System.Buffers;
using Silk.NET.OpenGL;

namespace ClearToBoard.Desktop;

/// <summary>A mesh as the graphics card holds it.</summary>
internal sealed class GpuMesh : IDisposable
{
    private readonly Mesh _mesh;
    private readonly VertexArray<Vertex> _array;
    private readonly int[] _firstIndex;
    private readonly Task<Silhouette>?[] _silhouettes;

    public GpuMesh(GL gl, Mesh mesh)
    {
        _mesh = mesh;
        _silhouettes = new Task<Silhouette>?[mesh.Parts.Length];
        _firstIndex = new int[mesh.Parts.Length];
        for (var part = 1; part < mesh.Parts.Length; part++)
            _firstIndex[part] = _firstIndex[part - 1] + mesh.Parts[part - 1].Length;

        var normals = mesh.Normals ?? NormalsOf(mesh);
        var vertices = ArrayPool<Vertex>.Shared.Rent(mesh.Positions.Length);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            vertices[i] = new Vertex(
                mesh.Positions[i], mesh.Uvs?[i] ?? default, (mesh.Colors?[i] ?? Color.White).ToVector(), normals[i],
                (mesh.BlendShape ?? mesh.Positions)[i]);
        }

        var indexCount = mesh.Parts.Sum(part => part.Length);
        var indices = ArrayPool<int>.Shared.Rent(indexCount);
        for (var part = 0; part < mesh.Parts.Length; part++)
            mesh.Parts[part].CopyTo(indices, _firstIndex[part]);

        _array = new VertexArray<Vertex>(gl, 3, 2, 4, 3, 3);
        _array.Fill(vertices.AsSpan(0, mesh.Positions.Length), indices.AsSpan(0, indexCount), BufferUsageARB.StaticDraw);
        ArrayPool<Vertex>.Shared.Return(vertices);
        ArrayPool<int>.Shared.Return(indices);
    }

    public long LastUsed { get; set; }
    public Bounds Bounds => _mesh.Bounds;
    public uint Handle => _array.Handle;

    public int FirstIndexOf(int part) => _firstIndex[part];

    /// <summary>
    /// Starts finding the part's silhouette on another thread. A bag brings many models into sight in one frame, and
    /// finding theirs one after the other took most of that frame.
    /// </summary>
    public void Prepare(int part)
    {
        if (_silhouettes[part] == null)
            _silhouettes[part] = Find(_mesh, part);

        // Apart, so that a call that finds it started captures nothing. The mesh works its bounds out when first asked,
        // which this thread had better do before the other reads them.
        static Task<Silhouette> Find(Mesh mesh, int part)
        {
            _ = mesh.Bounds;
            return Task.Run(() => new Silhouette(mesh, part));
        }
    }

    public Silhouette SilhouetteOf(int part)
    {
        Prepare(part);
        return _silhouettes[part]!.GetAwaiter().GetResult();
    }

    public void Dispose() => _array.Dispose();

    private static Vector3[] NormalsOf(Mesh mesh)
    {
        var (positions, normals) = (mesh.Positions, new Vector3[mesh.Positions.Length]);
        foreach (var corners in mesh.Parts)
        {
            for (var i = 0; i < corners.Length; i += 3)
            {
                var first = positions[corners[i]];
                var normal = Vector3.Cross(positions[corners[i + 1]] - first, positions[corners[i + 2]] - first);
                foreach (var corner in corners.AsSpan(i, 3))
                    normals[corner] += normal;
            }
        }

        return Array.ConvertAll(normals, normal => normal == Vector3.Zero ? -Vector3.UnitZ : Vector3.Normalize(normal));
    }

    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, Vector4 Color, Vector3 Normal, Vector3 Blended);
}
