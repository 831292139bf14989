using Silk.NET.OpenGL;
using SkiaSharp;

namespace ClearToBoard.Desktop;

/// <summary>Draws the current scene's cameras into a picture of the game's screen. All colour is premultiplied.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly GL _gl;
    private readonly DrawList _drawList = new();
    private readonly TextureCache _textures;
    private readonly MeshCache _meshes;
    private readonly CommandList _commands;
    private readonly CommandRunner _runner;
    private readonly Queue<DrawItem> _rehearsal = new(Rehearsal.Acts());
    private readonly bool _isSoftware;
    private Scene? _scene;
    private Surface? _screen;
    private float _paintScale;
    private RenderStats _stats;

    public Renderer(GL gl)
    {
        (_gl, _textures, _meshes, _runner) = (gl, new TextureCache(gl), new MeshCache(gl), new CommandRunner(gl));
        _commands = new CommandList(_textures, _meshes);
        var name = gl.GetStringS(StringName.Renderer);
        _isSoftware = name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software");
    }

    public RenderStats Stats => _stats;

    /// <param name="scale">Real pixels for each pixel of the game's screen.</param>
    /// <param name="paintScale">What textures are painted for. A change paints them all anew.</param>
    /// <param name="asStill">For a photograph, which takes the time to show everything at its sharpest.</param>
    public void Draw(float scale, float paintScale, bool asStill = false)
    {
        var scene = Scene.Current;
        if (scene != _scene)
            _meshes.Clear();
        if (scene != _scene || paintScale != _paintScale)
            _textures.Clear();
        (_scene, _paintScale, _stats) = (scene, paintScale, default);

        var size = new Vector2(scene.ScreenWidth, scene.ScreenHeight);
        var screen = ScreenOf(PixelBox.Round(Vector2.Zero, Vector2.Max(Vector2.One, size * scale)));
        _textures.IsPatient = asStill;
        if (!asStill && _rehearsal.TryDequeue(out var act))
            DrawCamera(Rehearsal.Camera, [act], screen, screen.Whole.Size / size);
        screen.Bind();
        _runner.Clear(screen.Whole, Color.Black);
        for (var i = 0; i < scene.Cameras.Count; i++)
        {
            var camera = scene.Cameras[i];
            var surface = camera.Target is { } target ? _textures.SurfaceOf(target, paintScale) : screen;
            if (camera.Target != null && surface.DrawnInFrame > camera.StillSince)
                continue;
            surface.DrawnInFrame = scene.FrameCount;
            DrawCamera(camera, _drawList.Build(camera), surface, surface.Whole.Size / (camera.Target?.Size ?? size));
        }

        _stats.MeshesUploaded = _meshes.Uploaded;
        _textures.EndFrame();
        _stats.PaintMs = _textures.TakePaintMs();
        _meshes.EndFrame();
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
        _gl.ReadPixels(0, 0, (uint)_screen.Width, (uint)_screen.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        for (var row = 0; row < bitmap.Height; row++)
            pixels.AsSpan(row * stride, stride).CopyTo(bitmap.GetPixelSpan()[^((row + 1) * stride)..]);
        return bitmap;
    }

    public void Dispose()
    {
        _runner.Dispose();
        _screen?.Dispose();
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

    private void DrawCamera(Camera camera, ReadOnlySpan<DrawItem> items, Surface surface, Vector2 scale)
    {
        var viewport = PixelBox.Round(camera.PixelRect, scale).Intersect(surface.Whole);
        if (viewport.IsEmpty)
            return;
        _commands.Record(camera, items, scale, _paintScale);
        _stats.TexturesPainted += _textures.PaintRequested();
        _commands.DropHidden();
        _stats.Items += items.Length;
        _stats.DrawCalls += _commands.Commands.Length;
        foreach (ref readonly var command in _commands.Commands)
            _stats.Triangles += command.IndexCount / 3;

        _runner.Upload(_commands);
        surface.Bind();
        if (camera.Background is { } background)
            _runner.Clear(viewport, background);

        if (_isSoftware)
            DrawSparingly(surface, viewport);
        else
            DrawMultisampled(surface, .., viewport, viewport);
    }

    /// <summary>
    /// Sprites and X-rays bring their own smooth edges, and on the software rasteriser every sample costs as much as a pixel.
    /// So there only the other models are multisampled, each group of them within its own bounds.
    /// </summary>
    private void DrawSparingly(Surface surface, PixelBox viewport)
    {
        var drawn = 0;
        while (NextModels(_commands.Commands, drawn) is var (first, end, box))
        {
            _runner.Run(_commands, drawn..first, viewport);
            DrawMultisampled(surface, first..end, box.Intersect(viewport), viewport);
            drawn = end;
        }

        _runner.Run(_commands, drawn.., viewport);
    }

    /// <summary>The next commands that belong together: models, their lines, and whatever is tested against their depth.</summary>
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

    private void DrawMultisampled(Surface surface, Range range, PixelBox box, PixelBox viewport)
    {
        _stats.MultisampledPixels += box.Width * box.Height;
        surface.BindMultisampled();
        _runner.Copy(surface, box);
        _runner.Run(_commands, range, box);
        surface.Resolve(box);

        // No model reaches outside the box, so what is drawn there needs neither samples nor depth.
        _runner.Run(_commands, range, viewport with { Top = box.Bottom });
        _runner.Run(_commands, range, viewport with { Bottom = box.Top });
        _runner.Run(_commands, range, box with { Left = viewport.Left, Right = box.Left });
        _runner.Run(_commands, range, box with { Left = box.Right, Right = viewport.Right });
    }
}
