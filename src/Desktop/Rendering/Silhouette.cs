using System.Runtime.CompilerServices;

namespace ClearToBoard.Desktop;

/// <summary>
/// Finds the edges at which one part of a mesh turns away from the eye. Lines along them have the same width
/// everywhere and clean corners, which a swollen copy of the mesh would not give, for a fraction of its triangles.
/// </summary>
internal sealed class Silhouette
{
    private const int NoFace = -1;

    /// <summary>Keeps a sharp corner's line from growing a spike: it reaches out at most twice the width.</summary>
    private const float SmallestMitreCosine = 0.5f;

    /// <summary>Room to work in, which the silhouettes made on one thread share.</summary>
    [ThreadStatic]
    private static Room? t_room;

    private readonly Mesh _mesh;

    /// <summary>For each distinct place in the part, one of the mesh's vertices that lie there.</summary>
    private readonly int[] _vertexOf;

    private readonly int[] _corners;
    private readonly Edge[] _edges;
    private readonly Vector4[] _projected;
    private readonly Vector2[] _outward;
    private readonly bool[] _facesEye;
    private readonly List<(int From, int To, Vector2 Normal)> _found = [];

    public Silhouette(Mesh mesh, int part)
    {
        _mesh = mesh;
        var room = t_room ??= new Room();
        (_vertexOf, _corners) = Weld(room, mesh, mesh.Parts[part]);
        _edges = EdgesOf(room, _corners);
        _projected = new Vector4[_vertexOf.Length];
        _outward = new Vector2[_vertexOf.Length];
        _facesEye = new bool[_corners.Length / 3];
    }

    public int Count => _found.Count;

    public (Point From, Point To) this[int index] =>
        (PointAt(_found[index].From, _found[index].Normal), PointAt(_found[index].To, _found[index].Normal));

    /// <param name="toPixels">From the mesh's space to pixels, before the division by w.</param>
    /// <param name="mirrored">Whether that transform turns the mesh inside out.</param>
    /// <param name="withOpenEdges">Whether the borders of a sheet without thickness count too.</param>
    /// <remarks>
    /// Compiled at once for speed: it first runs when the first bag of a day comes into the X-ray with thousands of
    /// vertices, and its unoptimised code then made that frame last 50 to 75 ms.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Trace(in Matrix4x4 toPixels, float blendWeight, bool mirrored, bool withOpenEdges)
    {
        var (positions, blended) = (_mesh.Positions, _mesh.BlendShape ?? _mesh.Positions);
        for (var i = 0; i < _projected.Length; i++)
        {
            var seen = Vector4.Transform(Vector3.Lerp(positions[_vertexOf[i]], blended[_vertexOf[i]], blendWeight), toPixels);
            _projected[i] = (seen / seen.W).WithElement(3, seen.W);
        }

        for (var face = 0; face < _facesEye.Length; face++)
        {
            var first = PixelOf(_corners[face * 3]);
            _facesEye[face] = Vector2.Cross(PixelOf(_corners[face * 3 + 1]) - first, PixelOf(_corners[face * 3 + 2]) - first) < 0;
        }

        _found.Clear();
        Array.Clear(_outward);
        foreach (var edge in _edges)
        {
            var clockwise = _facesEye[edge.Face];
            if (edge.OtherFace == NoFace
                ? _mesh.Normals == null || (withOpenEdges && clockwise != mirrored)
                : clockwise != _facesEye[edge.OtherFace])
                Add(clockwise ? edge.From : edge.To, clockwise ? edge.To : edge.From);
        }
    }

    private static (int[] VertexOf, int[] Corners) Weld(Room room, Mesh mesh, int[] triangles)
    {
        var grid = 1e5f / Math.Max(mesh.Bounds.Size.Length(), 1e-6f);
        var (places, vertices, corners) = (room.Places, room.Vertices, room.Corners);
        places.Clear();
        vertices.Clear();
        corners.Clear();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (PlaceOf(triangles[i]), PlaceOf(triangles[i + 1]), PlaceOf(triangles[i + 2]));
            if (a != b && b != c && c != a)
                corners.AddRange(a, b, c);
        }

        return ([.. vertices], [.. corners]);

        int PlaceOf(int vertex)
        {
            // Adding zero turns -0 into 0, which hashes differently.
            var key = Vector3.Round(mesh.Positions[vertex] * grid) + Vector3.Zero;
            if (places.TryAdd(key, vertices.Count))
                vertices.Add(vertex);
            return places[key];
        }
    }

    private static Edge[] EdgesOf(Room room, int[] corners)
    {
        var (edges, unpaired) = (room.Edges, room.Unpaired);
        edges.Clear();
        unpaired.Clear();
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[i % 3 == 2 ? i - 2 : i + 1]);
            if (unpaired.Remove((to, from), out var twin))
            {
                edges[twin] = edges[twin] with { OtherFace = i / 3 };
                continue;
            }

            unpaired[(from, to)] = edges.Count;
            edges.Add(new Edge(from, to, i / 3, NoFace));
        }

        return [.. edges];
    }

    private Vector2 PixelOf(int place) => _projected[place].AsVector2();

    /// <summary>The surface lies to the right of the way from one place to the other.</summary>
    private void Add(int from, int to)
    {
        var along = PixelOf(to) - PixelOf(from);
        if (_projected[from].W <= 0 || _projected[to].W <= 0 || along.LengthSquared() < 1e-6f)
            return;
        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        _outward[from] += normal;
        _outward[to] += normal;
        _found.Add((from, to, normal));
    }

    private Point PointAt(int place, Vector2 normal)
    {
        var shared = _outward[place].LengthSquared() < 1e-2f ? normal : Vector2.Normalize(_outward[place]);
        var cosine = Vector2.Dot(shared, normal);
        var mitre = cosine <= 0 ? normal : shared / Math.Max(cosine, SmallestMitreCosine);
        return new Point(_projected[place], mitre, _vertexOf[place]);
    }

    /// <param name="Projected">Pixels in x and y, depth from -1 to 1 in z, distance in w.</param>
    /// <param name="Outward">Where the outer side of a line of width 1 lies from here.</param>
    /// <param name="Vertex">An index into the mesh's vertices.</param>
    public readonly record struct Point(Vector4 Projected, Vector2 Outward, int Vertex);

    private readonly record struct Edge(int From, int To, int Face, int OtherFace);

    private sealed class Room
    {
        public readonly Dictionary<Vector3, int> Places = [];
        public readonly Dictionary<(int, int), int> Unpaired = [];
        public readonly List<int> Vertices = [];
        public readonly List<int> Corners = [];
        public readonly List<Edge> Edges = [];
    }
}
