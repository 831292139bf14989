using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace ClearToBoard.Desktop;

/// <summary>Draws the current scene with the real renderer and no window. For tests and tools.</summary>
public static class Snapshot
{
    private static GlWindow? _window;
    private static Renderer? _renderer;

    /// <summary>What the last picture took.</summary>
    public static RenderStats Stats => _renderer?.Stats ?? default;

    /// <param name="scale">Pixels of the picture for each pixel of the game's screen.</param>
    public static SKBitmap Take(float scale = 1)
    {
        using var context = new ContextLease();
        context.Renderer.Draw(scale, scale, asStill: true);
        return context.Renderer.ReadPixels();
    }

    /// <summary>Writes a PNG file, and its folder if need be.</summary>
    public static void Save(string path, float scale = 1)
    {
        using var bitmap = Take(scale);
        Png.Save(bitmap, path);
    }

    /// <summary>Draws a frame to its last pixel, and reads nothing back.</summary>
    public static void Draw(float scale = 1)
    {
        using var context = new ContextLease();
        context.Renderer.Draw(scale, scale);
        _window!.Gl.Finish();
    }

    /// <summary>
    /// Draws a frame as the window does when the next step is already due: its calls are laid out while the rasteriser
    /// finishes the last frame, and are then left to the rasteriser in turn. For timing.
    /// </summary>
    public static void DrawOverlapped(float scale = 1)
    {
        using var context = new ContextLease();
        context.Renderer.Prepare(scale, scale);
        _window!.Gl.Finish();
        context.Renderer.Issue();
        _window.Gl.Flush();
    }

    /// <summary>
    /// Lays out and issues a frame's calls as <see cref="Draw"/> does, but the rasteriser paints no pixel: what the
    /// game's own work takes beside a graphics card, where the painting doesn't wear down this processor's caches.
    /// </summary>
    public static void DrawUnpainted()
    {
        using var context = new ContextLease();
        _window!.Gl.Enable(EnableCap.RasterizerDiscard);
        context.Renderer.Draw(1, 1);
        _window.Gl.Disable(EnableCap.RasterizerDiscard);
        _window.Gl.Finish();
    }

    /// <summary>What was last drawn.</summary>
    public static SKBitmap LastPicture()
    {
        using var context = new ContextLease();
        return context.Renderer.ReadPixels();
    }

    /// <summary>Tests run on whichever thread is free, and a context belongs to one thread at a time.</summary>
    private readonly struct ContextLease : IDisposable
    {
        public ContextLease()
        {
            _window ??= OpenWindow();
            _window.MakeCurrent();
            Renderer = _renderer ??= new Renderer(_window.Gl);
        }

        public Renderer Renderer { get; }

        public void Dispose() => _window!.ReleaseCurrent();
    }

    private static GlWindow OpenWindow()
    {
        // Elsewhere there is always a display, and a hidden window does the job.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        GlWindow.StartVideo();
        return new GlWindow(16, 16);
    }
}
