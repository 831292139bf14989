namespace ClearToBoard.Stage;

public static partial class Ui
{
    /// <summary>
    /// A window onto <paramref name="content"/>, which becomes its child. The content is a <see cref="Column"/>,
    /// <see cref="Row"/> or <see cref="Grid"/>, which then grows with its children, or a box that its page sizes.
    /// </summary>
    public static SceneObject Scroll(string name, Place place, SceneObject content, bool horizontal = false)
    {
        content.Rect.Pivot = horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        content.TryGet<StackLayout>()?.FitsChildren = true;
        content.TryGet<GridLayout>()?.FitsChildren = true;
        var view = Box(name, place).Solid().Masked()
            .With(new ScrollView(content.Rect, horizontal)).With(new DragHandler()).With(content);
        return horizontal
            ? view
            : view.With(Panel("Thumb", Place.Fill.Right(2, 7), Palette.Steel, radius: 3.5f).With(new ScrollThumb()));
    }

    /// <summary>A line to type in, with the labels "Placeholder" and "Text".</summary>
    public static SceneObject Field(string name, Place place, bool password = false, int maxLength = 128)
    {
        var (inside, style) = (Place.Inset(18, 6, 18, 6), TextStyle.Heading.Sized(26).Left);
        var cursor = Picture("Cursor", Place.Middle(0, 32).Left(0, 2), "white", Palette.Sky).Hidden();
        var text = Text("Text", inside, style).Set<Label>(label => (label.Wraps, label.MinFontSize) = (false, 8)).With(cursor);
        var placeholder = Text("Placeholder", inside, style.Sized(22).In(Palette.Steel));
        return Panel(name, place, Color.White, Palette.Steel, radius: 16).Solid().Masked().With(placeholder, text)
            .With(new InputField(text.Get<Label>(), placeholder, cursor.Get<Image>())
            {
                IsPassword = password,
                MaxLength = maxLength,
            });
    }

    /// <summary>A button that opens a list of <paramref name="rows"/> options under itself.</summary>
    public static SceneObject Choice(string name, Place place, int rows)
    {
        const float RowHeight = 52;
        const int AboveAllPages = 500;
        var caption = Text("Label", Face.Between(24, 60), TextStyle.Button.Sized(26));
        var entry = Panel("Option", Place.Top(0, RowHeight, sides: 10), Color.Clear).Clickable(null).Hidden().With(
            Panel("Chosen", Place.Inset(2), Palette.Pale(Palette.Sky), Palette.Sky, radius: 16),
            Text("Text", Place.Inset(8), TextStyle.Heading.Sized(24)));
        var popup = Box("List", Place.Fill).With(new Canvas { SortingOrder = AboveAllPages }).Hidden();
        var dropdown = new Dropdown(caption.Get<Label>(), popup, entry);
        var height = rows * RowHeight + 24;
        popup.With(
            Box("Outside", Place.Center(4 * Screen.X, 4 * Screen.Y)).Clickable(dropdown.Close, sinks: false),
            Card("Sheet", Place.Bottom(-height - 4, height))
                .With(Column("Options", Place.Inset(0, 12, 0, 12), spacing: 0).With(entry)));
        return BareButton(name, place, "blue", dropdown.Open).With(dropdown)
            .With(caption, Icon("Arrow", Face.Right(20, 32), "chevron"), popup);
    }
}
