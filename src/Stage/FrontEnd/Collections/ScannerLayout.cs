/*
 * Builds the scanner page: a framed showcase holding a bobbing scanner preview and a panel that
 * shows a glow behind the secret's sheet, followed by product info made with its secret flag set.
 */
using static ClearToBoard.Stage.CarouselLayout;

namespace ClearToBoard.Stage;

internal static class ScannerLayout
{
    public static SceneObject Build() => Page<ScannerMenu>("Scanner Menu", page => Frame(page, "icon_scanner", Height,
    [
        ShopWidgets.Showcase("Scanner Holder", Display, Palette.Sky, 720).With(
            ScannerPreview("Scanner", (CardWidth - 72) / 768).Playing(Tweens.Bob(5, 3)),
            Panel("Scanner Secret", Place.Fill, Palette.Navy).With(
                Picture("Glow", Place.Fill, "glow", Palette.Sky), Icon("Sheet", Place.Inset(16), "scanner_secret"))),
        Info("Product Info", secret: true),
    ]));
}
