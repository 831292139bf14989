namespace ClearToBoard.Game;

public sealed partial class MainMenu : MenuPage;
