/*
 * Lays out the special offer page from two parts, a red dialog and a gold offer display. Build
 * gives Page a function of the page object, whose handlers the buy and no-thanks buttons call
 * directly. Texts get a name, a place and a style here, but no wording.
 */
using static ClearToBoard.Stage.ShopWidgets;

namespace ClearToBoard.Stage;

internal static class SpecialOfferLayout
{
    /// <summary>
    /// Goes to both Dialog and OfferDisplay, so that the two parts reckon with the same dialog
    /// height.
    /// </summary>
    private const float Height = 860;

    /// <summary>
    /// A box named "Seasonal" stands in the message and another in the display, so tell them apart
    /// by their parents. The avatar is cut to a circle: its 204 square less 9 on each side is 186,
    /// and the mask's radius of 93 is half of that.
    /// </summary>
    public static SceneObject Build() => Page<SpecialOfferMenu>("SpecialOffer", page =>
    [
        .. Dialog(Height, "red",
        [
            Box("Message", Place.Bottom(232, 186, Gutter)).With(Box("Seasonal", Place.Fill).With(
                Text("text", Place.Top(0, 76), TextStyle.Heading.Sized(27)),
                Text("extras", Place.Top(76, 54), TextStyle.Body.Sized(22)),
                Section("Plate", Place.Bottom(4, 46).Wide(330), Palette.Stop).With(
                    Icon("Clock", Place.Middle(2, 54).Left(-12, 54), "icon_hourglass")),
                Text("smalltext", Place.Bottom(4, 46).Wide(250, 14), TextStyle.Heading.Sized(24).In(Palette.Stop)))),
            BareButton("Ok Button", Place.Bottom(110, 112).Wide(440), "green", page.OnBuyButton).With(
                Text("Offer", Place.Top(10, 34, sides: 20), TextStyle.Button.Sized(23)),
                Text("Price", Place.Top(44, 46, sides: 20), TextStyle.Button.Sized(36)),
                Shine(always: true)),
            TextButton("Cancel Button", Place.Bottom(Gutter, 70).Wide(280), "blue", page.OnNoThanksButton, size: 24),
        ]),
        OfferDisplay(Height, 300, Palette.Gold).With(Box("Offer", Place.Fill).With(Box("Seasonal", Place.Fill).With(
            Box("items", Place.Inset(0, 0, 0, 24)).With(
                Icon("gift", Place.Center(150, 150, x: -165, y: -22), "package_open").Turned(8).Playing(Tweens.Pop(0.35f)),
                Icon("coins", Place.Center(150, 150, x: 165, y: -26), "icon_10coins").Playing(Tweens.Pop(0.5f)),
                Box("avatarpack", Place.Center(204, 204)).Playing(Tweens.Bob(6)).With(
                    Picture("rim", Place.Inset(-4), "disc", Palette.Ink),
                    Picture("background", Place.Fill, "disc").With(
                        Box("mask", Place.Inset(9)).Masked(93).With(Picture("avatar", Place.Fill, "opponent_photo"))))),
            Ribbon("label", Place.Bottom(-20, 60).Wide(440), 30)))),
    ]);
}
