namespace ClearToBoard.Stage;

/// <summary>
/// The kit that every layout is declared in. Each call makes one named object; <c>.With(...)</c> adds its children,
/// which are drawn in that order. Sizes are pixels of the 768 by 1024 screen, and a layout must also hold at 640 by 1136.
/// </summary>
public static partial class Ui
{
    /// <summary>An invisible rectangle that groups widgets or receives a model.</summary>
    public static SceneObject Box(string name, Place place) =>
        new SceneObject(name) { Tag = App.AutoScaleTag }.With(place.ToRect());

    /// <summary>A sprite stretched over the place, in nine slices when it has them.</summary>
    public static SceneObject Picture(string name, Place place, string sprite, Color? tint = null) =>
        Box(name, place).With(new Image(SpriteLibrary.Get(sprite)) { Color = tint ?? Color.White });

    /// <summary>A sprite as large as fits the place without stretching.</summary>
    public static SceneObject Icon(string name, Place place, string sprite, Color? tint = null) =>
        Box(name, place).With(new Image(SpriteLibrary.Get(sprite)) { Color = tint ?? Color.White, KeepsAspect = true });

    /// <summary>A label, empty until its page fills it in.</summary>
    public static SceneObject Text(string name, Place place, TextStyle style, string text = "") =>
        Box(name, place).With(new Label(text)
        {
            FontSize = style.Size,
            MinFontSize = TextStyle.SmallestSize,
            Color = style.Color,
            Outline = style.Outline,
            Alignment = style.Alignment,
        });

    /// <summary>A rounded plate, with a line round it when one is given.</summary>
    public static SceneObject Panel(string name, Place place, Color fill, Color? line = null, float radius = 20)
    {
        const float DrawnRadius = 20;
        var panel = Picture(name, place, "panel", fill).Set<Image>(image => image.SliceScale = radius / DrawnRadius);
        return line == null
            ? panel
            : panel.With(Picture("Line", Place.Fill, "panel_line", line)
                .Set<Image>(image => image.SliceScale = radius / DrawnRadius));
    }

    /// <summary>A pale panel with a line in the strong colour, for a section of a dialog.</summary>
    public static SceneObject Section(string name, Place place, Color accent) => Panel(name, place, Palette.Pale(accent), accent);

    /// <summary>A white tile on a section or on paper.</summary>
    public static SceneObject Tile(string name, Place place) => Panel(name, place, Color.White, Palette.Sand, radius: 16);

    /// <summary>A track whose child <paramref name="fill"/> is as long as its upper anchor x says.</summary>
    public static SceneObject Bar(string name, Place place, Color color, string fill = "Fill") =>
        Picture(name, place, "progress_barborder").With(Picture(fill, Place.Fill, "progress_barfill", color));

    /// <summary>Lines the children up from left to right. Each brings its own width and height.</summary>
    public static SceneObject Row(string name, Place place, float spacing = 8, float alignment = 0.5f, bool evenly = false) =>
        Box(name, place)
            .With(new StackLayout(horizontal: true) { Spacing = spacing, Alignment = alignment, SharesEvenly = evenly });

    /// <summary>Lines the children up from top to bottom. Each brings its own height.</summary>
    public static SceneObject Column(string name, Place place, float spacing = 8, float alignment = 0, bool evenly = false) =>
        Box(name, place)
            .With(new StackLayout(horizontal: false) { Spacing = spacing, Alignment = alignment, SharesEvenly = evenly });

    public static SceneObject Grid(string name, Place place, int columns, float rowHeight, float spacing = 12) =>
        Box(name, place).With(new GridLayout(columns, rowHeight) { Spacing = spacing });

    /// <summary>A label for a <see cref="Row"/>, as wide as its text.</summary>
    public static SceneObject Word(string name, float widest, TextStyle style) =>
        Text(name, Place.Fill.Wide(widest), style).Set<Label>(label => (label.HugsUpTo, label.Wraps) = (widest, false));

    /// <summary>An icon with its amount beside it (the child "Text"), centred together: a price or a reward.</summary>
    public static SceneObject Amount(string name, Place place, string icon, TextStyle style, float widest = 160) =>
        Row(name, place, spacing: 6)
            .With(Icon("Icon", Place.Center(style.Size * 1.35f, style.Size * 1.35f), icon), Word("Text", widest, style));

    public static SceneObject Hidden(this SceneObject widget)
    {
        widget.Active = false;
        return widget;
    }

    /// <summary>In a row or a column, takes up the room that the others leave.</summary>
    public static SceneObject Stretching(this SceneObject widget) => widget.With(new Stretch());

    /// <summary>Adjusts a component inside a declaration.</summary>
    public static SceneObject Set<T>(this SceneObject widget, Action<T> change) where T : class
    {
        change(widget.Get<T>());
        return widget;
    }

    /// <summary>Turns a widget anticlockwise.</summary>
    public static SceneObject Turned(this SceneObject widget, float degrees)
    {
        widget.LocalEuler = new Vector3(0, 0, degrees);
        return widget;
    }

    /// <summary>Clips the children to the widget's rectangle.</summary>
    public static SceneObject Masked(this SceneObject widget, float cornerRadius = 0) =>
        widget.With(new Mask { CornerRadius = cornerRadius });

    /// <summary>Stops the pointer over the widget's whole rectangle.</summary>
    public static SceneObject Solid(this SceneObject widget)
    {
        (widget.TryGet<Graphic>() ?? widget.Add(new Image { Color = Color.Clear })).CatchesPointer = true;
        return widget;
    }

    public static SceneObject Animated(this SceneObject widget, AnimatorController? controller) =>
        widget.With(new Animator(controller));

    /// <summary>Plays one clip from the start whenever the object becomes active.</summary>
    public static SceneObject Playing(this SceneObject widget, Clip clip) => widget.Animated(AnimatorController.Playing(clip));
}
