namespace ClearToBoard.Game;

public sealed partial class ScannerMenu : MenuPage;
