using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = ClearToBoard.Engine.Texture;

namespace ClearToBoard.Desktop;

/// <summary>
/// A large texture that holds many small pictures side by side, so that calls which show different ones can be joined. On
/// the software rasteriser a call that changes the texture costs more than most of the pictures that it shows.
/// </summary>
/// <remarks>
/// Each picture keeps its first few mipmaps, and lies in a frame that repeats its edges. So even the smallest level,
/// sampled between texels, shows nothing of its neighbours: the picture looks as it would in a texture of its own whose
/// edges are clamped.
/// </remarks>
internal sealed class Atlas(GL gl)
{
    public const int Side = 2048;

    /// <summary>Figure sheets, the largest pictures that come in numbers, are a little narrower than a column.</summary>
    private const int Columns = 4;

    /// <summary>Shrunk more than four times, a picture samples its last level more coarsely than it should.</summary>
    private const int Levels = 3;
    private const int Margin = 1 << (Levels - 1);
    private const int LargestPicture = Side / Columns - 2 * Margin;

    private static readonly PaintedTexture Blank = new("atlas", new Vector2(Side), _ => { });

    /// <summary>Boxes given up in this frame, which calls recorded earlier in it may still show.</summary>
    private readonly List<AtlasSlot> _leaving = [];

    /// <summary>
    /// About 21 MB with its levels, which one page is worth: in the busiest day a second page saved a few calls in a frame
    /// and cost 20 MB. Pictures that find no room keep textures of their own.
    /// </summary>
    private GpuTexture? _page;
    private ShelfPacker _packer = new(Side, Margin, Columns);

    public static bool Suits(Texture texture, SKBitmap picture) =>
        !texture.Repeats && Math.Max(picture.Width, picture.Height) <= LargestPicture;

    /// <returns>Null when there is no room for it.</returns>
    public AtlasSlot? Place(Painting painting)
    {
        var picture = painting.Levels[0];
        if (_packer.Take(picture.Width + 2 * Margin, picture.Height + 2 * Margin) is not { } box)
            return null;
        _page ??= MakePage();
        gl.BindTexture(TextureTarget.Texture2D, _page.Handle);
        for (var level = 0; level < Levels; level++)
            Upload(level, box, painting.Levels[Math.Min(level, painting.Levels.Length - 1)]);
        var size = new Vector2(picture.Width, picture.Height);
        return new AtlasSlot(_page, box, (box.Min + new Vector2(Margin)) / Side, size / Side);
    }

    /// <summary>The box is given back once the frame has been drawn.</summary>
    public void Release(AtlasSlot slot) => _leaving.Add(slot);

    public void EndFrame()
    {
        foreach (var slot in _leaving)
            _packer.Give(slot.Box);
        _leaving.Clear();
        if (_page != null && _packer.IsEmpty)
        {
            gl.DeleteTexture(_page.Handle);
            (_page, _packer) = (null, new ShelfPacker(Side, Margin, Columns));
        }
    }

    private unsafe GpuTexture MakePage()
    {
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        for (var level = 0; level < Levels; level++)
        {
            gl.TexImage2D(
                TextureTarget.Texture2D, level, InternalFormat.Rgba, (uint)(Side >> level), (uint)(Side >> level), 0,
                PixelFormat.Bgra, PixelType.UnsignedByte, null);
        }

        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, Levels - 1);
        // Calls say whether the pictures that they show are opaque; the page itself claims to be.
        return new GpuTexture(Blank) { Handle = handle, Scale = 1, IsOpaque = true, HasMipmaps = true };
    }

    /// <summary>Fills the box at a level with the picture, in the middle, and with its edges stretched out to the box's.</summary>
    private unsafe void Upload(int level, PixelBox box, SKBitmap picture)
    {
        var (left, bottom, width, height) = (box.Left >> level, box.Bottom >> level, box.Width >> level, box.Height >> level);
        var margin = Margin >> level;
        var source = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        var texels = ArrayPool<uint>.Shared.Rent(width * height);
        try
        {
            for (var row = 0; row < height; row++)
            {
                var from = source.Slice(Math.Clamp(row - margin, 0, picture.Height - 1) * picture.Width, picture.Width);
                var to = texels.AsSpan(row * width, width);
                to[..margin].Fill(from[0]);
                from.CopyTo(to[margin..]);
                to[(margin + from.Length)..].Fill(from[^1]);
            }

            fixed (uint* pixels = texels)
            {
                gl.TexSubImage2D(
                    TextureTarget.Texture2D, level, left, bottom, (uint)width, (uint)height, PixelFormat.Bgra,
                    PixelType.UnsignedByte, pixels);
            }
        }
        finally
        {
            ArrayPool<uint>.Shared.Return(texels);
        }
    }
}

/// <summary>Where a picture lies in the atlas.</summary>
/// <param name="Offset">Of the picture's bottom left, in texture coordinates of the page.</param>
/// <param name="Size">Of the picture, in texture coordinates of the page.</param>
internal sealed record AtlasSlot(GpuTexture Page, PixelBox Box, Vector2 Offset, Vector2 Size)
{
    /// <summary>Turns a transform of the picture's own texture coordinates into one of the page's.</summary>
    /// <param name="uvTransform">Scale in x and y, offset in z and w.</param>
    public Vector4 Within(Vector4 uvTransform) => new(
        uvTransform.X * Size.X, uvTransform.Y * Size.Y, uvTransform.Z * Size.X + Offset.X, uvTransform.W * Size.Y + Offset.Y);
}
