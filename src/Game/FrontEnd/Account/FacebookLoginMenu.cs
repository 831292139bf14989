namespace ClearToBoard.Game;

public sealed partial class FacebookLoginMenu : MenuPage;
