namespace ClearToBoard.Game;

public sealed partial class FriendSelectMenu : MenuPage;
