namespace ClearToBoard.Game;

public sealed partial class MissionCompleteMenu : MenuPage;
