namespace ClearToBoard.Game;

public sealed partial class PackTheBagMenu : MenuPage;
