namespace ClearToBoard.Game;

public sealed partial class SelectGameMenu : MenuPage;
