namespace ClearToBoard.Game;

public sealed partial class LanguageSelectMenu : MenuPage;
