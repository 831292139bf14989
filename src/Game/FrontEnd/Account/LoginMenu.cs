namespace ClearToBoard.Game;

public sealed partial class LoginMenu : MenuPage;
