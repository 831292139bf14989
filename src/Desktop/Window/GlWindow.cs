/*
 * Opens a hidden SDL window, gives it an OpenGL 3.3 core context and loads the GL functions
 * through SDL. StartVideo has to succeed before a window is made. Only one thread can hold the
 * context at a time, so the holder calls ReleaseCurrent before another calls MakeCurrent.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace ClearToBoard.Desktop;

/// <summary>An SDL window with an OpenGL 3.3 context, which is current on the thread that made it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    public const string Title = "Clear to Board";

    private readonly SDL_GLContextState* _context;

    /// <summary>The window starts hidden. <see cref="StartVideo"/> comes first.</summary>
    public GlWindow(int width, int height, SDL_WindowFlags flags = 0)
    {
        // SDL reads these attributes while it creates the window and the context, so they are set
        // ahead of both.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(
            Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        // A failed window leaves the context null too, so the one check below covers both
        // failures.
        _context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (_context == null)
            throw new StartupException($"OpenGL 3.3 is not available ({SDL_GetError()}).");
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }

    public static void StartVideo()
    {
        // Keeps SDL from installing its own SIGINT and SIGTERM handlers, and has to precede the
        // initialisation to count.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    public void MakeCurrent() => SDL_GL_MakeCurrent(Handle, _context);

    /// <summary>Lets another thread take the context.</summary>
    public void ReleaseCurrent() => SDL_GL_MakeCurrent(Handle, null);

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
    }
}
