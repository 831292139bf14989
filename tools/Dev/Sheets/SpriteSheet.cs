using System.Text.RegularExpressions;
using SkiaSharp;

namespace ClearToBoard.Dev;

/// <summary>Every sprite over its name and size. Those with margins that don't stretch are marked with an asterisk.</summary>
public sealed class SpriteSheet : ISheet
{
    private const int Width = 1560;
    private const int Height = 1100;
    private const int Gap = 12;
    private const int CaptionHeight = 32;
    private const float NarrowestCell = 128;
    private const float LargestSide = 370;
    private static readonly SKColor Backdrop = new(0x6f, 0x82, 0x9c);

    public string Name => "sprites";

    public void Write(string folder, string filter)
    {
        using var typeface = SKTypeface.FromFile(Assets.PathOf("fonts/Nunito-ExtraBold.ttf"));
        using var font = new SKFont(typeface, 12) { Subpixel = true, Hinting = SKFontHinting.None };
        var sprites = SpriteLibrary.Names.Where(name => Regex.IsMatch(name, filter)).Select(SpriteLibrary.Get);
        foreach (var page in Arrange(sprites, font).GroupBy(cell => cell.Page))
        {
            using var bitmap = new SKBitmap(Width, (int)page.Max(cell => cell.Box.Bottom) + CaptionHeight + Gap);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(Backdrop);
            foreach (var cell in page)
                Draw(canvas, cell, font);
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, $"{Name}-{page.Key + 1}.png"), png.ToArray());
        }
    }

    private static float ScaleOf(Texture sprite) => Math.Min(1, LargestSide / Math.Max(sprite.Size.X, sprite.Size.Y));

    /// <summary>Fills rows with sprites of a like height, the lowest first.</summary>
    private static IEnumerable<Cell> Arrange(IEnumerable<PaintedTexture> sprites, SKFont font)
    {
        var (page, x, y, rowHeight) = (0, (float)Gap, (float)Gap, 0f);
        foreach (var sprite in sprites.OrderBy(each => MathF.Ceiling(each.Size.Y * ScaleOf(each) / 100)))
        {
            var size = sprite.Size * ScaleOf(sprite);
            var width = Math.Max(Math.Max(size.X, NarrowestCell), font.MeasureText(sprite.Name));
            if (x + width > Width)
                (x, y, rowHeight) = (Gap, y + rowHeight + CaptionHeight + Gap, 0);
            if (y + size.Y > Height)
                (page, x, y, rowHeight) = (page + 1, Gap, Gap, 0);
            yield return new Cell(sprite, page, SKRect.Create(x, y, width, size.Y));
            x += width + Gap;
            rowHeight = Math.Max(rowHeight, size.Y);
        }
    }

    private static void Draw(SKCanvas canvas, Cell cell, SKFont font)
    {
        var (sprite, _, box) = cell;
        using var picture = sprite.Rasterise(ScaleOf(sprite));
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(image, MathF.Round(box.MidX - picture.Width / 2f), MathF.Round(box.Top), SKSamplingOptions.Default);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var size = $"{sprite.Size.X}x{sprite.Size.Y}{(sprite.Slice == default ? "" : " *")}";
        canvas.DrawText(sprite.Name, box.MidX, box.Bottom + 14, SKTextAlign.Center, font, ink);
        canvas.DrawText(size, box.MidX, box.Bottom + 28, SKTextAlign.Center, font, ink);
    }

    private sealed record Cell(PaintedTexture Sprite, int Page, SKRect Box);
}
