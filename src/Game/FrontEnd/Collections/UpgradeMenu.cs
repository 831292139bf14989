namespace ClearToBoard.Game;

public sealed partial class UpgradeMenu : MenuPage;
