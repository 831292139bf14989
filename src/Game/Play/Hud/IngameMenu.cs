namespace ClearToBoard.Game;

public sealed partial class IngameMenu : MenuPage;
