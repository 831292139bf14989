/*
 * Builds the album of collectables: a status line with a progress bar on top, and below it the
 * paged grid from TilePages. One hidden tile, made by CollectableTile, is the pattern for the
 * cells.
 */
using static ClearToBoard.Stage.CollectionWidgets;

namespace ClearToBoard.Stage;

internal static class CollectablesLayout
{
    /// <summary>
    /// The tile's model size follows from the column count: the dialog's width less 82 is shared
    /// among the columns, and 34 is taken off for the tile's edges.
    /// </summary>
    public static SceneObject Build() => Page<CollectablesMenu>("Collectables Menu", page => Dialog(900, "red",
    [
        Icon("Album", Place.Top(12, 84).Left(Gutter - 4, 84), "icon_album").Turned(6),
        Text("Status text", Place.Top(16, 36).Between(120, 250), TextStyle.Heading.Sized(24).Left),
        Text("Status count", Place.Top(16, 36).Right(Gutter, 220), TextStyle.Body.Sized(22).Right),
        Bar("Progress", Place.Top(54, 30).Between(120, Gutter), Palette.Gold),
        .. TilePages(top: 96, sides: 5, CollectablesMenu.Columns, CollectablesMenu.Rows, rowHeight: 200, spacing: 12),
        CollectableTile(model: (DialogWidth - 82) / CollectablesMenu.Columns - 34).Hidden(),
    ], page.OnClose));

    /// <summary>
    /// The button has no handler yet and the gems are all hidden, since both depend on the item
    /// shown. There is one gem per rarity tier, named from "Star 0". The tag's text may not wrap,
    /// because its box is only 44 - 10 = 34 wide.
    /// </summary>
    private static SceneObject CollectableTile(float model) =>
        Box("Collectable", Place.Fill).With(Box("Contents", Place.Fill).With(
        BareButton("Collectable Button", Place.Fill, "empty", null).With(
            Picture("Glow", Place.Center(model + 36, model + 36, y: 14), "glow"),
            Box("Collectable Anchor", Place.Center(model, model, y: 14)),
            Text("Number", Place.Top(8, 28).Between(16, 44), TextStyle.Button.Sized(19).Left),
            Row("Stars", Place.Bottom(42, 22), spacing: 0).With([
                .. Enumerable.Range(0, Collectable.NumRarityTiers)
                    .Select(i => Icon($"Star {i}", Place.Center(22, 22), "rarity_gem_small").Hidden()),
            ]),
            Amount("Cost", Place.Bottom(17, 28), "xraybuck_icon_00", TextStyle.Button.Sized(19), widest: 84),
            Picture("ImageTag", Place.Top(-8, 42).Right(-6, 44), "number_badge").With(
                Text("Text", Place.Inset(5), TextStyle.Light.Sized(20)).Set<Label>(label => label.Wraps = false)))));
}
