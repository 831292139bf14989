namespace ClearToBoard.Game;

public sealed partial class SmugglerRecruitMenu : MenuPage;
