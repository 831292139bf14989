using System.Xml.Linq;

namespace ClearToBoard.Engine;

/// <summary>
/// Turns a drawing of a thing seen from above into a mesh that lies flat. docs/content.md describes the format.
/// </summary>
public static class SvgModel
{
    /// <summary>A drawing is about this many units across. Curves are divided to suit that.</summary>
    private const float DrawingSize = 100;

    /// <summary>In world units, so that large and small things get the same line.</summary>
    private const float Chamfer = 0.0036f;

    /// <param name="materials">The class names that stand for the mesh's parts. A shape without one is of the first.</param>
    /// <exception cref="FormatException">The drawing uses something that the format lacks.</exception>
    public static Mesh Parse(string name, string svg, IReadOnlyList<string> materials)
    {
        var root = XElement.Parse(svg);
        var size = (float?)root.Attribute("data-size");
        var unit = (size ?? 1) / DrawingSize;
        var model = new ModelBuilder(materials.Count);
        AddGroup(root, new ModelShape());
        return model.ToMesh(name, size, unit);

        void AddGroup(XElement group, ModelShape inherited)
        {
            foreach (var element in group.Elements())
            {
                var shape = inherited.With(element, materials);
                if (element.Name.LocalName == "g")
                    AddGroup(element, shape);
                else
                    AddShape(model, element, shape, Chamfer / unit / shape.Scale);
            }
        }
    }

    private static void AddShape(ModelBuilder model, XElement element, ModelShape shape, float chamfer)
    {
        using var path = ModelShape.PathOf(element);
        using var area = shape.Area(path);
        model.Begin(shape, new Rect(area.Bounds.Left, area.Bounds.Top, area.Bounds.Width, area.Bounds.Height));
        if (shape.Form == ShapeForm.Wire)
        {
            Outline.Of(path).ForEach(line => Sweep.Wire(model, line, shape.StrokeWidth / 2));
            return;
        }

        if (shape.Form is ShapeForm.TurnX or ShapeForm.TurnY)
        {
            Outline.Of(path).ForEach(line => Sweep.Lathe(model, line, shape.Form == ShapeForm.TurnY, shape.Depth));
            return;
        }

        foreach (var region in Region.Of(area))
        {
            if (shape.Form == ShapeForm.Paint)
                Extrusion.Paint(model, region);
            else if (shape.Form == ShapeForm.Slab)
                Extrusion.Slab(model, region, shape.Depth, shape.EdgeWidth ?? chamfer);
            else if (shape.Form == ShapeForm.Sharp)
                Extrusion.Facets(model, region, shape.Depth, shape.EdgeWidth);
            else
                Extrusion.Swell(model, region, shape.Depth, shape.EdgeWidth);
        }
    }
}
