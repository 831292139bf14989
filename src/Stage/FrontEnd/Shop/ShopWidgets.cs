namespace ClearToBoard.Stage;

/// <summary>What the pages that sell something have in common.</summary>
internal static class ShopWidgets
{
    /// <summary>A coloured stage with turning rays, for the thing on offer.</summary>
    public static SceneObject Showcase(string name, Place place, Color color, float raysSize, float radius = 20) =>
        Panel(name, place, color, radius: radius).With(
            Box("Window", Place.Fill).Masked(radius).With(
                Picture("Rays", Place.Center(raysSize, raysSize), "spinglow", Color.White.WithAlpha(0.55f))
                    .Playing(Tweens.Spin(30))));

    /// <summary>A red banner with the label "Text".</summary>
    public static SceneObject Ribbon(string name, Place place, float size) =>
        Picture(name, place, "squarebutton_tag").With(Text("Text", Place.Inset(20, 2, 20, 4), TextStyle.Banner.Sized(size)));

    /// <summary>What a product does, in the label "Background/Text".</summary>
    public static SceneObject BonusEffect(Place place) =>
        Box("Bonus Effect", place).With(Section("Background", Place.Fill, Palette.Go).With(
        Icon("Icon", Place.Middle(0, 68).Left(14, 68), "icon_effect"),
        Text("Text", Place.Inset(92, 6, 16, 6), TextStyle.Heading.Sized(22).Left)));

    /// <summary>The showcase across the top of a dialog of the given height.</summary>
    public static SceneObject OfferDisplay(float dialogHeight, float height, Color color)
    {
        const float BelowTop = 112;
        var y = (dialogHeight - StatusBarHeight - height) / 2 - BelowTop;
        return Showcase("OfferDisplay", Place.Center(DialogWidth - 2 * Gutter, height, y: y), color, 720).With(
            Twinkle("Spark 0", 34, -225, 105, 1.3f),
            Twinkle("Spark 1", 24, -160, 122, 1.9f),
            Twinkle("Spark 2", 38, 215, 100, 1.6f));
    }

    private static SceneObject Twinkle(string name, float size, float x, float y, float seconds) =>
        Icon(name, Place.Center(size, size, x, y), "spark").Playing(Tweens.Pulse(-0.6f, seconds));
}
