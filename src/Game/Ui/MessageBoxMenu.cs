namespace ClearToBoard.Game;

public sealed partial class MessageBoxMenu : MenuPage;
