/*
 * Builds the upgrade page: a framed showcase in which an empty box bobs while the package shadow
 * stays still, followed by product info made with its secret flag set.
 */
using static ClearToBoard.Stage.CarouselLayout;

namespace ClearToBoard.Stage;

internal static class UpgradeLayout
{
    public static SceneObject Build() => Page<UpgradeMenu>("Upgrade Menu", page => Frame(page, "icon_upgrade", Height,
    [
        ShopWidgets.Showcase("Powerup Holder", Display, Palette.Tip, 720).With(
            Picture("Shadow", Place.Bottom(30, 56).Wide(320), "package_shadow"),
            Box("Powerup", Place.Center(288, 240, y: 14)).Playing(Tweens.Bob(8, 2.4f))),
        Info("Product Info", secret: true),
    ]));
}
