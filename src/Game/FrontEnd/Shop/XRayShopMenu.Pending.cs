/*
 * Holds one public flag, which is false until something sets it.
 */
namespace ClearToBoard.Game;

public sealed partial class XRayShopMenu
{
    public bool m_bPruneStackToActiveOnReady;
}
