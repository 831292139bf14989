/*
 * Fills the panels of the scanner carousel, deciding from the player's ownership and sight of an
 * item whether its scanner and details appear.
 */
namespace ClearToBoard.Game;

/// <summary>The scanner skins. One that is still locked stands under a dust sheet.</summary>
public sealed class ScannerMenu() : CarouselMenu(eCollectionType.SCANNER_SKIN)
{
    public override void SetupStrings() => SetUpper("Header/Title", "SCANNER_MENU_TITLE");

    protected override void Illustrate(Collection item, SceneObject panel)
    {
        var (scanner, bShown) = (panel.Find("Scanner Holder/Scanner"), Player.Owns(item) || Player.CanSee(item));
        panel.Name = $"Scanner_{item.m_iScannerSkinId}";
        scanner.Active = panel.Find("Product Info/Contents").Active = bShown;
        // The exact opposite of the scanner's state, so a panel shows one or the other.
        panel.Find("Scanner Holder/Scanner Secret").Active = !bShown;
        ScannerSkin.Apply(item, scanner);
    }
}
