/*
 * Declares SetupSelection with an empty body, so calling it changes nothing.
 */
namespace ClearToBoard.Game;

public sealed partial class SmugglerRecruitMenu
{
    public void SetupSelection() { }
}
