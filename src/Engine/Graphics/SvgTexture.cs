using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace ClearToBoard.Engine;

public static class SvgTexture
{
    /// <summary>
    /// The root's <c>width</c> and <c>height</c> give the natural size, <c>data-slice="left top right bottom"</c>
    /// the margins that don't stretch, and <c>data-sharpest</c> its <see cref="Texture.SharpestScale"/>. The drawing
    /// itself is read when it is first painted.
    /// </summary>
    public static PaintedTexture Parse(string name, string svg)
    {
        var root = XElement.Parse(svg);
        var size = new Vector2((float)root.Attribute("width")!, (float)root.Attribute("height")!);
        var slice = ((string?)root.Attribute("data-slice") ?? "0 0 0 0").Split(' ').Select(float.Parse).ToArray();
        var drawing = new Lazy<SKPicture>(() => Record(SpriteParts.Expand(XElement.Parse(svg)).ToString()));
        return new PaintedTexture(name, size, canvas => canvas.DrawPicture(drawing.Value))
        {
            Slice = new Edges(slice[0], slice[1], slice[2], slice[3]),
            Repeats = root.Attribute("data-repeat") != null,
            SharpestScale = (float?)root.Attribute("data-sharpest") ?? float.PositiveInfinity,
        };
    }

    /// <summary>
    /// The drawing's strokes alone, without the document that they were read from, which is many times their size.
    /// </summary>
    public static SKPicture Record(string svg)
    {
        using var document = SKSvg.CreateFromSvg(svg);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(document.Picture!.CullRect).DrawPicture(document.Picture);
        return recorder.EndRecording();
    }
}
