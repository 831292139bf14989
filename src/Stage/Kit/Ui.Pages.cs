namespace ClearToBoard.Stage;

public static partial class Ui
{
    /// <summary>The top of the screen that the status bar covers.</summary>
    public const float StatusBarHeight = 56;

    /// <summary>The side margin of what is inside a dialog.</summary>
    public const float Gutter = 28;

    /// <summary>The screen in the pixels of a layout: 768 by 1024, or 640 by 1136 on the tall one.</summary>
    public static Vector2 Screen
    {
        get
        {
            var screen = new Vector2(Scene.Current.ScreenWidth, Scene.Current.ScreenHeight);
            return screen / (screen.X >= 1280 ? 2 : screen.X >= 960 ? 1.5f : 1);
        }
    }

    public static float DialogWidth => MathF.Min(640, Screen.X - 48);

    /// <summary>
    /// A page's object: as large as the screen, with its canvas and its logic, which the content binds its buttons to.
    /// </summary>
    public static SceneObject Page<T>(string name, Func<T, SceneObject[]> content) where T : MenuPage, new()
    {
        var page = new T();
        return Box(name, Place.Fill).With(new Canvas()).With(page).With(content(page)).Hidden();
    }

    /// <summary>The night-blue ground of a page that fills the screen.</summary>
    public static SceneObject Backdrop(string name = "Backdrop") => Picture(name, Place.Fill, "backdrop");

    /// <summary>
    /// The children of a page that is a paper card: "Card", then "Body" (the card below the header, holding
    /// <paramref name="body"/>), then "Header" with "Title".
    /// </summary>
    /// <param name="height">Of the whole card; up to 920 clears the status bar.</param>
    /// <param name="color">lightblue, darkblue, green, orange, purple or red.</param>
    /// <param name="onClose">Adds "Header/Close Button".</param>
    /// <param name="subtitle">Adds "Header/Subtitle".</param>
    /// <param name="header">Further children of the header.</param>
    public static SceneObject[] Dialog(
        float height, string color, SceneObject[] body, Action? onClose = null, bool subtitle = false,
        SceneObject[]? header = null)
    {
        var (width, headerHeight, middle) = (DialogWidth, subtitle ? 112 : 92, -StatusBarHeight / 2);
        var top = Picture("Header", Place.Center(width, headerHeight, y: middle + (height - headerHeight) / 2), $"header_{color}")
            .With(Text("Title", Place.Top(subtitle ? 14 : 12, subtitle ? 56 : 68, sides: 56), TextStyle.Title));
        if (subtitle)
            top.With(Text("Subtitle", Place.Bottom(12, 30, Gutter), TextStyle.Light.Sized(21)));
        top.With(header);
        if (onClose != null)
            top.With(CloseButton(onClose));
        return
        [
            Card("Card", Place.Center(width, height, y: middle)),
            Box("Body", Place.Center(width, height - headerHeight, y: middle - headerHeight / 2f)).With(body),
            top,
        ];
    }

    /// <summary>The column "Contents" of a dialog's body, as tall as the sections that are shown in it.</summary>
    public static SceneObject Contents(float spacing) => Column("Contents", Place.Top(22, 0, Gutter).About(0.5f, 1), spacing)
        .Set<StackLayout>(column => column.FitsChildren = true);

    /// <summary>Makes a dialog's page grow and shrink with its <see cref="Contents"/>.</summary>
    /// <param name="below">The room to keep under them.</param>
    public static SceneObject FittingContents(this SceneObject page, float below) => page.With(new DialogFit(below));

    /// <summary>A sheet of paper with its shadow.</summary>
    public static SceneObject Card(string name, Place place) => Box(name, place).With(
        Panel("Shadow", Place.Bottom(-13, 72), Palette.Ink.WithAlpha(0.35f), radius: 30),
        Picture("Paper", Place.Fill, "popup_white"));
}
