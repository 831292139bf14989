/*
 * Builds the status bar, a canvas with sorting order 400 that holds three counters, each in a
 * third of its width.
 */
namespace ClearToBoard.Stage;

internal static class StatusBarLayout
{
    private const int AboveAllPages = 400;

    public static SceneObject Build() =>
        Box("Status Bar", Place.Top(0, StatusBarHeight)).With(new Canvas { SortingOrder = AboveAllPages }).With(
        [
            Picture("Bar", Place.Fill, "white", Palette.Navy),
            Picture("Edge", Place.Bottom(-3, 3), "white", Palette.Ink),
            .. Counter("Bucks", 0, "buck_single"),
            .. Counter("XP", 1, "xp_icon_00"),
            .. Counter("Coins", 2, "icon_coin_small"),
        ]);

    private static SceneObject[] Counter(string name, int index, string icon)
    {
        // Counter 1 spans 1/3 to 2/3 of the bar, less 18 at both ends. The icon reaches from -10
        // to 38 within it, so the text begins at 42 to clear it.
        var place = Place.Middle(0, 38).Share(index / 3f, (index + 1) / 3f, sides: 18);
        var beside = place with
        {
            OffsetMin = place.OffsetMin + new Vector2(42, 0),
            OffsetMax = place.OffsetMax - new Vector2(12, 0),
        };
        return
        [
            Picture($"{name} Plate", place, "hud_panel").With(Icon("Icon", Place.Middle(0, 48).Left(-10, 48), icon)),
            Text(name, beside, TextStyle.Light).Set<Label>(label => label.Wraps = false),
        ];
    }
}
