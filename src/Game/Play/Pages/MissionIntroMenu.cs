namespace ClearToBoard.Game;

public sealed partial class MissionIntroMenu : MenuPage;
