namespace ClearToBoard.Stage;

/// <summary>Builds a mesh of pictures, one over the other, with a part for each. Areas have y down, as drawings do.</summary>
internal sealed class Flats
{
    private static readonly Vector2[] WholePicture = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
    private static readonly Vector2[] TopRowDownwards = [new(1, 1), new(0, 1), new(0, 1), new(1, 1)];

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _drifted = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<(Texture Picture, int[] Corners)> _parts = [];

    public Flats Add(Texture picture, Rect area) => AddPart(picture, Quad(area, WholePicture));

    /// <summary>Shows one row of the picture from top to bottom. The material's texture scale chooses the row.</summary>
    public Flats AddRamp(Texture ramp, Rect area) => AddPart(ramp, Quad(area, TopRowDownwards));

    /// <summary>The blend weight moves each copy from its drift to the left of its area to as far to the right.</summary>
    public Flats AddDrifting(Texture picture, IEnumerable<(Rect Area, float Drift)> copies) =>
        AddPart(picture, [.. copies.SelectMany(copy => Quad(copy.Area, WholePicture, copy.Drift))]);

    public Mesh ToMesh() => new()
    {
        Name = _parts[0].Picture.Name,
        Positions = [.. _positions],
        BlendShape = [.. _drifted],
        Uvs = [.. _uvs],
        Parts = [.. _parts.Select(part => part.Corners)],
        PartPictures = [.. _parts.Select(part => part.Picture)],
    };

    private Flats AddPart(Texture picture, int[] corners)
    {
        _parts.Add((picture, corners));
        return this;
    }

    private int[] Quad(Rect area, Vector2[] uvs, float drift = 0)
    {
        var (first, quad) = (_positions.Count, Mesh.Quad(area with { Y = -area.Max.Y }));
        _positions.AddRange(quad.Positions.Select(corner => corner - drift * Vector3.UnitX));
        _drifted.AddRange(quad.Positions.Select(corner => corner + drift * Vector3.UnitX));
        _uvs.AddRange(uvs);
        return [.. quad.Parts[0].Select(corner => first + corner)];
    }
}
