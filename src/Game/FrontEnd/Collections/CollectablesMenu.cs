namespace ClearToBoard.Game;

public sealed partial class CollectablesMenu : MenuPage;
