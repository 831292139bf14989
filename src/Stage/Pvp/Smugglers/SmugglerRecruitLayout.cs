namespace ClearToBoard.Stage;

internal static class SmugglerRecruitLayout
{
    public static SceneObject Build() => Page<SmugglerRecruitMenu>("Smuggler Recruit Menu", page => []);
}
