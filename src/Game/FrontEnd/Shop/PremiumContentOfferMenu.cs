namespace ClearToBoard.Game;

public sealed partial class PremiumContentOfferMenu : MenuPage;
