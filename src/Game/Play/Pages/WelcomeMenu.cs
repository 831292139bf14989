namespace ClearToBoard.Game;

public sealed partial class WelcomeMenu : MenuPage;
