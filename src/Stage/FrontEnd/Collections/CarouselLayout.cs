using static ClearToBoard.Stage.CollectionWidgets;

namespace ClearToBoard.Stage;

/// <summary>The frame of a <see cref="CarouselMenu"/>, and the parts of its product panels.</summary>
internal static class CarouselLayout
{
    /// <summary>From the top of the body to the bottom of the cards.</summary>
    public const float Height = 780;

    /// <summary>The foot of a card that its texts and its button take up.</summary>
    public const float InfoHeight = 346;

    private const float CardGap = 12;

    /// <summary>Room round the cards for their shadows and corner marks.</summary>
    private const float Margin = 24;

    public static float CardWidth => Screen.X * CarouselMenu.PanelPitch - 2 * CardGap;

    /// <summary>The place on a card for the picture of its product.</summary>
    public static Place Display => Place.Inset(CardGap + 18, 18, CardGap + 18, InfoHeight + 4);

    /// <param name="card">What a card holds.</param>
    /// <param name="above">What the body holds above the cards.</param>
    public static SceneObject[] Frame(
        CarouselMenu page, string icon, float cardHeight, SceneObject[] card, params SceneObject[] above) =>
    [
        Backdrop(),
        Box("Body", Place.Middle(-34, Height)).With(above).With(
            Scroll("Selector section", Place.Bottom(-Margin, cardHeight + 2 * Margin), Box("Panelholder", Place.Fill),
                    horizontal: true)
                .With(Box("Product Panel", Place.Inset(0, Margin, 0, Margin)).Hidden()
                    .With(Card("Card", Place.Fill.Between(CardGap, CardGap))).With(card).With(
                        Box("In Use", Place.Top(-18, 72).Right(-2, 72)).Hidden().With(Tick(Place.Fill)),
                        Tweens.StarBurst("Cheer", Place.Center(10, 10, y: 80), radius: 340).Hidden())),
            Picture("Counter", Place.Bottom(-72, 48).Wide(150), "hud_panel")
                .With(Text("Text", Place.Inset(4), TextStyle.Light.Sized(26)))),
        Box("Header", Place.Middle(Height / 2 + 8, 64, sides: 36)).With(
            Row("Title", Place.Fill.Between(60, 60), spacing: 12).With(
                Icon("Icon", Place.Center(72, 72), icon), Word("Text", Screen.X - 290, TextStyle.Banner)),
            CloseButton(page.OnClose)),
    ];

    /// <param name="secret">
    /// A locked product shows nothing but how to unlock it. Otherwise that only takes the button's place.
    /// </param>
    public static SceneObject Info(string name, bool secret) => Box(name, Place.Bottom(0, InfoHeight, CardGap + 20)).With(
        Box("Contents", Place.Fill).With(
            Text("Name", Place.Top(10, 48), TextStyle.Heading.Sized(36)),
            Text("Description", Place.Top(56, 58), TextStyle.Body.Sized(22)),
            ShopWidgets.BonusEffect(Place.Top(120, 100)),
            BareButton("Button", Place.Bottom(24, 88).Wide(340), "green", null).With(
                Row("Contents", Face, evenly: true).With(
                    Amount("CoinSection", Place.Fill, "icon_coin_small", TextStyle.Button.Sized(34)),
                    Amount("BuckSection", Place.Fill, "xraybuck_icon_00", TextStyle.Button.Sized(34)),
                    Box("SoldSection", Place.Fill).With(Text("Text", Place.Fill, TextStyle.Button.Sized(32)))),
                Shine())),
        Panel("No Contents", secret ? Place.Inset(0, 14, 0, 24) : Place.Bottom(24, 88), Palette.Pale(Palette.Navy), Palette.Steel)
            .With(
                Icon("Padlock", secret ? Place.Top(30, 130) : Place.Middle(0, 64).Left(16, 64), "pvp_padlock"),
                secret
                    ? Text("Text", Place.Inset(24, 164, 24, 20), TextStyle.Heading.Sized(28))
                    : Text("Text", Place.Inset(92, 6, 16, 6), TextStyle.Heading.Sized(22).Left)));
}
