namespace ClearToBoard.Game;

public sealed partial class PvPNotificationMenu : MenuPage;
