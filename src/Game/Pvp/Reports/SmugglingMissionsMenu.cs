namespace ClearToBoard.Game;

public sealed partial class SmugglingMissionsMenu : MenuPage;
