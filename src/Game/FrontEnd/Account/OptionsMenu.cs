namespace ClearToBoard.Game;

public sealed partial class OptionsMenu : MenuPage;
