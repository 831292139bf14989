namespace ClearToBoard.Game;

public sealed partial class TutorialsMenu : MenuPage;
