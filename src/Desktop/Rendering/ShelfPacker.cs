using System.Numerics;

namespace ClearToBoard.Desktop;

/// <summary>
/// Finds room for rectangles in a square, and takes them back in any order. The square is cut into columns, and
/// rectangles of about the same height share a shelf across a column. A shelf that empties can be split for lower ones
/// or joined to its neighbours. Narrow columns keep a height that few rectangles have from costing a whole row.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly int _side;
    private readonly int _grain;
    private readonly Column[] _columns;

    public ShelfPacker(int side, int grain, int columns = 1)
    {
        (_side, _grain) = (side, grain);
        _columns = [.. Enumerable.Range(0, columns).Select(i => new Column(side * i / columns, side / columns))];
    }

    public bool IsEmpty => Array.TrueForAll(_columns, column => column.IsEmpty);

    /// <summary>The widest box that can be asked for.</summary>
    public int Widest => _columns[0].Width;

    /// <returns>A box of at least the size, on the grain, or null when there is no room.</returns>
    public PixelBox? Take(int width, int height)
    {
        (width, height) = (RoundUp(width, _grain), HeightOfShelf(height));
        if (width > Widest || height > _side)
            return null;
        foreach (var column in _columns)
        {
            if (column.TakeOnShelf(width, height) is { } box)
                return box;
        }

        foreach (var column in _columns)
        {
            if (column.TakeOnEmptyShelf(width, height) is { } box)
                return box;
        }

        // A new shelf goes where the shelves are lowest, so that the columns fill evenly.
        var lowest = _columns.MinBy(column => column.Top)!;
        return lowest.Top + height > _side ? null : lowest.TakeOnNewShelf(width, height);
    }

    /// <summary>Takes back a box that <see cref="Take"/> gave.</summary>
    public void Give(PixelBox box) => Array.Find(_columns, column => box.Left < column.Left + column.Width)!.Give(box);

    private static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    /// <summary>Heights come in a few sizes, so that texts of many sizes do not each want a shelf of their own.</summary>
    private int HeightOfShelf(int height) =>
        RoundUp(height, Math.Max(_grain, Math.Min(32, 1 << Math.Max(0, BitOperations.Log2((uint)height) - 3))));

    private sealed class Column(int left, int span)
    {
        private readonly List<Shelf> _shelves = [];

        public int Left => left;
        public int Width => span;

        /// <summary>Where the shelves end, and the free height above them begins.</summary>
        public int Top { get; private set; }

        public bool IsEmpty => _shelves.TrueForAll(shelf => shelf.Used == 0);

        public PixelBox? TakeOnShelf(int width, int height)
        {
            foreach (var shelf in _shelves)
            {
                if (shelf.Height == height && shelf.Take(width) is { } x)
                    return Box(x, shelf.Y, width, height);
            }

            return null;
        }

        public PixelBox? TakeOnEmptyShelf(int width, int height)
        {
            for (var i = 0; i < _shelves.Count; i++)
            {
                var shelf = _shelves[i];
                if (shelf.Used > 0 || shelf.Height < height)
                    continue;
                if (shelf.Height > height)
                    _shelves.Insert(i + 1, new Shelf(shelf.Y + height, shelf.Height - height, left, span));
                shelf.Height = height;
                return Box(shelf.Take(width)!.Value, shelf.Y, width, height);
            }

            return null;
        }

        public PixelBox TakeOnNewShelf(int width, int height)
        {
            var added = new Shelf(Top, height, left, span);
            _shelves.Add(added);
            Top += height;
            return Box(added.Take(width)!.Value, added.Y, width, height);
        }

        public void Give(PixelBox box)
        {
            var i = _shelves.FindIndex(shelf => shelf.Y == box.Bottom);
            var shelf = _shelves[i];
            shelf.Give(box.Left, box.Width);
            if (shelf.Used > 0)
                return;

            if (i + 1 < _shelves.Count && _shelves[i + 1].Used == 0)
            {
                shelf.Height += _shelves[i + 1].Height;
                _shelves.RemoveAt(i + 1);
            }

            if (i > 0 && _shelves[i - 1].Used == 0)
            {
                _shelves[i - 1].Height += shelf.Height;
                _shelves.RemoveAt(i--);
            }

            if (i == _shelves.Count - 1)
            {
                Top = _shelves[i].Y;
                _shelves.RemoveAt(i);
            }
        }

        private static PixelBox Box(int x, int y, int width, int height) => new(x, y, x + width, y + height);
    }

    private sealed class Shelf(int y, int height, int left, int span)
    {
        /// <summary>Free runs along the shelf, left to right, none touching another.</summary>
        private readonly List<(int X, int Width)> _free = [(left, span)];

        public int Y { get; } = y;
        public int Height { get; set; } = height;
        public int Used { get; private set; }

        public int? Take(int width)
        {
            var i = _free.FindIndex(run => run.Width >= width);
            if (i < 0)
                return null;
            var run = _free[i];
            if (run.Width == width)
                _free.RemoveAt(i);
            else
                _free[i] = (run.X + width, run.Width - width);
            Used++;
            return run.X;
        }

        public void Give(int x, int width)
        {
            var i = _free.FindIndex(run => run.X > x);
            if (i < 0)
                i = _free.Count;
            _free.Insert(i, (x, width));
            if (i + 1 < _free.Count && x + width == _free[i + 1].X)
            {
                _free[i] = (x, width + _free[i + 1].Width);
                _free.RemoveAt(i + 1);
            }

            if (i > 0 && _free[i - 1].X + _free[i - 1].Width == x)
            {
                _free[i - 1] = (_free[i - 1].X, _free[i - 1].Width + _free[i].Width);
                _free.RemoveAt(i);
            }

            Used--;
        }
    }
}
