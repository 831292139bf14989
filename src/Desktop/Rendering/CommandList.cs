using System.Runtime.InteropServices;

namespace ClearToBoard.Desktop;

/// <summary>
/// Turns one camera's items into as few draw calls as their order allows. Quads, cut-outs and outlines are
/// transformed here and share one batch of vertices; larger meshes stay on the graphics card.
/// </summary>
internal sealed partial class CommandList(TextureCache textures, MeshCache meshes)
{
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly List<DrawCommand> _commands = [];
    private readonly List<BatchVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _view;
    private Matrix4x4 _viewProjection;
    private Matrix4x4 _clipToPixels;
    private Vector2 _scale;
    private float _paintScale;
    private bool _hasDepth;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);
    public ReadOnlySpan<BatchVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public Matrix4x4 Projection { get; private set; }
    public PixelBox Viewport { get; private set; }

    private ref DrawCommand LastCommand => ref CollectionsMarshal.AsSpan(_commands)[^1];

    /// <param name="scale">Real pixels for each pixel that the camera believes it has.</param>
    /// <param name="paintScale">The same, as far as textures have caught up with a window that is being resized.</param>
    public void Record(Camera camera, ReadOnlySpan<DrawItem> items, Vector2 scale, float paintScale)
    {
        _commands.Clear();
        _vertices.Clear();
        _indices.Clear();
        (_scale, _paintScale, _hasDepth) = (scale, paintScale, false);
        (Viewport, _view, Projection) = (PixelBox.Round(camera.PixelRect, scale), camera.View, camera.Projection);
        _viewProjection = _view * Projection;
        _clipToPixels = Matrix4x4.CreateScale(new Vector3(Viewport.Size / 2, 1))
            * Matrix4x4.CreateTranslation(new Vector3(Viewport.Min + Viewport.Size / 2, 0));

        for (var i = 0; i < items.Length;)
        {
            var run = items.Slice(i, LengthOfRun(items[i..]));
            i += run.Length;
            if (run[0].Kind == DrawKind.ClearDepth)
                _hasDepth = false;
            else if (run[0].Kind == DrawKind.Quad)
                AddQuad(run[0]);
            else if (IsModel(run[0]))
                AddModels(run);
            else
                AddFlatMesh(run[0]);
        }
    }

    /// <summary>
    /// Forgets what an opaque backdrop hides, such as the hall behind a page. The textures must have been painted.
    /// </summary>
    public void DropHidden()
    {
        var commands = Commands;
        for (var i = commands.Length - 1; i > 0; i--)
        {
            // Whatever is tested against depth later on would miss the solids that wrote it.
            if (commands[i] is { FillsViewport: true, IsOpaque: true } && !NeedsEarlierDepth(commands[i..]))
            {
                _commands.RemoveRange(0, i);
                return;
            }
        }
    }

    private static bool NeedsEarlierDepth(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            if (command.State.Depth != DepthUse.Ignore)
                return !command.ClearsDepth;
        }

        return false;
    }

    private static bool IsModel(in DrawItem item) =>
        item is { Kind: DrawKind.Mesh, Material.Shading: Shading.Toon or Shading.XRay };

    /// <summary>Models of one shading can come in any order, so that all their outlines make one call.</summary>
    private static int LengthOfRun(ReadOnlySpan<DrawItem> items)
    {
        var length = 1;
        while (IsModel(items[0]) && length < items.Length && IsModel(items[length])
            && items[length].Material!.Shading == items[0].Material!.Shading)
            length++;
        return length;
    }

    private static Vector4 Premultiply(Color color, Material? material = null) =>
        new Vector4(color.R, color.G, color.B, material?.Shading == Shading.Additive ? 0 : 1) * color.A;

    /// <returns>Scale in x and y, offset in z and w.</returns>
    private static Vector4 UvTransformOf(in DrawItem item)
    {
        var (scale, offset) = (item.Material?.TextureScale ?? Vector2.One, item.Material?.TextureOffset ?? Vector2.Zero);
        // Painted textures are stored top row first.
        return item.Texture is PaintedTexture
            ? new Vector4(scale.X, -scale.Y, offset.X, 1 - offset.Y)
            : new Vector4(scale.X, scale.Y, offset.X, offset.Y);
    }

    private static Vector2 Apply(Vector4 uvTransform, Vector2 uv) =>
        uv * uvTransform.AsVector2() + new Vector2(uvTransform.Z, uvTransform.W);

    private Vector2 ToPixels(Vector4 clip) => Viewport.Min + (clip.AsVector2() / clip.W + Vector2.One) * Viewport.Size / 2;

    private Vector4 ToClip(Vector2 pixel, float depth = 0) =>
        new((pixel - Viewport.Min) / Viewport.Size * 2 - Vector2.One, depth, 1);

    /// <summary>The pixels that a shape with these corners may touch.</summary>
    private PixelBox ReachOf(ReadOnlySpan<Vector4> corners, float margin = 0)
    {
        var (min, max, behind) = (new Vector2(float.MaxValue), new Vector2(float.MinValue), 0);
        foreach (var corner in corners)
        {
            if (corner.W <= 0)
                behind++;
            else
                (min, max) = (Vector2.Min(min, ToPixels(corner)), Vector2.Max(max, ToPixels(corner)));
        }

        var spare = new Vector2(margin + 1);
        return behind == 0 ? PixelBox.Round(min - spare, max + spare) : behind == corners.Length ? default : Viewport;
    }

    /// <summary>The state of an untextured item. Masks are left out where they would cut nothing off.</summary>
    /// <returns>False when none of the item can be seen.</returns>
    private bool TryClip(in DrawItem item, PixelBox reach, out DrawState state)
    {
        var depth = item.Kind == DrawKind.Mesh && _hasDepth ? DepthUse.Test : DepthUse.Ignore;
        state = new DrawState(ShaderFeatures.None, null, false, depth, Viewport, default);
        if (item.Clip is { } clip)
        {
            state = state with { Scissor = PixelBox.Round(clip.Area, _scale).Intersect(Viewport) };
            var halfSize = clip.Rounded.Size * _scale / 2;
            var mask = new RoundedMask(
                clip.Rounded.Center * _scale, halfSize, Math.Min(clip.Radius * _scale.Y, Math.Min(halfSize.X, halfSize.Y)));
            if (mask.Radius > 0 && !IsWellInside(reach, mask))
                state = state with { Features = ShaderFeatures.Rounded, Mask = mask };
        }

        return item.Color.A > 0 && !reach.Intersect(state.Scissor).IsEmpty;
    }

    private static bool IsWellInside(PixelBox reach, RoundedMask mask)
    {
        var farthest = Vector2.Abs(reach.Min + reach.Size / 2 - mask.Center) + reach.Size / 2;
        return Vector2.Max(farthest - mask.HalfSize + new Vector2(mask.Radius), Vector2.Zero).Length() < mask.Radius;
    }

    /// <param name="detail">Screen pixels wanted for each pixel of the texture's natural size.</param>
    /// <param name="shown">Real pixels that each of those covers at the moment.</param>
    /// <returns>False when there is no picture to show yet.</returns>
    private bool TryTexture(Texture? texture, float detail, float shown, ref DrawState state)
    {
        const float mipmapsBeyond = 1.5f;
        if (texture == null)
            return true;
        if (textures.Request(texture, PaintScaleFor(detail)) is not { } held)
            return false;
        if (held.IsBlank)
            return true;
        var minified = held.Scale > shown * mipmapsBeyond;
        state = state with { Features = state.Features | ShaderFeatures.Textured, Texture = held, Minified = minified };
        return true;
    }

    /// <summary>Steps keep a slowly growing picture from being painted again in every frame.</summary>
    private float PaintScaleFor(float detail)
    {
        const float steps = 8;
        return Math.Max(1, MathF.Ceiling(detail * steps - 0.05f)) / steps * _paintScale;
    }

    /// <summary>Adds triangles whose corners count from the next vertex to be added.</summary>
    private void AddTriangles(in DrawState state, PixelBox reach, ReadOnlySpan<int> corners)
    {
        if (Commands is not [.., { Pose: null } last] || last.State != state)
            _commands.Add(new DrawCommand { State = state, FirstIndex = _indices.Count });
        ref var command = ref LastCommand;
        command.IndexCount += corners.Length;
        command.Reach = command.Reach.Union(reach);
        foreach (var corner in corners)
            _indices.Add(_vertices.Count + corner);
    }

    private void AddVertex(Vector4 position, Vector2 uv, Vector4 color)
    {
        LastCommand.IsFaded |= color.W < 1;
        LastCommand.IsTinted |= color != Vector4.One;
        _vertices.Add(new BatchVertex(position, uv, color));
    }
}
