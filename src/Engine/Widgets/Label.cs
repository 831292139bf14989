namespace ClearToBoard.Engine;

/// <summary>A line round the letters and a shadow under them, both as shares of the font size.</summary>
public readonly record struct TextOutline(Color Color, float Width, float Drop = 0);

/// <summary>Plain text, never markup. It wraps, and shrinks as far as it may, to stay inside its rectangle.</summary>
public sealed class Label(string text = "") : Graphic
{
    private Inputs _laidOutFor;
    private TextLayout? _layout;
    private PaintedTexture? _picture;

    public string Text { get; set; } = text;

    /// <summary>The size used when there is room.</summary>
    public float FontSize { get; set; } = 24;

    public float MinFontSize { get; set; } = 16;
    public bool Wraps { get; set; } = true;

    /// <summary>Where the text sits in its rectangle: (0, 0) is the bottom left, (1, 1) the top right.</summary>
    public Vector2 Alignment { get; set; } = new(0.5f);

    public TextOutline Outline { get; set; }

    /// <summary>Above 0, a <see cref="StackLayout"/> makes the label just as wide as its text, up to this width.</summary>
    public float HugsUpTo { get; set; }

    /// <summary>True when the text doesn't fit even at its smallest size.</summary>
    public bool Overflows => Text.Length > 0 && !Layout.Fits;

    public string MissingGlyphs => Fonts.MissingGlyphs(Text);

    /// <summary>Where the text really lies, around the object's origin.</summary>
    public Rect TextArea
    {
        get
        {
            var (box, size) = (Owner.Rect.Local, Layout.Size);
            var corner = box.Min + (box.Size - size) * Alignment;
            return Rect.Between(corner, corner + size);
        }
    }

    private TextLayout Layout
    {
        get
        {
            // Whole pixels, so that the rounding noise of a moving rectangle lays nothing out again.
            var box = Vector2.Round(Owner.Rect.Size);
            var inputs = new Inputs(
                Text, HugsUpTo > 0 ? box with { X = HugsUpTo } : box, FontSize, MinFontSize, Wraps, Alignment.X, Outline);
            if (_layout == null || inputs != _laidOutFor)
            {
                _layout = new TextLayout(Text, inputs.Box, FontSize, MathF.Min(MinFontSize, FontSize), Wraps);
                (_laidOutFor, _picture) = (inputs, null);
            }

            return _layout;
        }
    }

    /// <summary>The x of the gap before a character, in a text of one line.</summary>
    internal float CaretX(int index) => TextArea.X + Fonts.Shape(Text[..index]).Width * Layout.FontSize;

    internal override void Draw(DrawList list)
    {
        if (Text.Length == 0)
            return;
        var (layout, area) = (Layout, TextArea);
        // Room for the outline, and for accents and tails that leave the line.
        var margin = MathF.Ceiling(layout.FontSize * (0.12f + Outline.Width + Outline.Drop));
        _picture ??= Picture(layout, margin, Alignment.X, Outline);
        var top = Vector2.Round(new Vector2(area.X - margin, area.Max.Y + margin));
        list.AddQuad(new Rect(top.X, top.Y - _picture.Size.Y, _picture.Size.X, _picture.Size.Y), _picture, Rect.Unit, 1);
    }

    private PaintedTexture Picture(TextLayout layout, float margin, float align, TextOutline outline) =>
        new(Text, Vector2.Round(layout.Size + new Vector2(2 * margin)), canvas =>
        {
            canvas.Translate(margin, margin);
            layout.Paint(canvas, align, outline);
        });

    private readonly record struct Inputs(
        string Text, Vector2 Box, float Largest, float Smallest, bool Wraps, float Align, TextOutline Outline);
}
