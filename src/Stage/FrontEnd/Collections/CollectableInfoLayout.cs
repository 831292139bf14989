/*
 * Builds the page for a single collectable: a stage for each rarity, an anchor that bobs in front
 * of them, an info text and a sell button. Tier makes the stages, which all fill the same place,
 * so they are meant to be shown one at a time.
 */
using static ClearToBoard.Stage.ShopWidgets;

namespace ClearToBoard.Stage;

internal static class CollectableInfoLayout
{
    /// <summary>
    /// Shared by the stages and the anchor, so the object stays centred on its stage. It ends at 22
    /// + 510 = 532, and the gems hang 32 lower, to 564, just above the info text at 574.
    /// </summary>
    private static readonly Place Display = Place.Top(22, 510, Gutter);

    public static SceneObject Build() => Page<CollectableInfoMenu>("Collectable Info Menu", page => Dialog(900, "darkblue",
    [
        Box("Tiers", Display).With([.. Enumerable.Range(0, Collectable.NumRarityTiers).Select(Tier)]),
        Box("Collectable Anchor", Display).With(Box("Axis", Place.Center(370, 370, y: 18)).Playing(Tweens.Bob(6, 3))),
        Text("Info", Place.Top(574, 100, Gutter), TextStyle.Heading.Sized(27)),
        BareButton("Sell Button", Place.Bottom(Gutter, ButtonHeight).Wide(360), "green", page.OnSell).With(
            Text("Text", Face.Between(62, 24), TextStyle.Button.Sized(30)),
            Icon("Icon", Place.Middle(8, 84).Left(-26, 84), "buck_single")),
    ], page.OnClose));

    /// <summary>The stage of one rarity, told by its colour and by its number of gems: stars are for ratings.</summary>
    private static SceneObject Tier(int tier) => Showcase($"Tier {tier + 1}", Place.Fill, RarityLook.ColorOf(tier), 840).With(
        Picture("Glow", Place.Center(500, 480, y: 10), "glow"),
        Row("Stars", Place.Bottom(-32, 76), spacing: 0).With(
        [
            .. Enumerable.Range(0, tier + 1).Select(
                i => Icon($"Star {i}", Place.Center(76, 76), "rarity_gem").Playing(Tweens.Pop(0.3f + 0.15f * i))),
        ]));
}
