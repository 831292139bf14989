namespace ClearToBoard.Game;

public sealed partial class SecondChanceMenu : MenuPage;
