/*
 * Builds the cards of the X-ray shop: upright ones for power-ups and bundles, and a flat strip for
 * the premium bundle. PowerUp and Bundle supply only the product area and leave the rest to
 * ShelfCard, while Strip arranges its own panel. Both forms take their button, badge and tick from
 * the same helpers and use the same child names. Each card starts hidden. Huddle places the items
 * of an upright bundle when it is arranged.
 */
using static ClearToBoard.Stage.ShopWidgets;

namespace ClearToBoard.Stage;

/// <summary>The templates that an <see cref="XRayShopPanel"/> fills in.</summary>
internal static class XRayShopCards
{
    /// <summary>
    /// Fits between the other parts of ShelfCard: the name ends at 56 from the top, and the
    /// description reaches 85 + 92 = 177 from the bottom.
    /// </summary>
    private static readonly Place ProductArea = Place.Inset(12, 58, 12, 178);

    /// <summary>
    /// The padlock panel lies inside the showcase, but the out-of-stock panel is its sibling and
    /// covers the same area.
    /// </summary>
    public static SceneObject PowerUp(string name, Color color) => ShelfCard(
        name,
        Showcase("Product", ProductArea, color, 340, radius: 14).With(
            Box("Item", Place.Fill.Wide(156).Rows(0.1f, 0.9f)).Playing(Tweens.Bob(4)),
            Panel("Locked", Place.Fill, Palette.Ink.WithAlpha(0.72f), radius: 14).With(
                Icon("Padlock", Place.Center(76, 76), "pvp_padlock"))),
        Panel("OutOfStock", ProductArea, Palette.Navy.WithAlpha(0.5f), radius: 14).With(
            Ribbon("Ribbon", Place.Middle(0, 46, sides: -4), 21).Turned(8)));

    public static SceneObject Bundle(string name) => ShelfCard(
        name, Showcase("Product", ProductArea, Palette.Tip, 340, radius: 14).With(BundleItems("Container", Place.Inset(8))));

    /// <summary>The premium bundle, which lies across the screen under the shelf.</summary>
    public static SceneObject Strip(string name) => Box(name, Place.Inset(12, 6, 12, 6)).Hidden().With(
        Panel("Backdrop", Place.Fill, Palette.Gold, Palette.Ink).With(
            Text("Name", Place.Top(8, 32).Between(16, 384), TextStyle.Heading.Sized(26).Left),
            Text("Description", Place.Inset(16, 38, 384, 6), TextStyle.Caption.Sized(17).Left.Top),
            Box("Product", Place.Middle(0, 60).Right(142, 236)).With(
                Row("Container", Place.Fill, spacing: 2, evenly: true).With(Anchors())),
            BuyButton(Place.Middle(0, 72).Right(10, 124)),
            Deal(Place.Top(-12, 56).Right(108, 56)),
            Tick(Place.Top(-14, 40).Right(-6, 40))));

    /// <summary>
    /// Huddle places the anchors, so the Place.Fill that each starts with does not last.
    /// </summary>
    public static SceneObject BundleItems(string name, Place place) => Box(name, place).With(new Huddle()).With(Anchors());

    /// <summary>
    /// Makes one empty box for each slot of the menu, named from "Item_0". The strip puts them in
    /// an even row instead of a Huddle.
    /// </summary>
    private static SceneObject[] Anchors() =>
        [.. Enumerable.Range(0, XRayShopMenu.Slots).Select(i => Box($"Item_{i}", Place.Fill))];

    /// <summary>
    /// The product parts go between the name and the description, so the deal badge and the tick
    /// come after them in the list. The ribbon rises 20 above the backdrop, within the top margin
    /// of 24.
    /// </summary>
    private static SceneObject ShelfCard(string name, params SceneObject[] product) =>
        Box(name, Place.Inset(6, 24, 6, 26).About(0.5f, 0)).Hidden().With(
            Picture("Backdrop", Place.Fill, "popup_white").With(
            [
                Text("Name", Place.Top(14, 42, sides: 14), TextStyle.Heading.Sized(27)),
                .. product,
                Text("Description", Place.Bottom(85, 92, sides: 12), TextStyle.Body.Sized(19)),
                BuyButton(Place.Bottom(14, 70, sides: 14)),
                Deal(Place.Top(48, 70).Left(0, 70)),
                Tick(Place.Top(50, 60).Right(4, 60)),
            ]),
            Ribbon("Recommended Label", Place.Top(-20, 38, sides: 12), 20).Playing(Tweens.Pulse(0.04f)));

    /// <summary>
    /// One row holds a section for each form of price and one for the sold text, all in the same
    /// style. No click action is bound here.
    /// </summary>
    private static SceneObject BuyButton(Place place)
    {
        var style = TextStyle.Button.Sized(27);
        return BareButton("Button", place, "green", null).With(Row("Contents", Face, spacing: 0, evenly: true).With(
            Amount("BuckSection", Place.Fill, "buck_single", style, widest: 196),
            Amount("CoinSection", Place.Fill, "icon_coin_small", style, widest: 60),
            Text("SoldSection", Place.Fill, style)));
    }

    private static SceneObject Deal(Place place) =>
        Icon("Deal", place, "bonus_badge").Turned(12).With(Text("Text", Place.Inset(2), TextStyle.Button.Sized(19)));

    private static SceneObject Tick(Place place) => Icon("Tick", place, "colorgame_check").Playing(Tweens.Pop());

    /// <summary>Puts its shown children in two rows at most, and centres each row.</summary>
    private sealed class Huddle : AutoLayout
    {
        /// <summary>
        /// Counting stops at the first inactive child, so shown children must come before hidden
        /// ones. The sums suit up to four of them, and with none the loop does nothing.
        /// </summary>
        public override void Arrange()
        {
            var count = 0;
            while (count < Owner.Children.Count && Owner.Children[count].Active)
                count++;
            var rows = count > 2 ? 2 : 1;
            // Takes the smaller of two limits, so that two cells fit across the width and all rows
            // fit in the height.
            var height = MathF.Min(Owner.Rect.Width / 2 / PowerUpModels.Aspect, Owner.Rect.Height / rows);
            var cell = new Vector2(height * PowerUpModels.Aspect, height);
            for (var i = 0; i < count; i++)
            {
                var (row, column) = Math.DivRem(i, 2);
                // With three items, the first row has columns at -0.5 and 0.5 of a cell, and the
                // lone third item gets 0, the centre.
                var middle = cell * new Vector2(column - (Math.Min(2, count - 2 * row) - 1) / 2f, (rows - 1) / 2f - row);
                // Anchored at the owner's centre, each item spans 0.96 of its cell, which leaves a
                // small gap between neighbours.
                var rect = Owner.Children[i].Rect;
                (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.5f), new Vector2(0.5f));
                (rect.OffsetMin, rect.OffsetMax) = (middle - cell * 0.48f, middle + cell * 0.48f);
            }
        }
    }
}
