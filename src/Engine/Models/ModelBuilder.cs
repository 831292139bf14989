using System.Runtime.InteropServices;

namespace ClearToBoard.Engine;

/// <summary>Collects a model's triangles in the drawing's space: x right, y down the page, z up off the page.</summary>
internal sealed class ModelBuilder(int materials)
{
    /// <summary>An X-ray shows paint only faintly, or it would drown the insides.</summary>
    private const float PaintDensity = 0.6f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<int>[] _parts = [.. Enumerable.Range(0, materials).Select(_ => new List<int>())];
    private readonly List<(Vector2 Min, Vector2 Max, int A, int B, int C)> _upwardFaces = [];
    private readonly List<(Vector2 Min, Vector2 Max, int A, int B, int C)> _ground = [];
    private ModelShape _shape = null!;
    private float _level;

    public int Count => _positions.Count;

    /// <summary>What follows belongs to this shape, and is given in its own space.</summary>
    public void Begin(ModelShape shape, Rect area)
    {
        _shape = shape;
        var reach = new Bounds(new Vector3(area.Min, 0), new Vector3(area.Max, 0)).Transform(new Matrix4x4(shape.Transform));
        var (min, max) = (reach.Min.AsVector2(), reach.Max.AsVector2());
        _ground.Clear();
        if (shape.IsOnTop || shape.Form == ShapeForm.Paint)
            _ground.AddRange(_upwardFaces.Where(face => Overlap(face.Min, face.Max, min, max)));
        _level = shape.Height * shape.Scale + (shape.IsOnTop ? Ground(area.Center).Height : 0);
    }

    public int Vertex(Vector2 place, float height, Vector3 normal)
    {
        var facing = Outline.Unit(Vector2.TransformNormal(normal.AsVector2(), _shape.Transform)) * normal.AsVector2().Length();
        return Add(place, _level + height * _shape.Scale, new Vector3(facing, normal.Z));
    }

    /// <summary>A vertex just above whatever the earlier shapes have put at that place.</summary>
    public int PaintedVertex(Vector2 place)
    {
        const float Lift = 0.45f;
        var (height, normal) = Ground(place);
        return Add(place, height + Lift / MathF.Max(normal.Z, 0.4f), normal);
    }

    /// <summary>The top of the earlier shapes, at a place under the current one.</summary>
    public (float Height, Vector3 Normal) Ground(Vector2 place)
    {
        var point = Vector2.Transform(place, _shape.Transform);
        var (top, normal) = (float.MinValue, Vector3.UnitZ);
        foreach (ref readonly var face in CollectionsMarshal.AsSpan(_ground))
        {
            if (!Overlap(face.Min, face.Max, point, point))
                continue;
            var (a, b, c) = (_positions[face.A], _positions[face.B], _positions[face.C]);
            var (p, q, r) = (a.AsVector2() - point, b.AsVector2() - point, c.AsVector2() - point);
            var share = new Vector3(Vector2.Cross(q, r), Vector2.Cross(r, p), Vector2.Cross(p, q));
            share /= Vector3.Sum(share);
            var height = Vector3.Dot(share, new Vector3(a.Z, b.Z, c.Z));
            if (height > top && Vector3.GreaterThanAll(share, new Vector3(-1e-3f)))
                (top, normal) = (height, _normals[face.A] * share.X + _normals[face.B] * share.Y + _normals[face.C] * share.Z);
        }

        return (top == float.MinValue ? _level : top, normal);
    }

    /// <summary>The corners may come in either order: the normals say which side is the front.</summary>
    public void Triangle(int a, int b, int c)
    {
        var front = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        if (front == Vector3.Zero)
            return;
        if (Vector3.Dot(front, _normals[a] + _normals[b] + _normals[c]) < 0)
            (b, c, front) = (c, b, -front);
        _parts[_shape.Material].AddRange(a, b, c);
        if (front.Z <= 1e-4f)
            return;
        var (p, q, r) = (_positions[a].AsVector2(), _positions[b].AsVector2(), _positions[c].AsVector2());
        _upwardFaces.Add((Vector2.Min(p, Vector2.Min(q, r)), Vector2.Max(p, Vector2.Max(q, r)), a, b, c));
    }

    /// <summary>Joins the rows of vertices added since <paramref name="first"/>, each to the next, into a skin.</summary>
    public void Skin(int first, int rowLength, bool rowsAreRings, bool lastJoinsFirst)
    {
        var rows = (Count - first) / rowLength;
        for (var row = 0; row < (lastJoinsFirst ? rows : rows - 1); row++)
        {
            var (here, there) = (first + row * rowLength, first + (row + 1) % rows * rowLength);
            for (var i = 0; i < (rowsAreRings ? rowLength : rowLength - 1); i++)
            {
                var next = (i + 1) % rowLength;
                Triangle(here + i, here + next, there + next);
                Triangle(here + i, there + next, there + i);
            }
        }
    }

    /// <summary>Lays the page on the ground, with its top towards +z.</summary>
    /// <param name="size">The length of the model's longest side; it is then centred on its origin too.</param>
    public Mesh ToMesh(string name, float? size, float unit)
    {
        var bounds = Bounds.Of(CollectionsMarshal.AsSpan(_positions));
        var (origin, scale) = size == null
            ? (Vector3.Zero, unit)
            : (bounds.Center, size.Value / MathF.Max(bounds.Size.X, bounds.Size.Y));
        return new Mesh
        {
            Name = name,
            Positions = [.. _positions.Select(position => LaidFlat(position - origin) * scale)],
            Normals = [.. _normals.Select(LaidFlat)],
            Colors = [.. _colors],
            Parts = Array.ConvertAll(_parts, part => part.ToArray()),
        };
    }

    private static Vector3 LaidFlat(Vector3 drawn) => new(drawn.X, drawn.Z, -drawn.Y);

    private static bool Overlap(Vector2 min, Vector2 max, Vector2 otherMin, Vector2 otherMax) =>
        min.X <= otherMax.X && max.X >= otherMin.X && min.Y <= otherMax.Y && max.Y >= otherMin.Y;

    private int Add(Vector2 place, float height, Vector3 normal)
    {
        _positions.Add(new Vector3(Vector2.Transform(place, _shape.Transform), height));
        _normals.Add(normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : Vector3.UnitZ);
        _colors.Add(_shape.Form == ShapeForm.Paint ? _shape.Color.WithAlpha(_shape.Color.A * PaintDensity) : _shape.Color);
        return Count - 1;
    }
}
