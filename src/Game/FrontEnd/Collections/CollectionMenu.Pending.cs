/*
 * Gives the collection menu empty news methods and a query that answers false.
 */
namespace ClearToBoard.Game;

public sealed partial class CollectionMenu
{
    public void NewScanner() { }
    public void NewUniform() { }
    public void NewAvatar() { }
    public void NewUpgradeBuff() { }
    public void NewCollectable() { }
    public bool GetIsAnythingNew() => false;
}
