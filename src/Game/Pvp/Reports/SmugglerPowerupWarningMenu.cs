namespace ClearToBoard.Game;

public sealed partial class SmugglerPowerupWarningMenu : MenuPage;
