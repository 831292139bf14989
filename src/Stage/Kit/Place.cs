namespace ClearToBoard.Stage;

/// <summary>
/// Where a widget lies in its parent, in pixels. Start with a band across the parent and narrow it:
/// <c>Place.Top(20, 60).Left(24, 200)</c>.
/// </summary>
public readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)
{
    public static readonly Place Fill = Inset(0);

    public Vector2 Pivot { get; init; } = new(0.5f);

    public static Place Inset(float margin) => Inset(margin, margin, margin, margin);

    public static Place Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new(left, bottom), new(-right, -top));

    /// <summary>A band that starts <paramref name="down"/> pixels below the top edge.</summary>
    public static Place Top(float down, float height, float sides = 0) => Band(1, -down - height, height, sides);

    public static Place Bottom(float up, float height, float sides = 0) => Band(0, up, height, sides);

    /// <summary>A band whose middle is <paramref name="up"/> pixels above the parent's.</summary>
    public static Place Middle(float up, float height, float sides = 0) => Band(0.5f, up - height / 2, height, sides);

    /// <summary>A box whose middle is x to the right of the parent's and y above it.</summary>
    public static Place Center(float width, float height, float x = 0, float y = 0) => Middle(y, height).Wide(width, x);

    /// <summary>A fixed width, centred, or <paramref name="x"/> to the right of that.</summary>
    public Place Wide(float width, float x = 0) => Across(0.5f, 0.5f, x - width / 2, x + width / 2);

    public Place Left(float gap, float width) => Across(0, 0, gap, gap + width);

    public Place Right(float gap, float width) => Across(1, 1, -gap - width, -gap);

    /// <summary>Stretches between two side margins.</summary>
    public Place Between(float left, float right) => Across(0, 1, left, -right);

    /// <summary>Stretches between two shares of the parent's width, less a margin on either side.</summary>
    public Place Share(float from, float to, float sides = 0) => Across(from, to, sides, -sides);

    /// <summary>Stretches between two shares of the parent's height, counted from the bottom.</summary>
    public Place Rows(float from, float to, float ends = 0) => this with
    {
        AnchorMin = new(AnchorMin.X, from),
        AnchorMax = new(AnchorMax.X, to),
        OffsetMin = new(OffsetMin.X, ends),
        OffsetMax = new(OffsetMax.X, -ends),
    };

    /// <summary>The point of the widget about which it turns and scales, from its bottom left.</summary>
    public Place About(float x, float y) => this with { Pivot = new(x, y) };

    public UiRect ToRect() =>
        new() { AnchorMin = AnchorMin, AnchorMax = AnchorMax, OffsetMin = OffsetMin, OffsetMax = OffsetMax, Pivot = Pivot };

    private static Place Band(float anchor, float bottom, float height, float sides) =>
        new(new(0, anchor), new(1, anchor), new(sides, bottom), new(-sides, bottom + height));

    private Place Across(float from, float to, float left, float right) => this with
    {
        AnchorMin = new(from, AnchorMin.Y),
        AnchorMax = new(to, AnchorMax.Y),
        OffsetMin = new(left, OffsetMin.Y),
        OffsetMax = new(right, OffsetMax.Y),
    };
}
