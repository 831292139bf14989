namespace ClearToBoard.Game;

public sealed partial class SmugglingResultsMenu : MenuPage;
