namespace ClearToBoard.Game;

public sealed partial class EarnXRayBucksMenu : MenuPage;
