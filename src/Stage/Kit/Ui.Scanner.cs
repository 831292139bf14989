/*
 * Builds a small picture of the scanner from named parts laid out at full size, then scales the
 * finished tree as one.
 */
namespace ClearToBoard.Stage;

public static partial class Ui
{
    /// <summary>The whole scanner in small, for <see cref="ScannerSkin"/> to dress. It is 768 by 504 at a scale of 1.</summary>
    public static SceneObject ScannerPreview(string name, float scale, float x = 0, float y = 0)
    {
        // Shared by the mask and the edge line, whose slices it scales by 40 / 20 = 2.
        const float CornerRadius = 40;
        // Slots step by 120 from -180, which is centred only for four. "Screen Edge" reaches 4
        // pixels past "Screen" on each side, so their insets must change together.
        var scanner = Box(name, Place.Center(768, 504, x, y)).Masked(CornerRadius).With(
            Picture("Base", Place.Fill, "scanner_00_base").With(
            [
                .. Enumerable.Range(0, XRayShopMenu.Slots).Select(
                    i => Picture($"Powerup Slot {i}", Place.Bottom(16, 80).Wide(96, 120 * (i - 1.5f)), "scanner_00_powerupslot")),
            ]),
            Picture("Screen", Place.Inset(60, 50, 60, 142), "white", Palette.XRayScreen).With(
                Icon("Bag", Place.Inset(24), "scanner_demo_bag")),
            Picture("Frame", Place.Top(10, 384, sides: 24), "scanner_00_frame").With(
                Picture("Screen Edge", Place.Inset(32, 36, 32, 28), "scanner_00_screenedge")),
            Picture("Edge", Place.Fill, "panel_line", Palette.Ink).Set<Image>(image => image.SliceScale = CornerRadius / 20));
        // Shrinks about the central pivot, so x and y stay unscaled: 0.5 shows 384 by 252.
        scanner.LocalScale = new Vector3(scale);
        return scanner;
    }
}
