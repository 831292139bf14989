namespace ClearToBoard.Game;

public sealed partial class LoadingScreenMenu : MenuPage;
