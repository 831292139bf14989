/*
 * Answers each request for a tip with false, whatever the arguments.
 */
namespace ClearToBoard.Game;

public sealed partial class TutorialsMenu
{
    public static bool Show(eTutorials eTutorial, bool bForce = false) => false;
}
