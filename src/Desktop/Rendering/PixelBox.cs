namespace ClearToBoard.Desktop;

/// <summary>Whole real pixels, counted from the bottom left.</summary>
public readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
{
    public int Width => Right - Left;
    public int Height => Top - Bottom;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public Vector2 Min => new(Left, Bottom);
    public Vector2 Size => new(Width, Height);

    public static PixelBox Round(Vector2 min, Vector2 max)
    {
        // Masks that clip one axis only reach far beyond any screen on the other.
        var limit = new Vector2(1 << 20);
        (min, max) = (Vector2.Round(Vector2.Clamp(min, -limit, limit)), Vector2.Round(Vector2.Clamp(max, -limit, limit)));
        return new PixelBox((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    public static PixelBox Round(Rect area, Vector2 scale) => Round(area.Min * scale, area.Max * scale);

    /// <summary>The smallest box on a grid of squares of the given side that holds this one.</summary>
    public PixelBox OnGrid(int side) => new(
        (int)Math.Floor(Left / (double)side) * side, (int)Math.Floor(Bottom / (double)side) * side,
        (int)Math.Ceiling(Right / (double)side) * side, (int)Math.Ceiling(Top / (double)side) * side);

    public PixelBox Intersect(PixelBox other) =>
        new(Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    public PixelBox Moved(int right, int up) => new(Left + right, Bottom + up, Right + right, Top + up);

    /// <summary>Whether the other box lies within this one. An empty box lies anywhere.</summary>
    public bool Holds(PixelBox other) =>
        other.IsEmpty || Left <= other.Left && Bottom <= other.Bottom && Right >= other.Right && Top >= other.Top;

    public PixelBox Union(PixelBox other) =>
        IsEmpty ? other
        : other.IsEmpty ? this
        : new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));
}
