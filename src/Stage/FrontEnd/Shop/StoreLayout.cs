/*
 * Lays out the coin store as a scrolling column in an orange dialog: a header, a grid of six coin
 * packs and a special offer row that starts hidden. Build makes the frame, calls Pack once for
 * each entry of Piles, and adds OfferRow below the grid. Closing is the one action bound here,
 * since the buy buttons are built with a null action.
 */
using static ClearToBoard.Stage.ShopWidgets;

namespace ClearToBoard.Stage;

internal static class StoreLayout
{
    /// <summary>
    /// Pack divides by this to find a tile's row. Six piles in threes fill the two rows for which
    /// "Coin Section" has its height.
    /// </summary>
    private const int Columns = 3;
    private const float TileHeight = 268, TileGap = 12;

    /// <summary>
    /// The position in this list is the pack's index, which also goes into the names "Tile0",
    /// "Text0" and "Buy 0 Button". A seventh entry would need a third row in the section's height
    /// and a new divisor for the colour in Pack.
    /// </summary>
    private static readonly string[] Piles =
        ["icon_01coin", "icon_02coins", "icon_03coins", "icon_04coins", "icon_05coins", "icon_10coins"];

    public static SceneObject Build() => Page<StoreMenu>("Store Menu", page =>
    [
        .. Dialog(880, "orange",
        [
            Scroll("Viewport", Place.Inset(8, 2, 8, 22), Column("Contents", Place.Top(0, 0, sides: 14), spacing: 12).With(
                Box("Coin Header", Place.Top(0, 156)).With(
                    Section("Plate", Place.Inset(0, 16, 0, 0), Palette.Gold),
                    Icon("Store", Place.Middle(-8, 116).Left(20, 116), "store_icon").Playing(Tweens.Bob(4)),
                    Text("Text", Place.Top(30, 44).Between(152, 16), TextStyle.Heading.Left),
                    Text("Note", Place.Inset(152, 74, 16, 10), TextStyle.Body.Sized(20).Left.Top)),
                Box("Coin Section", Place.Top(0, 2 * TileHeight + TileGap)).With(
                    Box("Contents", Place.Fill).With([.. Enumerable.Range(0, Piles.Length).SelectMany(Pack)])),
                OfferRow().Hidden())),
        ], page.OnClose),
        Tweens.StarBurst("Cheer", Place.Center(10, 10), radius: 190).Hidden(),
    ]);

    /// <summary>
    /// Returns the tile, its caption and its button as siblings, so all three take their places
    /// from the same grid cell.
    /// </summary>
    private static SceneObject[] Pack(int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        var top = row * (TileHeight + TileGap);
        // Measures down from the top of the tile. For index 4, row 1 and column 1 give a top of
        // 280 and the middle third of the width.
        Place Cell(float down, float height, float sides) =>
            Place.Top(top + down, height).Share((float)column / Columns, (column + 1f) / Columns, sides);
        // Piles grow from 84 to 114 across, and index / 5 carries the colour from one end of the
        // blend to the other.
        var (pile, color) = (84 + 6 * index, Color.Lerp(Palette.Sky, Palette.Smuggling, index / 5f));
        return
        [
            Tile($"Tile{index}", Cell(0, TileHeight, 4)).With(
                Showcase("Showcase", Place.Top(8, 118, sides: 8), color, 230, radius: 11).With(
                    Icon("Pile", Place.Center(pile, pile), Piles[index]).Playing(Tweens.Bob(4, 1.8f + 0.17f * index)))),
            Text($"Text{index}", Cell(128, 40, 12), TextStyle.Caption),
            BareButton($"Buy {index} Button", Cell(168, 92, 12), "green", null).With(
                Text("Text", Place.Top(8, 38, sides: 8), TextStyle.Button.Sized(28)),
                Text("Price", Place.Top(45, 28, sides: 8), TextStyle.Button.Sized(19)).Set<Label>(label => label.Wraps = false)),
        ];
    }

    /// <summary>
    /// The contents start at 62, which clears the header of 50 by 12. That leaves 264 - 62 - 14 =
    /// 188 in height, so the showcase of width 188 is square, and the texts begin 14 beyond it at
    /// 202.
    /// </summary>
    private static SceneObject OfferRow() => Box("Special Section", Place.Top(0, 264)).With(
        Section("Body", Place.Fill, Palette.Stop).With(Box("Contents", Place.Inset(14, 62, 14, 14)).With(
            Box("CollectionPack", Place.Fill).With(
                Showcase("Showcase", Place.Fill.Left(0, 188), Palette.Gold, 320, radius: 14),
                Icon("Image", Place.Inset(10).Left(10, 168), "package_closed"),
                Text("Text", Place.Top(-4, 38).Between(202, 0), TextStyle.Heading.Sized(28).Left)),
            Row("Coins", Place.Top(34, 36).Between(202, 0), spacing: 6, alignment: 0).With(
                Icon("Icon", Place.Center(32, 32), "icon_coin_small"), Word("Text", 260, TextStyle.Heading.Sized(24))),
            Text("Extras", Place.Top(70, 48).Between(202, 0), TextStyle.Body.Sized(19).Left.Top),
            TextButton("Buy Button", Place.Bottom(0, 68).Between(202, 0), "green", null, size: 26))),
        Panel("Header", Place.Top(0, 50), Palette.Stop).With(
            Text("Text", Place.Fill.Share(0, 0.6f, 18), TextStyle.Light.Left),
            Text("Time", Place.Fill.Share(0.55f, 1, 18), TextStyle.Light.Sized(22).Right)));
}
