namespace ClearToBoard.Game;

public sealed partial class FrontEndMenu : MenuPage;
