namespace ClearToBoard.Game;

public sealed partial class CollectableInfoMenu : MenuPage;
