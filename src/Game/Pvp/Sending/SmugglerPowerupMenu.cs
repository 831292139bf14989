namespace ClearToBoard.Game;

public sealed partial class SmugglerPowerupMenu : MenuPage;
