namespace ClearToBoard.Game;

public sealed partial class SmugglerDetailsMenu : MenuPage;
