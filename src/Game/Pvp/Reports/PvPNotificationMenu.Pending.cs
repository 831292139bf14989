/*
 * Takes an opponent and does nothing with it.
 */
namespace ClearToBoard.Game;

public sealed partial class PvPNotificationMenu
{
    public void SetParams(Opponent opponent) { }
}
