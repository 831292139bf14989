namespace ClearToBoard.Game;

public sealed partial class CourtroomMenu : MenuPage;
