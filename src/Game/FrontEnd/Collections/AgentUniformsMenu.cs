namespace ClearToBoard.Game;

public sealed partial class AgentUniformsMenu : MenuPage;
