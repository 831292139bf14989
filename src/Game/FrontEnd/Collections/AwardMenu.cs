namespace ClearToBoard.Game;

public sealed partial class AwardMenu : MenuPage;
