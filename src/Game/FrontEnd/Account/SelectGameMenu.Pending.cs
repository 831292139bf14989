/*
 * Takes the cloud save's details and does nothing with them.
 */
namespace ClearToBoard.Game;

public sealed partial class SelectGameMenu
{
    public void SetCloudVersionInfo(Json json) { }
}
