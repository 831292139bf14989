namespace ClearToBoard.Engine;

/// <summary>Triangles that never change. Seen from the front, a triangle's corners run clockwise.</summary>
public sealed class Mesh
{
    private Bounds? _bounds;

    public string Name { get; init; } = "";
    public required Vector3[] Positions { get; init; }
    public Vector3[]? Normals { get; init; }
    public Vector2[]? Uvs { get; init; }
    public Color[]? Colors { get; init; }

    /// <summary>One list of triangle corners for each material of the renderer.</summary>
    public required int[][] Parts { get; init; }

    /// <summary>Where each vertex is at a blend weight of 100.</summary>
    public Vector3[]? BlendShape { get; init; }

    /// <summary>The picture of a cut-out, shown by any material that has no texture of its own.</summary>
    public Texture? Picture { get; init; }

    /// <summary>A picture for each part, in place of the one.</summary>
    public Texture[]? PartPictures { get; init; }

    /// <summary>
    /// The picture shows even under a material with a texture: a face stays a face when its figure changes clothes.
    /// </summary>
    public bool KeepsPicture { get; init; }

    public Bounds Bounds => _bounds ??= Bounds.Of(Positions);

    /// <summary>A flat rectangle at z = 0 that reads the right way round to a camera looking along +z.</summary>
    public static Mesh Quad(Rect area, Texture? picture = null, Rect? uv = null)
    {
        var (min, max) = (uv?.Min ?? Vector2.Zero, uv?.Max ?? Vector2.One);
        return new Mesh
        {
            Name = picture?.Name ?? "quad",
            Positions = [new(area.Min, 0), new(area.X, area.Max.Y, 0), new(area.Max, 0), new(area.Max.X, area.Y, 0)],
            Uvs = [min, new(min.X, max.Y), max, new(max.X, min.Y)],
            Parts = [[0, 1, 2, 0, 2, 3]],
            Picture = picture,
        };
    }
}
