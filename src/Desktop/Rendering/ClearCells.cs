using System.Runtime.InteropServices;
using SkiaSharp;

namespace ClearToBoard.Desktop;

/// <summary>
/// Where a picture is wholly transparent, on a coarse grid. A quad that would show nothing but such texels is not drawn:
/// the middle of a frame sliced around a screen is one, and the rasteriser blended it pixel by pixel for nothing.
/// </summary>
internal sealed class ClearCells
{
    private const int CellSize = 8;

    /// <summary>Filtering reaches half a texel beyond a sample, and a little more where the pixel grid falls unevenly.</summary>
    private const float Margin = 1;

    private readonly int _columns;
    private readonly int _rows;
    private readonly Vector2 _texels;

    /// <summary>For each corner of the grid, how many cells above it and to its left hold a texel that is not clear.</summary>
    private readonly int[] _seenBefore;

    private ClearCells(int columns, int rows, Vector2 texels, int[] seenBefore) =>
        (_columns, _rows, _texels, _seenBefore) = (columns, rows, texels, seenBefore);

    /// <returns>Null when no cell is clear.</returns>
    public static ClearCells? Of(SKBitmap picture)
    {
        var (columns, rows) = ((picture.Width + CellSize - 1) / CellSize, (picture.Height + CellSize - 1) / CellSize);
        var seen = new bool[columns * rows];
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.GetPixelSpan());
        for (var y = 0; y < picture.Height; y++)
        {
            var row = pixels.Slice(y * picture.RowBytes / sizeof(uint), picture.Width);
            for (var column = 0; column < columns; column++)
            {
                var from = column * CellSize;
                // Alpha is the last byte of a pixel in either order of the colours.
                seen[y / CellSize * columns + column] |=
                    row[from..Math.Min(from + CellSize, row.Length)].ContainsAnyInRange(0x0100_0000u, uint.MaxValue);
            }
        }

        if (!seen.Contains(false))
            return null;
        var seenBefore = new int[(columns + 1) * (rows + 1)];
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                seenBefore[(y + 1) * (columns + 1) + x + 1] = (seen[y * columns + x] ? 1 : 0)
                    + seenBefore[y * (columns + 1) + x + 1] + seenBefore[(y + 1) * (columns + 1) + x]
                    - seenBefore[y * (columns + 1) + x];
            }
        }

        return new ClearCells(columns, rows, new Vector2(picture.Width, picture.Height), seenBefore);
    }

    /// <param name="corner">Texture coordinates of the picture, from 0 to 1 with its top row first.</param>
    /// <param name="opposite">Those of the opposite corner.</param>
    /// <returns>Whether every texel that filtering could reach between the corners is clear.</returns>
    public bool Hide(Vector2 corner, Vector2 opposite)
    {
        var (from, to) = (Vector2.Min(corner, opposite) * _texels, Vector2.Max(corner, opposite) * _texels);
        // A picture that repeats is seen beyond its edges, where this says nothing.
        if (!Vector2.GreaterThanOrEqualAll(from, Vector2.Zero) || !Vector2.LessThanOrEqualAll(to, _texels))
            return false;
        var (left, top) = (CellOf(from.X - Margin, _columns), CellOf(from.Y - Margin, _rows));
        var (right, bottom) = (CellOf(to.X + Margin, _columns) + 1, CellOf(to.Y + Margin, _rows) + 1);
        var stride = _columns + 1;
        return _seenBefore[bottom * stride + right] - _seenBefore[top * stride + right]
            - _seenBefore[bottom * stride + left] + _seenBefore[top * stride + left] == 0;
    }

    private static int CellOf(float texel, int cells) => Math.Clamp((int)MathF.Floor(texel / CellSize), 0, cells - 1);
}
