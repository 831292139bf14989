using System.Runtime.InteropServices;

namespace ClearToBoard.Desktop;

/// <summary>
/// Turns one camera's items into as few draw calls as their order allows. Quads, cut-outs and outlines are
/// transformed here and share one batch of vertices; larger meshes stay on the graphics card.
/// </summary>
/// <remarks>
/// A triangle joins an earlier call of the same state when nothing drawn since lies where it may touch, so its place in
/// the order changes nothing on screen. On the software rasteriser a call that changes the texture costs far more than its
/// pixels, and the figures in the hall, each of several pictures in turn, made many such calls.
/// </remarks>
internal sealed partial class CommandList(TextureCache textures, MeshCache meshes)
{
    private static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    /// <summary>How many calls back a triangle may look for one to join.</summary>
    private const int LookBack = 48;

    private readonly List<DrawCommand> _commands = [];
    private readonly List<BatchVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<GpuTexture> _pictures = [];

    /// <summary>Indices in the order that they came, until <see cref="Record"/> lays out each call's end to end.</summary>
    private readonly List<int> _loose = [];

    /// <summary>Runs of <see cref="_loose"/> that belong to one call, each leading to its call's next.</summary>
    private readonly List<Piece> _pieces = [];

    /// <summary>For each call, its first and its last piece. A mesh has none.</summary>
    private readonly List<(int First, int Last)> _piecesOf = [];

    /// <summary>The call that the vertices being added belong to.</summary>
    private int _current;
    private Matrix4x4 _view;
    private Matrix4x4 _viewProjection;
    private Matrix4x4 _clipToPixels;
    private Vector2 _scale;
    private float _paintScale;
    private bool _hasDepth;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>Every texture that the items asked for, some more than once.</summary>
    public ReadOnlySpan<GpuTexture> Pictures => CollectionsMarshal.AsSpan(_pictures);
    public ReadOnlySpan<BatchVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public Matrix4x4 Projection { get; private set; }
    public PixelBox Viewport { get; private set; }

    private ref DrawCommand CurrentCommand => ref CollectionsMarshal.AsSpan(_commands)[_current];

    /// <param name="scale">Real pixels for each pixel that the camera believes it has.</param>
    /// <param name="paintScale">The same, as far as textures have caught up with a window that is being resized.</param>
    public void Record(Camera camera, ReadOnlySpan<DrawItem> items, Vector2 scale, float paintScale)
    {
        _commands.Clear();
        _vertices.Clear();
        _indices.Clear();
        _loose.Clear();
        _pieces.Clear();
        _piecesOf.Clear();
        _pictures.Clear();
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

        LayOutIndices();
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

    /// <summary>Its first call hides all that the camera's viewport held before. Known once its textures have been painted.</summary>
    public bool HidesWhatWasThere => Commands is [{ FillsViewport: true, IsOpaque: true }, ..];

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
    /// <param name="picture">What is shown, unless it is blank.</param>
    /// <returns>False when there is no picture to show yet.</returns>
    private bool TryTexture(Texture? texture, float detail, float shown, ref DrawState state, out GpuTexture? picture)
    {
        const float mipmapsBeyond = 1.5f;
        picture = null;
        if (texture == null)
            return true;
        if (textures.Request(texture, PaintScaleFor(detail)) is not { } held)
            return false;
        _pictures.Add(held);
        if (held.IsBlank)
            return true;
        var minified = held.Scale > shown * mipmapsBeyond;
        state = state with { Features = state.Features | ShaderFeatures.Textured, Texture = held.Bound, Minified = minified };
        picture = held;
        return true;
    }

    /// <summary>Where the picture lies in the atlas, its own texture coordinates lead there.</summary>
    private static Vector4 Locate(Vector4 uvTransform, GpuTexture? picture) =>
        picture?.Slot is { } slot ? slot.Within(uvTransform) : uvTransform;

    /// <summary>Steps keep a slowly growing picture from being painted again in every frame.</summary>
    private float PaintScaleFor(float detail)
    {
        const float steps = 8;
        return Math.Max(1, MathF.Ceiling(detail * steps - 0.05f)) / steps * _paintScale;
    }

    private void AddMeshCommand(in DrawCommand command)
    {
        _commands.Add(command);
        _piecesOf.Add((-1, -1));
    }

    /// <summary>Adds triangles whose corners count from the next vertex to be added.</summary>
    /// <param name="isTinted">Whether any of their vertices will be other than white.</param>
    /// <param name="picture">What they show, for the calls that show pictures of the atlas.</param>
    private void AddTriangles(
        in DrawState state, PixelBox reach, ReadOnlySpan<int> corners, bool isTinted, GpuTexture? picture)
    {
        _current = CallToJoin(state, reach, isTinted);
        if (_current < 0)
        {
            _piecesOf.Add((_pieces.Count, _pieces.Count));
            _pieces.Add(new Piece(_loose.Count, 0, -1));
            _commands.Add(new DrawCommand { State = state });
            _current = _commands.Count - 1;
        }

        ref var command = ref CurrentCommand;
        command.ShowsClearTexels |= picture is { Slot: not null, IsOpaque: false };
        command.Reach = command.Reach.Union(reach);
        command.IsCut |= Cuts(state, reach);
        AddToCurrent(corners);
    }

    private static bool Cuts(in DrawState state, PixelBox reach) =>
        (state.Features & ShaderFeatures.Rounded) != 0 || !state.Scissor.Holds(reach);

    /// <summary>More triangles for the call that took the last, of the same state and reach and no picture.</summary>
    private void AddToCurrent(ReadOnlySpan<int> corners)
    {
        CurrentCommand.IndexCount += corners.Length;
        var (first, last) = _piecesOf[_current];
        if (_pieces[last] is var piece && piece.Start + piece.Length != _loose.Count)
        {
            _pieces[last] = piece with { Next = _pieces.Count };
            _piecesOf[_current] = (first, last = _pieces.Count);
            _pieces.Add(new Piece(_loose.Count, 0, -1));
        }

        CollectionsMarshal.AsSpan(_pieces)[last].Length += corners.Length;
        foreach (var corner in corners)
            _loose.Add(_vertices.Count + corner);
    }

    /// <returns>An earlier call of the same state that nothing since overlaps, or -1.</returns>
    private int CallToJoin(in DrawState state, PixelBox reach, bool isTinted)
    {
        var commands = Commands;
        for (var i = commands.Length - 1; i >= Math.Max(0, commands.Length - LookBack); i--)
        {
            // Pictures without a tint have the quicker shader, which a tinted one joining them would take away.
            ref readonly var command = ref commands[i];
            if (command.Pose == null && command.State == state && (i == commands.Length - 1 || command.IsTinted == isTinted))
                return i;

            // What is tested against depth keeps its place among the solids.
            if (state.Depth != DepthUse.Ignore || command.ClearsDepth || !command.Reach.Intersect(reach).IsEmpty)
                return -1;
        }

        return -1;
    }

    private void LayOutIndices()
    {
        var commands = CollectionsMarshal.AsSpan(_commands);
        var loose = CollectionsMarshal.AsSpan(_loose);
        for (var i = 0; i < commands.Length; i++)
        {
            if (_piecesOf[i].First < 0)
                continue;
            commands[i].FirstIndex = _indices.Count;
            for (var at = _piecesOf[i].First; at >= 0; at = _pieces[at].Next)
                _indices.AddRange(loose.Slice(_pieces[at].Start, _pieces[at].Length));
        }
    }

    private void AddVertex(Vector4 position, Vector2 uv, Vector4 color)
    {
        CurrentCommand.IsFaded |= color.W < 1;
        CurrentCommand.IsTinted |= color != Vector4.One;
        _vertices.Add(new BatchVertex(position, uv, color));
    }

    /// <param name="Next">The call's next piece, or -1.</param>
    private record struct Piece(int Start, int Length, int Next);
}
