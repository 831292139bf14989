/*
 * Gives FriendSelectMenu an UpdateFriendList that does nothing.
 */
namespace ClearToBoard.Game;

public sealed partial class FriendSelectMenu
{
    public void UpdateFriendList() { }
}
