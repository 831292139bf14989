namespace ClearToBoard.Engine;

/// <summary>Shows a sprite, stretched in nine slices when the sprite has margins. Without one it is a plain rectangle.</summary>
public sealed class Image(Texture? sprite = null) : Graphic
{
    private const float FinestDetail = 8;

    public Texture? Sprite { get; set; } = sprite;

    /// <summary>Shows the whole sprite, unsliced, as large as fits without stretching it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>How large the sprite's margins are drawn. They shrink further in a rectangle too small for them.</summary>
    public float SliceScale { get; set; } = 1;

    internal override void Draw(DrawList list)
    {
        var area = Owner.Rect.Local;
        if (Sprite == null)
        {
            list.AddQuad(area, null, Rect.Unit, 1);
            return;
        }

        var stretch = area.Size / Sprite.Size;
        if (KeepsAspect)
        {
            var scale = MathF.Min(stretch.X, stretch.Y);
            var half = Sprite.Size * scale / 2;
            list.AddQuad(Rect.Between(area.Center - half, area.Center + half), Sprite, Rect.Unit, scale);
        }
        else if (Sprite.Slice == default)
        {
            // What is stretched far, or mostly one way, is a wash of colour and gains nothing from more texels.
            var (least, most) = (MathF.Min(stretch.X, stretch.Y), MathF.Max(stretch.X, stretch.Y));
            list.AddQuad(area, Sprite, Rect.Unit, MathF.Min(MathF.Min(most, MathF.Max(2 * least, 1)), FinestDetail));
        }
        else
        {
            DrawSlices(list, area, Sprite);
        }
    }

    private void DrawSlices(DrawList list, Rect area, Texture sprite)
    {
        var edge = sprite.Slice;
        var fit = MathF.Min(area.Width / (edge.Left + edge.Right), area.Height / (edge.Top + edge.Bottom));
        var scale = MathF.Min(SliceScale, fit);
        if (!(scale > 0))
            return;
        ReadOnlySpan<float> xs = [area.X, area.X + edge.Left * scale, area.Max.X - edge.Right * scale, area.Max.X];
        ReadOnlySpan<float> ys = [area.Y, area.Y + edge.Bottom * scale, area.Max.Y - edge.Top * scale, area.Max.Y];
        ReadOnlySpan<float> us = [0, edge.Left / sprite.Size.X, 1 - edge.Right / sprite.Size.X, 1];
        ReadOnlySpan<float> vs = [0, edge.Bottom / sprite.Size.Y, 1 - edge.Top / sprite.Size.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                list.AddQuad(
                    Rect.Between(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1])),
                    sprite,
                    Rect.Between(new(us[column], vs[row]), new(us[column + 1], vs[row + 1])),
                    SliceScale);
            }
        }
    }
}
