namespace ClearToBoard.Game;

public sealed partial class TutorialsMenu
{
    public bool Show(eTutorials eTutorial, bool bForce) => false;
}
