using System.Runtime.InteropServices;

namespace ClearToBoard.Desktop;

internal sealed partial class CommandList
{
    private const int LargestBatchedMesh = 64;

    /// <summary>How far beyond its natural size a picture is repainted as it comes closer.</summary>
    private const float LargestDetail = 4;

    private readonly List<int> _front = [];

    private void AddQuad(in DrawItem item)
    {
        var (area, toClip) = (item.Area, item.World * _viewProjection);
        Span<Vector4> corners =
        [
            Vector4.Transform(area.Min, toClip), Vector4.Transform(new Vector2(area.X, area.Max.Y), toClip),
            Vector4.Transform(area.Max, toClip), Vector4.Transform(new Vector2(area.Max.X, area.Y), toClip),
        ];
        var reach = ReachOf(corners);
        if (!TryClip(item, reach, out var state))
            return;

        var (uv, uvTransform) = (item.Uv, UvTransformOf(item));
        var natural = Vector2.Abs(uv.Size * uvTransform.AsVector2()) * (item.Texture?.Size ?? Vector2.One);
        var origin = ToPixels(corners[0]);
        var shown =
            new Vector2(Vector2.Distance(ToPixels(corners[3]), origin), Vector2.Distance(ToPixels(corners[1]), origin)) / natural;
        var rests = !item.IsMoving || textures.IsPatient;
        // What has come to rest magnified by the objects above it is painted for the size that it has there.
        var magnified = Math.Min(Math.Min(shown.X, shown.Y) / _scale.Y, LargestDetail);
        var detail = rests && uv == Rect.Unit && magnified > item.Detail * 1.05f ? magnified : item.Detail;
        if (!TryTexture(item.Texture, detail, Math.Max(shown.X, shown.Y), ref state, out var picture)
            || ShowsNothing(state, picture, uv, uvTransform))
            return;
        var upright = IsUpright(corners);
        // On the grid, a slow drift would go in steps.
        if (upright && rests)
            SnapToPixels(corners, uv == Rect.Unit ? picture?.Pixels : null);

        uvTransform = Locate(uvTransform, picture);
        var color = Premultiply(item.Color, item.Material);
        AddTriangles(state, reach, QuadCorners, color != Vector4.One, picture);
        CurrentCommand.FillsViewport |= upright && FilledBy(corners).Intersect(state.Scissor) == Viewport;
        AddVertex(corners[0], Apply(uvTransform, uv.Min), color);
        AddVertex(corners[1], Apply(uvTransform, new Vector2(uv.X, uv.Max.Y)), color);
        AddVertex(corners[2], Apply(uvTransform, uv.Max), color);
        AddVertex(corners[3], Apply(uvTransform, new Vector2(uv.Max.X, uv.Y)), color);
    }

    /// <summary>
    /// Clear texels add nothing to what lies under them, in any blending but the X-ray's. Shrunk far, a picture is seen
    /// through mipmaps, which spread its texels over more than the cells tell of.
    /// </summary>
    private static bool ShowsNothing(in DrawState state, GpuTexture? picture, Rect uv, Vector4 uvTransform) =>
        picture?.ClearCells is { } clear && !state.Minified && (state.Features & ShaderFeatures.XRay) == 0
            && clear.Hide(Apply(uvTransform, uv.Min), Apply(uvTransform, uv.Max));

    private bool IsUpright(ReadOnlySpan<Vector4> corners)
    {
        const float tolerance = 0.02f;
        var (from, side, to) = (ToPixels(corners[0]), ToPixels(corners[1]), ToPixels(corners[2]));
        return Math.Abs(side.X - from.X) < tolerance && Math.Abs(side.Y - to.Y) < tolerance
            && Math.Abs(corners[0].W / corners[2].W - 1) < 1e-4f;
    }

    private PixelBox FilledBy(ReadOnlySpan<Vector4> corners)
    {
        var (from, to) = (ToPixels(corners[0]), ToPixels(corners[2]));
        return PixelBox.Round(Vector2.Min(from, to), Vector2.Max(from, to));
    }

    /// <summary>Puts an upright quad on the pixel grid, so that text and edges are not smeared over two pixels.</summary>
    /// <param name="texels">The size of the picture, when the quad shows all of one.</param>
    private void SnapToPixels(Span<Vector4> corners, Vector2? texels)
    {
        var (from, to) = (ToPixels(corners[0]), ToPixels(corners[2]));
        if (texels is { } size)
        {
            // A picture that is being zoomed gains nothing from the grid, and would wobble on it.
            if (!Vector2.LessThanAll(Vector2.Abs(Vector2.Abs(to - from) - size), Vector2.One))
                return;
            size = Vector2.CopySign(size, to - from);
            from = Nearest((from + to - size) / 2);
            to = from + size;
        }
        else
        {
            (from, to) = (Nearest(from), Nearest(to));
        }

        (corners[0], corners[1]) = (ToClip(from), ToClip(new Vector2(from.X, to.Y)));
        (corners[2], corners[3]) = (ToClip(to), ToClip(new Vector2(to.X, from.Y)));

        // Layouts often end on half a pixel; the nudge keeps rounding noise from deciding which way those go.
        static Vector2 Nearest(Vector2 pixel) => Vector2.Round(pixel + new Vector2(0.03f));
    }

    private void AddFlatMesh(in DrawItem item)
    {
        var (mesh, material) = (item.Mesh!, item.Material!);
        if (mesh.Positions.Length > LargestBatchedMesh)
        {
            AddMesh(item);
            return;
        }

        var toClip = item.World * _viewProjection;
        Span<Vector4> points = stackalloc Vector4[mesh.Positions.Length];
        for (var i = 0; i < points.Length; i++)
            points[i] = Vector4.Transform(
                Vector3.Lerp(mesh.Positions[i], (mesh.BlendShape ?? mesh.Positions)[i], item.BlendWeight), toClip);
        var reach = ReachOf(points);
        var corners = material.FrontOnly ? FrontOf(mesh.Parts[item.Part], points) : mesh.Parts[item.Part];
        var isSeen = TryClip(item, reach, out var state);
        if (corners.IsEmpty || reach.Intersect(state.Scissor).IsEmpty)
            return;

        // Cut-outs walk to and fro, so they are painted in coarse steps of a half power of two.
        var (least, most) = ShownScaleOf(item, points);
        var detail = Math.Clamp(MathF.Pow(2, MathF.Ceiling(2 * MathF.Log2(most / _scale.Y) - 0.1f) / 2), 0.25f, LargestDetail);
        // One that stands in view without any opacity is waiting to be faded in.
        if (!isSeen && item.Texture is PaintedTexture waiting)
            textures.Anticipate(waiting, PaintScaleFor(detail));
        if (!isSeen || !TryTexture(item.Texture, detail, least, ref state, out var picture))
            return;

        var uvTransform = Locate(UvTransformOf(item), picture);
        Span<Vector4> colors = stackalloc Vector4[points.Length];
        var isTinted = false;
        for (var i = 0; i < points.Length; i++)
        {
            var color = material.UsesVertexColors && mesh.Colors != null ? item.Color * mesh.Colors[i] : item.Color;
            colors[i] = Premultiply(color, material);
            isTinted |= colors[i] != Vector4.One;
        }

        AddTriangles(state, reach, corners, isTinted, picture);
        for (var i = 0; i < points.Length; i++)
            AddVertex(points[i], Apply(uvTransform, mesh.Uvs?[i] ?? default), colors[i]);
    }

    /// <returns>The triangles that run clockwise on screen, valid until the next call.</returns>
    private ReadOnlySpan<int> FrontOf(ReadOnlySpan<int> corners, ReadOnlySpan<Vector4> points)
    {
        _front.Clear();
        for (var i = 0; i < corners.Length; i += 3)
        {
            var origin = ToPixels(points[corners[i]]);
            if (Vector2.Cross(ToPixels(points[corners[i + 1]]) - origin, ToPixels(points[corners[i + 2]]) - origin) < 0)
                _front.AddRange(corners.Slice(i, 3));
        }

        return CollectionsMarshal.AsSpan(_front);
    }

    /// <summary>Real pixels for each natural pixel of the texture, along the edges of the first triangle.</summary>
    private (float Least, float Most) ShownScaleOf(in DrawItem item, ReadOnlySpan<Vector4> points)
    {
        var (corners, least, most) = (item.Mesh!.Parts[item.Part], float.MaxValue, 0f);
        if (item is { Texture: { } texture, Mesh.Uvs: { } uvs } && corners.Length >= 3)
        {
            for (var i = 0; i < 3; i++)
            {
                var (from, to) = (corners[i], corners[(i + 1) % 3]);
                var natural = ((uvs[to] - uvs[from]) * item.Material!.TextureScale * texture.Size).Length();
                if (natural < 1 || points[from].W <= 0 || points[to].W <= 0)
                    continue;
                var shown = Vector2.Distance(ToPixels(points[from]), ToPixels(points[to])) / natural;
                (least, most) = (Math.Min(least, shown), Math.Max(most, shown));
            }
        }

        // A picture that is stretched one way, such as a gradient, gains nothing from more texels.
        return most > 0 ? (least, Math.Min(most, 2 * least)) : (0, _scale.Y * item.Detail);
    }
}
