/*
 * Answers each of its three button lookups with null.
 */
namespace ClearToBoard.Game;

public sealed partial class IngameMenu
{
    public Button? GetExplodedViewButton() => null;
    public Button? GetSuperScannerButton() => null;
    public Button? GetTurboScannerButton() => null;
}
