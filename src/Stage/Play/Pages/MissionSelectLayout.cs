namespace ClearToBoard.Stage;

internal static class MissionSelectLayout
{
    public static SceneObject Build() => Page<MissionSelectMenu>("Mission Select Menu", page => []);
}
