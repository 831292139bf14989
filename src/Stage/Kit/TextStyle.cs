namespace ClearToBoard.Stage;

/// <summary>How a label looks. Start from a named style: <c>TextStyle.Body.Left.Sized(20)</c>.</summary>
public readonly record struct TextStyle(float Size, Color Color, TextOutline Outline = default)
{
    /// <summary>Nothing shrinks below this.</summary>
    public const float SmallestSize = 16;

    private static readonly TextOutline Inked = new(Palette.Ink, 0.075f, 0.06f);
    private static readonly TextOutline Shaded = new(Palette.Ink.WithAlpha(0.3f), 0, 0.07f);

    public static readonly TextStyle Title = new(40, Color.White, Shaded);
    public static readonly TextStyle Heading = new(32, Palette.Navy);
    public static readonly TextStyle Body = new(24, Palette.Slate);
    public static readonly TextStyle Caption = new(20, Palette.Navy);
    public static readonly TextStyle Button = new(30, Color.White, Inked);

    /// <summary>White, for dark grounds.</summary>
    public static readonly TextStyle Light = new(24, Color.White);

    /// <summary>White with an ink line, which reads on any picture. A colour tints the letters.</summary>
    public static readonly TextStyle Banner = new(44, Color.White, Inked);

    public Vector2 Alignment { get; init; } = new(0.5f);

    public TextStyle Left => this with { Alignment = Alignment with { X = 0 } };
    public TextStyle Right => this with { Alignment = Alignment with { X = 1 } };
    public TextStyle Top => this with { Alignment = Alignment with { Y = 1 } };

    public TextStyle Sized(float size) => this with { Size = size };

    public TextStyle In(Color color) => this with { Color = color };
}
