namespace ClearToBoard.Game;

public sealed partial class AvatarMenu : MenuPage;
