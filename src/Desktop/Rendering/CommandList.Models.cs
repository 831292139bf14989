/*
 * Records the draw commands for meshes and for the lines around them. AddModels takes a run of
 * items in three passes: it prepares the parts that get a line, adds the surfaces, then the
 * outlines. Both kinds go through TryClip, which may drop an item and otherwise yields the draw
 * state that is then adapted to the material's shading. Surfaces go out as mesh commands with a
 * pose, whereas outlines are traced into quads in pixels, which can share a call. The field
 * _hasDepth carries from item to item whether a solid surface has been recorded.
 */
namespace ClearToBoard.Desktop;

internal sealed partial class CommandList
{
    /// <summary>In pixels of the game's screen, for an X-ray material that names no width.</summary>
    private const float XRayLineWidth = 1.5f;

    /// <summary>Faint surfaces still get a firm line: it is the outline that tells the player what a thing is.</summary>
    private const float XRayLineStrength = 1.8f;

    private void AddModels(ReadOnlySpan<DrawItem> run)
    {
        foreach (ref readonly var item in run)
        {
            if (LineWidthOf(item.Material!) > 0)
                meshes.Get(item.Mesh!).Prepare(item.Part);
        }

        // The surfaces of the whole run come before the first line, so that the depth they write
        // can hide ink lying behind a neighbouring model.
        foreach (ref readonly var item in run)
            AddMesh(item);
        foreach (ref readonly var item in run)
            AddOutline(item);
    }

    /// <summary>
    /// Gives real pixels: an X-ray material without a width gets 3 at a scale of 2. For other
    /// shadings a width of 0 stays 0, which means no outline.
    /// </summary>
    private float LineWidthOf(Material material) =>
        _scale.Y * (material is { Shading: Shading.XRay, OutlineWidth: 0 } ? XRayLineWidth : material.OutlineWidth);

    private PixelBox ReachOfMesh(in DrawItem item)
    {
        // A blended mesh may reach beyond its bounds, so it counts as covering the whole viewport.
        if (item.Mesh!.BlendShape != null && item.BlendWeight != 0)
            return Viewport;
        var toClip = item.World * _viewProjection;
        Span<Vector4> corners = stackalloc Vector4[8];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector4.Transform(item.Mesh.Bounds.Corner(i), toClip);
        return ReachOf(corners, 2 * LineWidthOf(item.Material!));
    }

    private void AddMesh(in DrawItem item)
    {
        var (material, reach) = (item.Material!, ReachOfMesh(item));
        if (!TryClip(item, reach, out var state) || !TryTexture(item.Texture, item.Detail, shown: 0, ref state, out var picture))
            return;
        var solid = material.Shading == Shading.Toon;
        var features = state.Features | ShaderFeatures.Mesh
            | (solid ? ShaderFeatures.Toon : material.Shading == Shading.XRay ? ShaderFeatures.XRay : 0);
        var weights = new Vector3(
            item.BlendWeight, material.UsesVertexColors ? 1 : 0, material.Shading == Shading.Additive ? 0 : 1);
        var mesh = meshes.Get(item.Mesh!);
        AddMeshCommand(new DrawCommand
        {
            State = state with { Features = features, Depth = solid ? DepthUse.TestAndWrite : state.Depth },
            FirstIndex = mesh.FirstIndexOf(item.Part),
            IndexCount = item.Mesh!.Parts[item.Part].Length,
            Pose = new MeshPose(
                mesh, item.World * _view, item.Color, Locate(UvTransformOf(item), picture), weights, item.World.GetDeterminant() < 0),
            ClearsDepth = solid && !_hasDepth,
            Reach = reach.Intersect(state.Scissor),
            IsCut = Cuts(state, reach),
        });
        // Set only after the command is built, so that the first solid mesh clears the depth and
        // later ones keep it. One that was clipped away has returned by now and leaves the
        // clearing to the next.
        _hasDepth |= solid;
    }

    private void AddOutline(in DrawItem item)
    {
        var (material, width, reach) = (item.Material!, LineWidthOf(item.Material!), ReachOfMesh(item));
        if (width <= 0 || !TryClip(item, reach, out var state))
            return;
        reach = reach.Intersect(state.Scissor);
        var inked = material.Shading == Shading.Toon;
        state =
            inked ? state with { Depth = DepthUse.TestAndWrite } : state with { Features = state.Features | ShaderFeatures.XRay };

        // Ink lies outside the surface, which would hide it otherwise. An X-ray's line lies astride the edge,
        // with half a pixel more on each side to fade out in.
        var (inner, outer) = inked ? (0, width) : (-(width + 1) / 2, (width + 1) / 2);
        var silhouette = meshes.Get(item.Mesh!).SilhouetteOf(item.Part);
        // A model's open sheets are paint on its surface, which ink would smother.
        var toPixels = item.World * _viewProjection * _clipToPixels;
        silhouette.Trace(toPixels, item.BlendWeight, item.World.GetDeterminant() < 0, withOpenEdges: !inked);
        var wasTinted = false;
        for (var i = 0; i < silhouette.Count; i++)
        {
            var (from, to) = silhouette[i];
            var color = Premultiply(inked ? InkOf(item) : XRayLineOf(item, from.Vertex));
            // A line of the same tint as the one before would join the same call.
            if (i > 0 && color != Vector4.One == wasTinted)
            {
                // Tinted means anything but plain white. Segments coloured white, red and blue
                // take two calls, since red and blue are both tinted.
                AddToCurrent(QuadCorners);
            }
            else
            {
                AddTriangles(state, reach, QuadCorners, wasTinted = color != Vector4.One, picture: null);
                CurrentCommand.IsOutline = true;
            }

            // The corners go round the quad, as QuadCorners expects. With a width of 3, ink spans
            // the offsets 0 to 3 and an X-ray line -2 to 2.
            AddLineVertex(from, inner, width, color);
            AddLineVertex(from, outer, width, color);
            AddLineVertex(to, outer, width, color);
            AddLineVertex(to, inner, width, color);
        }
    }

    private static Color InkOf(in DrawItem item) =>
        item.Material!.OutlineColor.WithAlpha(item.Material.OutlineColor.A * item.Color.A);

    private static Color XRayLineOf(in DrawItem item, int vertex)
    {
        var material = item.Material!;
        var own = item.Mesh!.Colors?[vertex] ?? Color.White;
        // Without vertex colors in use, the mesh's own still lend their alpha, and a mesh that has
        // none counts as opaque white.
        var color = item.Color * (material.UsesVertexColors ? own : Color.White.WithAlpha(own.A));
        // An alpha of 0.3 becomes 0.54; from 0.5 upwards it stays at 0.9.
        return color.WithAlpha(Math.Min(0.9f, color.A * XRayLineStrength));
    }

    /// <summary>
    /// Lines show no picture, so the texture coordinates carry the offset and half the width
    /// instead, from which the distance to the line's rim follows.
    /// </summary>
    private void AddLineVertex(in Silhouette.Point point, float offset, float width, Vector4 color) =>
        AddVertex(ToClip(point.Projected.AsVector2() + point.Outward * offset, point.Projected.Z), new(offset, width / 2), color);
}
