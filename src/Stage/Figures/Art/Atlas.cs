namespace ClearToBoard.Stage;

/// <summary>A cell as it is placed in a mesh.</summary>
/// <param name="Place">From the cell's drawing to the mesh, in the drawing's units.</param>
public readonly record struct Cut(Cell Cell, Matrix3x2 Place)
{
    /// <summary>Its place at a blend weight of 100.</summary>
    public Matrix3x2? Blended { get; init; }

    public static implicit operator Cut(Cell cell) => new(cell, Matrix3x2.Identity);
}

/// <summary>Lays cells out side by side, so that one picture holds all the cut-outs of a look.</summary>
public sealed class Atlas
{
    /// <summary>The drawing's units to one unit of the world.</summary>
    public const float Units = 40;

    /// <summary>Enough for a figure that stands 400 pixels tall on a page.</summary>
    private const float PixelsPerUnit = 2.7f;

    private const float Gap = 3;
    private const float WidestRow = 330;
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly Dictionary<Cell, Vector2> _origins = [];
    private readonly Vector2 _size;

    public Atlas(params Cell[] cells)
    {
        var next = new Vector2(Gap);
        foreach (var cell in cells)
        {
            if (next.X + cell.Box.Width > WidestRow)
                next = new Vector2(Gap, _size.Y);
            _origins[cell] = next - cell.Box.Min;
            _size = Vector2.Max(_size, next + cell.Box.Size + new Vector2(Gap));
            next.X += cell.Box.Width + Gap;
        }
    }

    public IEnumerable<Cell> Cells => _origins.Keys;

    /// <summary>From a drawing to the space of a puppet, in which y runs up.</summary>
    public static Vector3 ToPuppet(Vector2 point) => new(point.X / Units, -point.Y / Units, 0);

    public PaintedTexture Paint(Look look) => Paint(look.Name, cell => Wardrobe.Dye(cell.Markup(look), look));

    public PaintedTexture Paint(string name, Func<Cell, string> markup) => Wardrobe.Picture(name, _size, PixelsPerUnit, () =>
        string.Concat(_origins.Select(entry =>
            $"""<g transform="translate({entry.Value.X} {entry.Value.Y})">{markup(entry.Key)}</g>""")));

    /// <param name="picture">Null leaves the picture to the material.</param>
    /// <param name="cuts">From back to front.</param>
    public Mesh Mesh(Texture? picture, params Cut[] cuts) => new()
    {
        Name = picture?.Name ?? "cut-out",
        Positions = Corners(cuts, (cut, corner) => ToPuppet(Vector2.Transform(corner, cut.Place))),
        BlendShape = cuts.Any(cut => cut.Blended != null)
            ? Corners(cuts, (cut, corner) => ToPuppet(Vector2.Transform(corner, cut.Blended ?? cut.Place)))
            : null,
        Uvs = Corners(cuts, (cut, corner) => Vector2.UnitY + (_origins[cut.Cell] + corner) / _size * new Vector2(1, -1)),
        Parts = [[.. cuts.SelectMany((_, index) => QuadCorners.Select(corner => index * 4 + corner))]],
        Picture = picture,
        KeepsPicture = picture != null,
    };

    private static T[] Corners<T>(Cut[] cuts, Func<Cut, Vector2, T> map)
    {
        var corners = new T[cuts.Length * 4];
        for (var i = 0; i < corners.Length; i++)
        {
            var (cut, box) = (cuts[i / 4], cuts[i / 4].Cell.Box);
            corners[i] = map(cut, new Vector2(i % 4 < 2 ? box.X : box.Max.X, i % 4 is 1 or 2 ? box.Y : box.Max.Y));
        }

        return corners;
    }
}
