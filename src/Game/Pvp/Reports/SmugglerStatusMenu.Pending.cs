/*
 * Declares the airport field of SmugglerStatusMenu, which starts as null.
 */
namespace ClearToBoard.Game;

public sealed partial class SmugglerStatusMenu
{
    public Airport m_Airport = null!;
}
