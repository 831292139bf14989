using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace ClearToBoard.Desktop;

/// <summary>Draws the current scene's cameras into a picture of the game's screen. All colour is premultiplied.</summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>
    /// In real pixels. On a coarse grid the box of a group stays the same while its models drift by less than a pixel,
    /// so that a picture of them held from an earlier frame can still be laid.
    /// </summary>
    private const int GroupGrid = 8;

    /// <summary>How often the memory that the caches have let go is handed back, which is too slow for every frame.</summary>
    private const int FramesBetweenGiveBacks = 10 * 60;

    private readonly GL _gl;
    private readonly DrawList _drawList = new();
    private readonly TextureCache _textures;
    private readonly MeshCache _meshes;

    /// <summary>The cameras recorded for the frame, in their order, each in a list of its own.</summary>
    private readonly List<Drawing> _steps = [];
    private readonly List<CommandList> _lists = [];
    private int _listsInUse;
    private List<Drawing> _deferred = [];
    private List<Drawing> _drawingDeferred = [];
    private readonly CommandRunner _runner;

    /// <summary>A camera that draws into a texture may be drawn in the middle of another's groups.</summary>
    private readonly Stack<List<ModelGroup>> _spareGroups = [];

    /// <summary>The surfaces whose twins hold groups of models drawn in this frame.</summary>
    private readonly List<Surface> _holding = [];
    private readonly Queue<DrawItem> _rehearsal = new(Rehearsal.Acts());
    private readonly bool _isSoftware;
    private Scene? _scene;
    private Surface? _screen;
    private float _paintScale;
    private RenderStats _stats;
    private int _framesSinceGiveBack;

    /// <summary>The first of <see cref="_steps"/> that belongs to the scene, after a rehearsal.</summary>
    private int _firstOfFrame;
    private bool _coversScreen;

    public Renderer(GL gl)
    {
        (_gl, _textures, _meshes, _runner) = (gl, new TextureCache(gl), new MeshCache(gl), new CommandRunner(gl));
        var name = gl.GetStringS(StringName.Renderer);
        _isSoftware = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software");
    }

    public RenderStats Stats => _stats;

    /// <param name="scale">Real pixels for each pixel of the game's screen.</param>
    /// <param name="paintScale">What textures are painted for. A change paints them all anew.</param>
    /// <param name="asStill">For a photograph, which takes the time to show everything at its sharpest.</param>
    public void Draw(float scale, float paintScale, bool asStill = false)
    {
        Prepare(scale, paintScale, asStill);
        Issue();
    }

    /// <summary>
    /// Lays out every camera's calls and paints what they show, and hands nothing to the rasteriser yet: it may still be
    /// painting the last frame meanwhile.
    /// </summary>
    /// <inheritdoc cref="Draw" path="/param"/>
    public void Prepare(float scale, float paintScale, bool asStill = false)
    {
        var scene = Scene.Current;
        if (scene != _scene)
            _meshes.Clear();
        if (scene != _scene || paintScale != _paintScale)
            _textures.Clear();
        (_scene, _paintScale, _stats) = (scene, paintScale, default);

        var size = new Vector2(scene.ScreenWidth, scene.ScreenHeight);
        var screen = ScreenOf(PixelBox.Round(Vector2.Zero, Vector2.Max(Vector2.One, size * scale)));
        var screenScale = screen.Whole.Size / size;
        _textures.IsPatient = asStill;
        _coversScreen = CoversScreen(scene, screen, size);
        if (!asStill && _rehearsal.TryDequeue(out var act))
            Prepare(Rehearsal.Camera, [act], screen, screenScale);
        _firstOfFrame = _steps.Count;
        for (var i = 0; i < scene.Cameras.Count; i++)
        {
            var camera = scene.Cameras[i];
            if (camera.Target is not { } target)
            {
                Prepare(camera, _drawList.Build(camera), screen, screenScale);
                continue;
            }

            var surface = _textures.SurfaceOf(target, paintScale);
            if (surface.DrawnInFrame > camera.StillSince)
                continue;
            var items = _drawList.Build(camera);
            if (surface.LastDrawing.Matches(camera, items))
                continue;
            surface.DrawnInFrame = scene.FrameCount;
            Prepare(camera, items, surface, surface.Whole.Size / target.Size);
        }
    }

    /// <summary>Hands the prepared calls to the rasteriser, which is left to finish them.</summary>
    public void Issue()
    {
        var steps = CollectionsMarshal.AsSpan(_steps);
        foreach (ref readonly var rehearsal in steps[.._firstOfFrame])
            Draw(rehearsal);
        _screen!.Bind();
        if (!_coversScreen)
            _runner.Clear(_screen.Whole, Color.Black);
        foreach (ref readonly var step in steps[_firstOfFrame..])
        {
            // A camera that draws into a texture is drawn just before the first call that shows its picture. Until then
            // the rasteriser's threads fill the screen with what lies under it.
            if (step.Surface == _screen)
                Draw(step);
            else
                _deferred.Add(step);
        }

        _steps.Clear();
        _listsInUse = 0;
        DrawDeferred();
        foreach (var surface in _holding)
            surface.Held.EndFrame();
        _holding.Clear();
        _stats.MeshesUploaded = _meshes.Uploaded;
        _textures.EndFrame();
        _stats.PaintMs = _textures.TakePaintMs();
        _meshes.EndFrame();
        if (++_framesSinceGiveBack == FramesBetweenGiveBacks)
        {
            _framesSinceGiveBack = 0;
            NativeHeap.GiveBack();
        }

        (_stats.Textures, _stats.TextureBytes, _stats.Meshes) = (_textures.Count, _textures.Bytes, _meshes.Count);
    }

    /// <summary>Copies the last picture into the window, with bars of one colour around it.</summary>
    public void Present(PixelBox place, Color bars)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _screen!.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.ClearColor(bars.R, bars.G, bars.B, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.BlitFramebuffer(
            0, 0, _screen.Width, _screen.Height, place.Left, place.Bottom, place.Right, place.Top,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    /// <summary>The last picture, top row first.</summary>
    public SKBitmap ReadPixels()
    {
        var bitmap = new SKBitmap(_screen!.Width, _screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var (pixels, stride) = (new byte[bitmap.ByteCount], bitmap.RowBytes);
        _screen.Bind();
        _gl.ReadPixels(
            0, 0, (uint)_screen.Width, (uint)_screen.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        for (var row = 0; row < bitmap.Height; row++)
            pixels.AsSpan(row * stride, stride).CopyTo(bitmap.GetPixelSpan()[^((row + 1) * stride)..]);
        return bitmap;
    }

    public void Dispose()
    {
        _runner.Dispose();
        _screen?.Dispose();
    }

    /// <summary>The first camera that draws on the screen leaves nothing of what was there before.</summary>
    private static bool CoversScreen(Scene scene, Surface screen, Vector2 size)
    {
        for (var i = 0; i < scene.Cameras.Count; i++)
        {
            if (scene.Cameras[i] is { Target: null } camera)
                return camera.Background != null && PixelBox.Round(camera.PixelRect, screen.Whole.Size / size) == screen.Whole;
        }

        return false;
    }

    private Surface ScreenOf(PixelBox whole)
    {
        if (_screen?.Whole != whole)
        {
            _screen?.Dispose();
            _screen = new Surface(_gl, whole.Width, whole.Height);
        }

        return _screen;
    }

    /// <summary>Records a camera's calls, to be drawn in its turn.</summary>
    private void Prepare(Camera camera, ReadOnlySpan<DrawItem> items, Surface surface, Vector2 scale)
    {
        var viewport = PixelBox.Round(camera.PixelRect, scale).Intersect(surface.Whole);
        if (viewport.IsEmpty)
            return;
        if (_listsInUse == _lists.Count)
            _lists.Add(new CommandList(_textures, _meshes));
        var list = _lists[_listsInUse++];
        Record(list, camera, items, scale);
        var drawing = new Drawing(camera, surface, list, viewport);
        if (surface != _screen)
        {
            surface.LastDrawing.Remember(camera, items, list.Pictures);
            // Until it is drawn, a call may still show the picture that it replaces.
            surface.IsOpaque &= LeavesNothingClear(drawing);
        }

        _steps.Add(drawing);
    }

    private void Record(CommandList list, Camera camera, ReadOnlySpan<DrawItem> items, Vector2 scale)
    {
        list.Record(camera, items, scale, _paintScale);
        _stats.TexturesPainted += _textures.PaintRequested();
        // Calls that show pictures of the atlas must know where those have gone.
        if (_textures.HasMoved)
            list.Record(camera, items, scale, _paintScale);
        list.DropHidden();
        _stats.Items += items.Length;
        _stats.DrawCalls += list.Commands.Length;
        foreach (ref readonly var command in list.Commands)
            _stats.Triangles += command.IndexCount / 3;
    }

    /// <summary>
    /// Blending keeps what is opaque so, and calls that do not blend are opaque. So a surface whose camera starts from an
    /// opaque background everywhere, or covers it with a call that hides it, can be shown without blending.
    /// </summary>
    private static bool LeavesNothingClear(in Drawing drawing) =>
        drawing.Viewport == drawing.Surface.Whole
            && (drawing.Camera.Background is { A: >= 1 } || drawing.List.HidesWhatWasThere);

    /// <summary>Draws the cameras that wait, in their order, so that one may show what an earlier one drew.</summary>
    private void DrawDeferred()
    {
        // None waits while they are drawn: one that shows a later one's picture shows it as the last frame left it.
        (_deferred, _drawingDeferred) = (_drawingDeferred, _deferred);
        foreach (var drawing in _drawingDeferred)
            Draw(drawing);
        _drawingDeferred.Clear();
    }

    private void Draw(in Drawing drawing)
    {
        var (camera, surface, list, viewport) = drawing;
        surface.IsOpaque = LeavesNothingClear(drawing);
        _runner.Upload(list);
        surface.Bind();
        if (camera.Background is { } background && !list.HidesWhatWasThere)
            _runner.Clear(viewport, background);

        if (_isSoftware)
        {
            DrawSparingly(drawing);
        }
        else
        {
            DrawDeferredBefore(drawing, 0, list.Commands.Length);
            DrawMultisampled(drawing, .., viewport);
        }
    }

    /// <summary>
    /// Sprites and X-rays bring their own smooth edges, and on the software rasteriser every sample costs as much as a pixel.
    /// So there only the other models are multisampled, each group of them within its own bounds.
    /// </summary>
    private void DrawSparingly(in Drawing drawing)
    {
        var groups = _spareGroups.TryPop(out var spare) ? spare : [];
        for (var drawn = 0; NextModels(drawing.List.Commands, drawn) is var (first, end, box); drawn = end)
        {
            var reach = box.Intersect(drawing.Viewport);
            groups.Add(new ModelGroup(first, end, reach.OnGrid(GroupGrid).Intersect(drawing.Viewport), reach));
        }

        DrawAhead(drawing, groups);
        var at = 0;
        foreach (var group in groups)
        {
            Run(drawing, at, group.First);
            if (group.Laid is var (box, right, up))
            {
                _runner.Lay(drawing.Surface.Ahead, box, right, up);
                RunAround(drawing, group.First..group.End, box);
            }
            else
            {
                DrawDeferredBefore(drawing, group.First, group.End);
                DrawMultisampled(drawing, group.First..group.End, group.Box);
            }

            at = group.End;
        }

        Run(drawing, at, drawing.List.Commands.Length);
        groups.Clear();
        _spareGroups.Push(groups);
    }

    /// <summary>
    /// Models drawn where the surface's picture is needed first wait for the rasteriser to finish all that is under them,
    /// and once more for their own samples. So the groups that lie apart from the others are drawn before the rest,
    /// onto nothing, and laid over the picture in their turn. Apart, none can hide another.
    /// </summary>
    private void DrawAhead(in Drawing drawing, List<ModelGroup> groups)
    {
        var (list, surface) = (drawing.List, drawing.Surface);
        var anyAhead = false;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            var isApart = FirstShowingDeferred(list.Commands, group.First, group.End) == null;
            for (var j = 0; j < groups.Count && isApart; j++)
                isApart = j == i || group.Box.Intersect(groups[j].Box).IsEmpty;
            anyAhead |= isApart;
            if (isApart)
                groups[i] = group.DrawnAhead();
        }

        if (!anyAhead)
            return;
        if (!_holding.Contains(surface))
            _holding.Add(surface);
        FindHeld(list, surface.Held, groups);
        var drawsAny = false;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            if (!group.IsDrawn)
                continue;
            if (!drawsAny)
                surface.BindMultisampled();
            drawsAny = true;
            _runner.Empty(group.Box);
            _runner.Run(list, group.First..group.End, group.Box);
            surface.Held.Hold(list, group.First..group.End, group.Box, group.Reach);
        }

        if (!drawsAny)
            return;
        foreach (var group in groups)
        {
            if (group.IsDrawn)
                surface.ResolveInto(surface.Ahead, group.Box);
        }

        surface.Bind();

        // The rasteriser finishes all that it was given before a call may show a picture drawn in the same frame. Little
        // else is given yet, so this is the cheap moment to wait: the laying comes later, after most of the screen.
        _gl.Finish();
    }

    /// <summary>
    /// Which groups ahead can be laid from pictures that the twin holds. One that was drawn elsewhere is laid from there,
    /// so none that is drawn again may cover that place.
    /// </summary>
    private void FindHeld(CommandList list, HeldGroups held, List<ModelGroup> groups)
    {
        var nearEnough = !_textures.IsPatient;
        for (var i = 0; i < groups.Count; i++)
        {
            if (groups[i] is { IsDrawn: true } group
                && held.Find(list, group.First..group.End, group.Box, group.Reach, nearEnough) is { } picture)
                groups[i] = group with { Laid = picture, IsDrawn = false };
        }

        // Each group drawn again may cover the picture of another, which is then drawn again too.
        for (var anyCovered = true; anyCovered;)
        {
            anyCovered = false;
            for (var i = 0; i < groups.Count; i++)
            {
                if (groups[i] is not { IsDrawn: false, Laid: var (box, right, up) } group)
                    continue;
                var (from, isCovered) = (box.Moved(-right, -up), false);
                for (var j = 0; j < groups.Count && !isCovered; j++)
                    isCovered = groups[j].IsDrawn && !groups[j].Box.Intersect(from).IsEmpty;
                if (isCovered)
                    groups[i] = group.DrawnAhead();
                anyCovered |= isCovered;
            }
        }
    }

    /// <summary>Runs commands, and draws the cameras that wait as soon as one of the commands shows their picture.</summary>
    private void Run(in Drawing drawing, int from, int to)
    {
        if (FirstShowingDeferred(drawing.List.Commands, from, to) is { } showing)
        {
            _runner.Run(drawing.List, from..showing, drawing.Viewport);
            DrawDeferredBefore(drawing, showing, to);
            from = showing;
        }

        _runner.Run(drawing.List, from..to, drawing.Viewport);
    }

    /// <summary>Draws the cameras that wait if any of the commands shows their picture, and goes back to the drawing.</summary>
    private void DrawDeferredBefore(in Drawing drawing, int from, int to)
    {
        if (FirstShowingDeferred(drawing.List.Commands, from, to) == null)
            return;
        DrawDeferred();
        _runner.Upload(drawing.List);
        drawing.Surface.Bind();
    }

    private int? FirstShowingDeferred(ReadOnlySpan<DrawCommand> commands, int from, int to)
    {
        for (var i = from; i < to && _deferred.Count > 0; i++)
        {
            if (commands[i].State.Texture?.Surface is not { } shown)
                continue;
            foreach (var deferred in _deferred)
            {
                if (deferred.Surface == shown)
                    return i;
            }
        }

        return null;
    }

    /// <summary>
    /// The next commands that belong together: models, their lines, and whatever is tested against their depth.
    /// </summary>
    private static (int First, int End, PixelBox Box)? NextModels(ReadOnlySpan<DrawCommand> commands, int from)
    {
        var first = from;
        while (first < commands.Length && !commands[first].NeedsSamples)
            first++;
        if (first == commands.Length)
            return null;

        var (end, box) = (first + 1, commands[first].Reach);
        for (var i = end; i < commands.Length && !commands[i].ClearsDepth; i++)
        {
            ref readonly var command = ref commands[i];
            var isModel = command.NeedsSamples;
            if (command.State.Depth != DepthUse.Ignore || isModel && i == end)
                (end, box) = (i + 1, isModel ? box.Union(command.Reach) : box);
        }

        return (first, end, box);
    }

    private void DrawMultisampled(in Drawing drawing, Range range, PixelBox box)
    {
        var (surface, list) = (drawing.Surface, drawing.List);
        surface.BindMultisampled();
        _runner.Copy(surface, box);
        _runner.Run(list, range, box);
        surface.Resolve(box);
        RunAround(drawing, range, box);
    }

    /// <summary>No model reaches outside the box, so what is drawn there needs neither samples nor depth.</summary>
    private void RunAround(in Drawing drawing, Range range, PixelBox box)
    {
        var (list, viewport) = (drawing.List, drawing.Viewport);
        _runner.Run(list, range, viewport with { Top = box.Bottom });
        _runner.Run(list, range, viewport with { Bottom = box.Top });
        _runner.Run(list, range, box with { Left = viewport.Left, Right = box.Left });
        _runner.Run(list, range, box with { Left = box.Right, Right = viewport.Right });
    }

    /// <param name="Box">Where its commands are drawn with samples.</param>
    /// <param name="Reach">What its models reach in the box.</param>
    /// <param name="Laid">
    /// Where a group ahead is laid from the surface's twin, where it was drawn before the rest of its camera's commands.
    /// </param>
    /// <param name="IsDrawn">It is drawn into the twin in this frame, and not kept from an earlier one.</param>
    private readonly record struct ModelGroup(
        int First, int End, PixelBox Box, PixelBox Reach, HeldPicture? Laid = null, bool IsDrawn = false)
    {
        /// <summary>Drawn into the twin in this frame, and laid where it is.</summary>
        public ModelGroup DrawnAhead() => this with { Laid = new HeldPicture(Box, 0, 0), IsDrawn = true };
    }

    /// <summary>A camera's recorded commands, and where they go.</summary>
    private readonly record struct Drawing(Camera Camera, Surface Surface, CommandList List, PixelBox Viewport);
}
