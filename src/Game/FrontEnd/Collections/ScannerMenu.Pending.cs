/*
 * Holds one optional item, which is null until a caller sets it.
 */
namespace ClearToBoard.Game;

public sealed partial class ScannerMenu
{
    public Collection? m_StartItem;
}
