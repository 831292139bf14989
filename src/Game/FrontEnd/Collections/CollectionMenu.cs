namespace ClearToBoard.Game;

public sealed partial class CollectionMenu : MenuPage;
