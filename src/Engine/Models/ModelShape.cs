/*
 * Reads SVG elements into settings for a solid and into the path that it is made from. With folds
 * an element's attributes, one by one, into copies of the surrounding group's record, so what an
 * element leaves out is inherited. PathOf builds the bare geometry, and Area then applies the
 * stroke settings of the finished record to it. Neither path has Transform applied; that is left
 * to whoever places the points.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace ClearToBoard.Engine;

/// <summary>
/// Class words are matched against these names without regard to case, so renaming one changes
/// which drawings can be read.
/// </summary>
internal enum ShapeForm
{
    /// <summary>
    /// Being the zero value, this is the form of a shape until a class or a depth changes it.
    /// </summary>
    Paint,
    Slab,
    Soft,
    Sharp,
    Wire,
    TurnX,
    TurnY,
}

/// <summary>What an SVG element, with the groups around it, says about the solid that it stands for.</summary>
internal sealed partial record ModelShape
{
    public int Material { get; private init; }
    public ShapeForm Form { get; private init; }
    public bool IsOnTop { get; private init; }
    public float Depth { get; private init; }
    public float Height { get; private init; }
    /// <summary>
    /// Null when data-z gives fewer than three numbers.
    /// </summary>
    public float? EdgeWidth { get; private init; }

    /// <summary>Its alpha is how much of its material's density the shape has.</summary>
    public Color Color { get; private init; } = Color.White;

    /// <summary>0 for a filled shape.</summary>
    public float StrokeWidth { get; private init; }

    public Matrix3x2 Transform { get; private init; } = Matrix3x2.Identity;
    /// <summary>
    /// The root of the change in area, so scale(2, 8) counts as 4, and a mirrored shape still has a
    /// positive scale.
    /// </summary>
    public float Scale => MathF.Sqrt(MathF.Abs(Transform.GetDeterminant()));
    private float[] Dashes { get; init; } = [];

    public static SKPath PathOf(XElement element)
    {
        // A missing attribute counts as 0. A rect's rx rounds it both ways, held to half of each
        // side: 10 on a box of 30 by 12 becomes 10 and 6.
        var (x, y, width, height, corner) = (Number("x"), Number("y"), Number("width"), Number("height"), Number("rx"));
        var data = element.Name.LocalName switch
        {
            "path" => (string?)element.Attribute("d"),
            "circle" => Oval(Number("r"), Number("r")),
            "ellipse" => Oval(corner, Number("ry")),
            "rect" => Box(x, y, width, height, MathF.Min(corner, width / 2), MathF.Min(corner, height / 2)),
            _ => null,
        };
        var path = SKPath.ParseSvgPathData(data ?? "") is { IsEmpty: false } parsed
            ? parsed
            : throw new FormatException($"Not a shape: {element}");
        // A contour inside another is a hole whichever way it was drawn, which matches how Region
        // counts nesting.
        path.FillType = SKPathFillType.EvenOdd;
        return path;

        string Oval(float rx, float ry) => Box(Number("cx") - rx, Number("cy") - ry, 2 * rx, 2 * ry, rx, ry);

        float Number(string name) => (float?)element.Attribute(name) ?? 0;
    }

    /// <summary>This group's settings, overridden by those of an element inside it.</summary>
    public ModelShape With(XElement element, IReadOnlyList<string> materials)
    {
        var shape = this;
        foreach (var attribute in element.Attributes())
            shape = shape.With(attribute.Name.LocalName, attribute.Value, materials);
        return shape;
    }

    /// <summary>The area that the shape covers on the page.</summary>
    public SKPath Area(SKPath path)
    {
        // Both branches return a new path, so the caller can dispose of the result and keep its
        // own.
        if (StrokeWidth == 0)
            return new SKPath(path);
        // Round caps would lengthen each dash by the stroke width and eat into the gaps, so dashed
        // lines get butt ends. The lengths must come in pairs, on and off.
        using var dashes = Dashes.Length > 0 ? SKPathEffect.CreateDash(Dashes, 0) : null;
        using var pen = new SKPaint
        {
            IsStroke = true,
            StrokeWidth = StrokeWidth,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = dashes == null ? SKStrokeCap.Round : SKStrokeCap.Butt,
            PathEffect = dashes,
        };
        return pen.GetFillPath(path, 4);
    }

    /// <summary>
    /// Opacity multiplies the alpha so far, while a colour replaces all but the alpha; 0.5 within a
    /// group of 0.5 gives 0.25 in either order. Each transform step goes to the left of the outer
    /// ones, so the last one listed acts first: "translate(10) scale(2)" takes x = 3 to 16.
    /// </summary>
    private ModelShape With(string attribute, string value, IReadOnlyList<string> materials) => attribute switch
    {
        "class" => value.Split(' ').Aggregate(this, (shape, word) => shape.WithClass(word, materials)),
        "data-z" => WithDepth(Numbers(value)),
        "fill" or "stroke" when value != "none" => this with { Color = ParseColor(value).WithAlpha(Color.A) },
        "opacity" => this with { Color = Color.WithAlpha(Color.A * float.Parse(value)) },
        "stroke-width" => this with { StrokeWidth = float.Parse(value) },
        "stroke-dasharray" => this with { Dashes = Numbers(value) },
        "transform" => this with
        {
            Transform = TransformSteps().Matches(value)
                .Aggregate(Transform, (outer, step) => ParseStep(step.Groups[1].Value, Numbers(step.Groups[2].Value)) * outer),
        },
        _ => this,
    };

    /// <summary>
    /// The order decides clashes: a material that is named like a form, or "on", cannot be chosen
    /// by its class.
    /// </summary>
    private ModelShape WithClass(string word, IReadOnlyList<string> materials) =>
        word == "on" ? this with { IsOnTop = true }
        : Enum.TryParse<ShapeForm>(word, ignoreCase: true, out var form) ? this with { Form = form }
        : materials.ToList().IndexOf(word) is >= 0 and var material ? this with { Material = material }
        : throw new FormatException($"Unknown class \"{word}\".");

    /// <summary>
    /// Needs at least one number. All three values are replaced together, so an omitted height goes
    /// back to 0 instead of being inherited.
    /// </summary>
    private ModelShape WithDepth(float[] z) => this with
    {
        Form = Form == ShapeForm.Paint ? ShapeForm.Slab : Form,
        Depth = z[0],
        Height = z.ElementAtOrDefault(1),
        EdgeWidth = z.Length > 2 ? z[2] : null,
    };

    /// <summary>
    /// Starts after the top left corner and runs right, then down. With radii of half the sides the
    /// straight runs shrink to 0 and only the arcs remain, which is how Oval gets its ellipse.
    /// </summary>
    private static string Box(float x, float y, float width, float height, float rx, float ry)
    {
        var (arc, across, down) = ($"a{rx} {ry} 0 0 1", width - 2 * rx, height - 2 * ry);
        return $"M{x + rx} {y}h{across}{arc} {rx} {ry}v{down}{arc} {-rx} {ry}"
            + $"h{-across}{arc} {-rx} {-ry}v{-down}{arc} {rx} {-ry}z";
    }

    private static Color ParseColor(string text) =>
        SKColor.TryParse(text, out var color)
            ? Color.Hex((uint)color)
            : throw new FormatException($"\"{text}\" is not a hex colour.");

    /// <summary>
    /// With a single number, scale uses it for both directions, since n[^1] is then n[0]; translate
    /// leaves y alone, and rotate turns about the origin.
    /// </summary>
    private static Matrix3x2 ParseStep(string name, float[] n) => name switch
    {
        "translate" => Matrix3x2.CreateTranslation(n[0], n.ElementAtOrDefault(1)),
        "scale" => Matrix3x2.CreateScale(n[0], n[^1]),
        "rotate" => Matrix3x2.CreateRotation(n[0] * Rotations.ToRadians,
            new Vector2(n.ElementAtOrDefault(1), n.ElementAtOrDefault(2))),
        "matrix" => new Matrix3x2(n[0], n[1], n[2], n[3], n[4], n[5]),
        _ => throw new FormatException($"Unknown transform \"{name}\"."),
    };

    private static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), float.Parse);

    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformSteps();
}
