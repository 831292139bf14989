namespace ClearToBoard.Desktop;

/// <summary>Where the game's fixed screen lies in a window of any shape: as large as fits, in the middle.</summary>
public readonly struct Letterbox
{
    private readonly Vector2 _screen;
    private readonly Vector2 _window;

    /// <param name="screen">The size of the game's screen.</param>
    /// <param name="window">The size of the window in its own units, which is what the pointer is reported in.</param>
    /// <param name="windowPixels">The same in real pixels. A dense display has more of those.</param>
    public Letterbox(Vector2 screen, Vector2 window, Vector2 windowPixels)
    {
        (_screen, _window, WindowPixels) = (screen, Vector2.Max(window, Vector2.One), Vector2.Max(windowPixels, Vector2.One));
        Scale = Math.Min(WindowPixels.X / screen.X, WindowPixels.Y / screen.Y);
        var size = Vector2.Max(Vector2.One, Vector2.Round(screen * Scale));
        var corner = Vector2.Truncate((WindowPixels - size) / 2);
        Place = PixelBox.Round(corner, corner + size);
    }

    /// <summary>Real pixels for each pixel of the game's screen.</summary>
    public float Scale { get; }

    public PixelBox Place { get; }

    private Vector2 WindowPixels { get; }

    /// <param name="point">In the window's units, from its top left.</param>
    /// <returns>Pixels of the game's screen from its bottom left. A point on the bars is outside the screen.</returns>
    public Vector2 ToScreen(Vector2 point) => (Flip(point) / _window * WindowPixels - Place.Min) / Place.Size * _screen;

    /// <param name="share">From (0, 0) at the window's top left to (1, 1).</param>
    public Vector2 ShareToScreen(Vector2 share) => ToScreen(share * _window);

    public Vector2 ToWindow(Vector2 pixel) => Flip((pixel / _screen * Place.Size + Place.Min) / WindowPixels * _window);

    /// <returns>A rectangle from its top left corner.</returns>
    public Rect ToWindow(Rect pixels) =>
        Rect.Between(ToWindow(pixels.Min with { Y = pixels.Max.Y }), ToWindow(pixels.Max with { Y = pixels.Y }));

    public bool IsOnScreen(Vector2 pixel) => Rect.Between(Vector2.Zero, _screen).Contains(pixel);

    private Vector2 Flip(Vector2 point) => point with { Y = _window.Y - point.Y };
}
