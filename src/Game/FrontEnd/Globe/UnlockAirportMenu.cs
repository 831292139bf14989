namespace ClearToBoard.Game;

public sealed partial class UnlockAirportMenu : MenuPage;
