using Silk.NET.OpenGL;

namespace ClearToBoard.Desktop;

/// <summary>Pixels that cameras draw into: the game's screen or a render texture.</summary>
internal sealed class Surface : IDisposable
{
    private const uint Samples = 4;

    private readonly GL _gl;
    private uint _multisampled;
    private Surface? _ahead;
    private uint _sampledColor;
    private uint _sampledDepth;

    public Surface(GL gl, int width, int height)
    {
        (_gl, Width, Height) = (gl, width, height);
        Texture = MakeTexture(gl, width, height, pixels: 0);
        Framebuffer = gl.GenFramebuffer();
        Bind();
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        gl.Disable(EnableCap.ScissorTest);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    public long? DrawnInFrame { get; set; }

    /// <summary>What it holds has no pixel that is even partly transparent.</summary>
    public bool IsOpaque { get; set; }

    /// <summary>For a render texture: what its camera drew into it last.</summary>
    public LastDrawing LastDrawing { get; } = new();
    public int Width { get; }
    public int Height { get; }
    public uint Texture { get; }
    public uint Framebuffer { get; }
    public PixelBox Whole => new(0, 0, Width, Height);

    /// <summary>A twin of the same size, for pictures drawn before they are laid over this one.</summary>
    public Surface Ahead => _ahead ??= new Surface(_gl, Width, Height);

    /// <summary>What <see cref="Ahead"/> holds.</summary>
    public HeldGroups Held { get; } = new();

    /// <summary>
    /// Naming no sizes lets the driver keep the pixels as BGRA, which the software rasteriser is quickest with.
    /// </summary>
    public static unsafe uint MakeTexture(GL gl, int width, int height, nint pixels)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba, (uint)width, (uint)height, 0,
            PixelFormat.Bgra, PixelType.UnsignedByte, (void*)pixels);
        return texture;
    }

    public void Bind() => _gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);

    /// <summary>Draws from now on into a multisampled twin with a depth buffer, until <see cref="Resolve"/>.</summary>
    public void BindMultisampled()
    {
        var isNew = _multisampled == 0;
        if (isNew)
            _multisampled = _gl.GenFramebuffer();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled);
        if (!isNew)
            return;
        _sampledColor = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        _sampledDepth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
    }

    /// <summary>Copies what the multisampled twin holds in the box to the surface, and draws into that again.</summary>
    public void Resolve(PixelBox box)
    {
        ResolveInto(this, box);
        Bind();
    }

    /// <summary>Copies what the multisampled twin holds in the box to the same place in another surface of the same size.</summary>
    public void ResolveInto(Surface target, PixelBox box)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _multisampled);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target.Framebuffer);
        _gl.BlitFramebuffer(
            box.Left, box.Bottom, box.Right, box.Top, box.Left, box.Bottom, box.Right, box.Top,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        _ahead?.Dispose();
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteFramebuffer(_multisampled);
        _gl.DeleteRenderbuffer(_sampledColor);
        _gl.DeleteRenderbuffer(_sampledDepth);
        _gl.DeleteTexture(Texture);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
