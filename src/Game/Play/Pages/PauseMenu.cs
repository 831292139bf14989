namespace ClearToBoard.Game;

public sealed partial class PauseMenu : MenuPage;
