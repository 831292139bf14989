namespace ClearToBoard.Game;

public sealed partial class Wipe : MenuPage;
