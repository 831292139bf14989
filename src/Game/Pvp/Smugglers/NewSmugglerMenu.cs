namespace ClearToBoard.Game;

public sealed partial class NewSmugglerMenu : MenuPage;
