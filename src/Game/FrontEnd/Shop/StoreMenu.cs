namespace ClearToBoard.Game;

public sealed partial class StoreMenu : MenuPage;
