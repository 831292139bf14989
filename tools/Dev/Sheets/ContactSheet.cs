/*
 * Collects captioned bitmaps and turns them into one or more PNG pages. Add only stores a picture;
 * Save cuts the list into pages, and DrawPage places the cells, each filled by DrawPicture and
 * DrawCaption. Save then disposes of the pictures and empties the list, so callers must not use a
 * bitmap after that.
 */
using ClearToBoard.Desktop;
using SkiaSharp;

namespace ClearToBoard.Dev;

/// <summary>Lays captioned pictures out in a grid. A picture that is larger than a cell is shrunk to fit.</summary>
public sealed class ContactSheet(int cellWidth, int cellHeight)
{
    private const int Gap = 8;
    private const int CaptionHeight = 22;
    private const float CaptionSize = 14;

    /// <summary>A page stays small enough to be judged on one screen.</summary>
    private const int LargestSide = 1800;

    private static readonly SKTypeface Typeface = SKTypeface.FromFile(Assets.PathOf("fonts/Nunito-ExtraBold.ttf"));

    private readonly List<(string Caption, SKBitmap Picture)> _cells = [];

    /// <summary>What shows through a transparent picture.</summary>
    public Color CellColor { get; init; } = Color.Hex(0x9fb2c8);

    /// <summary>
    /// As many columns as fit into the largest side, but at least one: cells 190 wide give 1800 /
    /// 198 = 9. A value set by the initialiser replaces this and is not held to that limit.
    /// </summary>
    public int Columns { get; init; } = Math.Max(1, LargestSide / (cellWidth + Gap));

    private int RowHeight => cellHeight + CaptionHeight + Gap;

    /// <summary>The sheet disposes of the picture once it is saved.</summary>
    public void Add(string caption, SKBitmap picture) => _cells.Add((caption, picture));

    /// <summary>
    /// Writes <c>name.png</c>, or <c>name-1.png</c> and so on when there are several pages, and prints the paths.
    /// </summary>
    public void Save(string folder, string name)
    {
        // Cells 190 high make rows of 220, so 8 rows fit, and 9 columns give 72 pictures a page.
        // The minimum of one row keeps the chunk size above zero for very tall cells. Without
        // cells there are no pages and no file is written.
        var pages = _cells.Chunk(Columns * Math.Max(1, LargestSide / RowHeight)).ToList();
        for (var page = 0; page < pages.Count; page++)
        {
            var path = Path.Combine(folder, pages.Count == 1 ? $"{name}.png" : $"{name}-{page + 1}.png");
            using var bitmap = DrawPage(pages[page]);
            Png.Save(bitmap, path);
            Console.WriteLine(path);
        }

        _cells.ForEach(cell => cell.Picture.Dispose());
        _cells.Clear();
    }

    private SKBitmap DrawPage((string Caption, SKBitmap Picture)[] cells)
    {
        // Rounds up, so 10 cells in 9 columns take (10 + 8) / 9 = 2 rows. A page with fewer cells
        // than columns is only as wide as its cells.
        var rows = (cells.Length + Columns - 1) / Columns;
        var bitmap = new SKBitmap(Math.Min(Columns, cells.Length) * (cellWidth + Gap) + Gap, rows * RowHeight + Gap);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Color.Hex(0x16233f).ToSkia());
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = SKRect.Create(Gap + i % Columns * (cellWidth + Gap), Gap + i / Columns * RowHeight, cellWidth, cellHeight);
            DrawPicture(canvas, cell, cells[i].Picture);
            DrawCaption(canvas, cell, cells[i].Caption);
        }

        return bitmap;
    }

    private void DrawPicture(SKCanvas canvas, SKRect cell, SKBitmap picture)
    {
        using var fill = new SKPaint { Color = CellColor.ToSkia() };
        canvas.DrawRect(cell, fill);
        // The cap at 1 keeps small pictures at their own size, centred in the cell. A 400 by 100
        // picture in a 200 by 200 cell gets 0.5 and becomes 200 by 50.
        var scale = Math.Min(1, Math.Min(cell.Width / picture.Width, cell.Height / picture.Height));
        var (width, height) = (picture.Width * scale, picture.Height * scale);
        using var image = SKImage.FromBitmap(picture);
        canvas.DrawImage(
            image, SKRect.Create(MathF.Round(cell.MidX - width / 2), MathF.Round(cell.MidY - height / 2), width, height),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static void DrawCaption(SKCanvas canvas, SKRect cell, string caption)
    {
        using var font = new SKFont(Typeface, CaptionSize) { Subpixel = true };
        // A caption too wide for its cell gets a smaller font: 380 measured in a cell of 190
        // halves 14 to 7. The inner minimum of 1 avoids dividing by zero when the text has no
        // width.
        font.Size *= Math.Min(1, cell.Width / Math.Max(1, font.MeasureText(caption)));
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(caption, cell.MidX, cell.Bottom + CaptionSize + 2, SKTextAlign.Center, font, paint);
    }
}
