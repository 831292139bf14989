namespace ClearToBoard.Game;

public abstract partial class MenuPage : Component;
