/*
 * Lays out the offer of a premium item: a dialog with name, description, effect and buttons, and a
 * showcase laid over its upper part. The showcase holds a box for each kind of item, all in the
 * same space, so only the box that suits the offer should be visible.
 */
using static ClearToBoard.Stage.ShopWidgets;

namespace ClearToBoard.Stage;

internal static class PremiumContentOfferLayout
{
    /// <summary>
    /// Goes to both Dialog and OfferDisplay, which works out its vertical position from it; with
    /// differing values the showcase would leave its place in the dialog.
    /// </summary>
    private const float Height = 880;

    /// <summary>
    /// Spreading the dialog's objects makes the showcase and the stars their later siblings, so
    /// they are drawn on top.
    /// </summary>
    public static SceneObject Build() => Page<PremiumContentOfferMenu>("PremiumContentOffer", page =>
    [
        .. Dialog(Height, "orange",
        [
            Box("Message", Place.Bottom(108, 328, Gutter)).With(Box("Contents", Place.Fill).With(
                Text("Name", Place.Top(0, 50), TextStyle.Heading.Sized(36)),
                Text("Description", Place.Top(50, 66), TextStyle.Body.Sized(23)),
                BonusEffect(Place.Top(124, 100)),
                BareButton("Button", Place.Bottom(0, 88).Wide(400), "green", page.OnBuyButton).With(
                    Box("Contents", Face).With(
                        Box("SoldSection", Place.Fill).With(Text("Text", Place.Fill, TextStyle.Button.Sized(32)))),
                    Shine(always: true)))),
            TextButton("Cancel Button", Place.Bottom(Gutter, 70).Wide(280), "blue", page.OnNoThanksButton, size: 24),
        ]),
        OfferDisplay(Height, 320, Palette.Sky).With(Box("Offer", Place.Fill).With(
            Box("Scanner", Place.Fill).With(ScannerPreview("Scanner", 0.52f)).Playing(Tweens.Pop()),
            Box("Uniform", Place.Inset(0, 14, 0, 16)).With(
                CollectionWidgets.AgentAnchor("Agent Anchor 1", Place.Fill.Wide(220, -105), look: 0),
                CollectionWidgets.AgentAnchor("Agent Anchor 2", Place.Fill.Wide(220, 105), look: 1)),
            Box("Upgrade", Place.Center(240, 200, y: 6)).Playing(Tweens.Bob(6)),
            Box("Collectable", Place.Fill).With(
                Icon("CollectableAnchor", Place.Center(280, 280), "collectable_backdrop").With(
                    Box("Axis", Place.Center(180, 180)))))),
        Tweens.StarBurst("Stars", Place.Center(10, 10, y: 150), radius: 320, delay: 0.1f),
    ]);
}
