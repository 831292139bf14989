namespace ClearToBoard.Game;

public sealed partial class MissionSelectMenu : MenuPage;
