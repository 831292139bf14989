namespace ClearToBoard.Game;

public sealed partial class PlayerProfileMenu : MenuPage;
