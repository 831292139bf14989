namespace ClearToBoard.Game;

public sealed partial class SpecialOfferMenu : MenuPage;
