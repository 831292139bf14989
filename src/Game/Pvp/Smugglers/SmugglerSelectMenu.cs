namespace ClearToBoard.Game;

public sealed partial class SmugglerSelectMenu : MenuPage;
