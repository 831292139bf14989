using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace ClearToBoard.Desktop;

/// <summary>The player's window, which shows the game's screen between bars.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplay = 0.9f;
    private const int SmallestHeight = 320;
    private const int IconSide = 256;

    /// <summary>While the window is being dragged to a new size its pictures are stretched, and only then painted anew.</summary>
    private const int FramesUntilRepaint = 10;

    private static readonly Color Bars = Color.Hex(0x0d1526);

    private readonly GlWindow _window;
    private readonly Renderer _renderer;
    private readonly Vector2 _screen;
    private float _paintScale;
    private int _framesAtThisSize;
    private bool _hasDrawn;

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(int screenWidth, int screenHeight)
    {
        SDL_SetAppMetadata(GlWindow.Title, BundleVersion.s_sAppVersion, "clear-to-board");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        // Left to itself SDL would settle for its offscreen driver, and the game would run where nobody sees it.
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null ? "x11" : "x11,wayland");
        }
        GlWindow.StartVideo();

        _screen = new Vector2(screenWidth, screenHeight);
        var size = Vector2.Round(_screen * OpeningScale());
        _window = new GlWindow(
            (int)size.X, (int)size.Y, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(Handle, SmallestHeight * screenWidth / screenHeight, SmallestHeight);
        SDL_GL_SetSwapInterval(1);
        _renderer = new Renderer(_window.Gl);
        Measure();
    }

    public SDL_Window* Handle => _window.Handle;
    public Letterbox Letterbox { get; private set; }

    /// <summary>Minimised, or wholly behind other windows.</summary>
    public bool IsOutOfSight =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    public void Show()
    {
        if (SpriteLibrary.Find("window_icon") is { } icon)
            SetIcon(icon);
        SDL_ShowWindow(Handle);
        Measure();
        _paintScale = Letterbox.Scale;
    }

    public void Hide() => SDL_HideWindow(Handle);

    /// <summary>Takes note of a new size.</summary>
    public void Measure()
    {
        int width, height, pixelWidth, pixelHeight;
        SDL_GetWindowSize(Handle, &width, &height);
        SDL_GetWindowSizeInPixels(Handle, &pixelWidth, &pixelHeight);
        Letterbox = new Letterbox(_screen, new Vector2(width, height), new Vector2(pixelWidth, pixelHeight));
        _framesAtThisSize = 0;
    }

    /// <summary>
    /// Lays out a frame and leaves it to the rasteriser. A frame drawn before it that still waits to be shown is shown
    /// meanwhile, so that the rasteriser finishes that one while this one is laid out.
    /// </summary>
    public void Draw()
    {
        if (++_framesAtThisSize == FramesUntilRepaint)
            _paintScale = Letterbox.Scale;
        _renderer.Prepare(Letterbox.Scale, _paintScale);
        ShowDrawn();
        _renderer.Issue();
        _renderer.Present(Letterbox.Place, Bars);
        _window.Gl.Flush();
        _hasDrawn = true;
    }

    /// <summary>Shows the frame last drawn, once the rasteriser has finished it.</summary>
    /// <returns>Whether one waited to be shown.</returns>
    public bool ShowDrawn()
    {
        if (!_hasDrawn)
            return false;
        SDL_GL_SwapWindow(Handle);
        _hasDrawn = false;
        return true;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        SDL_Quit();
    }

    private float OpeningScale()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? ShareOfDisplay * Math.Min(usable.w / _screen.X, usable.h / _screen.Y)
            : 1;
    }

    private void SetIcon(PaintedTexture icon)
    {
        using var painted = icon.Rasterise(IconSide / icon.Size.X);
        using var straight = new SKBitmap(painted.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
        using var pixels = painted.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var surface = SDL_CreateSurfaceFrom(
            straight.Width, straight.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, straight.GetPixels(), straight.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }
}
