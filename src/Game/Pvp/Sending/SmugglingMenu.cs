namespace ClearToBoard.Game;

public sealed partial class SmugglingMenu : MenuPage;
