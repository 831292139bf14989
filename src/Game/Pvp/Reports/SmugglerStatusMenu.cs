namespace ClearToBoard.Game;

public sealed partial class SmugglerStatusMenu : MenuPage;
