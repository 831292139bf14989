namespace ClearToBoard.Game;

public sealed partial class XRayShopMenu : MenuPage;
