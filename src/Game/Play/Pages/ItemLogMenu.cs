namespace ClearToBoard.Game;

public sealed partial class ItemLogMenu : MenuPage;
