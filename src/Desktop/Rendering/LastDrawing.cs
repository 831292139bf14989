namespace ClearToBoard.Desktop;

/// <summary>
/// What a camera last drew into its target, seen from the camera. A camera that sees nothing move, or moves along
/// with all that it sees, would draw the same picture again, and is spared it.
/// </summary>
internal sealed class LastDrawing
{
    /// <summary>In the camera's units: far below a pixel, and above the rounding of two large positions subtracted.</summary>
    private const float Nearness = 1e-4f;

    private DrawItem[] _items = [];
    private Look[] _looks = [];
    private (GpuTexture Texture, float Scale)[] _textures = [];
    private int _count;
    private int _textureCount;
    private bool _isKnown;
    private Matrix4x4 _projection;
    private Rect _pixels;
    private Color? _background;

    /// <summary>Whether the camera would draw what its target holds.</summary>
    public bool Matches(Camera camera, ReadOnlySpan<DrawItem> items)
    {
        if (!_isKnown || items.Length != _count || camera.Projection != _projection || camera.PixelRect != _pixels
            || camera.Background != _background)
            return false;
        for (var i = 0; i < _textureCount; i++)
        {
            // A finer painting of a texture has come in since.
            if (_textures[i].Texture.Scale != _textures[i].Scale)
                return false;
        }

        var view = camera.View;
        for (var i = 0; i < items.Length; i++)
        {
            if (!Same(items[i], view, _items[i], _looks[i]))
                return false;
        }

        return true;
    }

    /// <param name="pictures">The textures that the items showed.</param>
    public void Remember(Camera camera, ReadOnlySpan<DrawItem> items, ReadOnlySpan<GpuTexture> pictures)
    {
        (_count, _textureCount, _isKnown) = (items.Length, 0, true);
        (_projection, _pixels, _background) = (camera.Projection, camera.PixelRect, camera.Background);
        if (_items.Length < items.Length)
            (_items, _looks) = (new DrawItem[items.Length * 2], new Look[items.Length * 2]);
        var view = camera.View;
        for (var i = 0; i < items.Length; i++)
        {
            // Another camera's picture may change whenever that camera draws.
            _isKnown &= items[i].Texture is not RenderTexture;
            _items[i] = items[i] with { World = items[i].World * view };
            _looks[i] = Look.Of(items[i].Material);
        }

        foreach (var texture in pictures)
        {
            if (!HasTexture(texture))
            {
                if (_textureCount == _textures.Length)
                    Array.Resize(ref _textures, Math.Max(8, _textures.Length * 2));
                _textures[_textureCount++] = (texture, texture.Scale);
            }
        }
    }

    private bool HasTexture(GpuTexture texture)
    {
        for (var i = 0; i < _textureCount; i++)
        {
            if (_textures[i].Texture == texture)
                return true;
        }

        return false;
    }

    private static bool Same(in DrawItem now, in Matrix4x4 view, in DrawItem then, in Look look) =>
        now.Kind == then.Kind && now.Mesh == then.Mesh && now.Part == then.Part && now.Material == then.Material
        && now.Texture == then.Texture && now.Color == then.Color && now.BlendWeight == then.BlendWeight
        && now.Area == then.Area && now.Uv == then.Uv && Nullable.Equals(now.Clip, then.Clip)
        && Near(now.Detail, then.Detail) && look == Look.Of(now.Material) && Near(now.World * view, then.World);

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Nearness * MathF.Max(1, MathF.Abs(b));

    private static bool Near(in Matrix4x4 a, in Matrix4x4 b) =>
        Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M13, b.M13)
        && Near(a.M21, b.M21) && Near(a.M22, b.M22) && Near(a.M23, b.M23)
        && Near(a.M31, b.M31) && Near(a.M32, b.M32) && Near(a.M33, b.M33)
        && Near(a.M41, b.M41) && Near(a.M42, b.M42) && Near(a.M43, b.M43);

    /// <summary>What a material may change in place that shows in the picture, beyond the item's colour and texture.</summary>
    private readonly record struct Look(
        Vector2 TextureScale, Vector2 TextureOffset, bool UsesVertexColors, float OutlineWidth, Color OutlineColor)
    {
        public static Look Of(Material? material) => material == null
            ? default
            : new Look(
                material.TextureScale, material.TextureOffset, material.UsesVertexColors, material.OutlineWidth,
                material.OutlineColor);
    }
}
