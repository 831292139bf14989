namespace ClearToBoard.Stage;

internal static class MissionCompleteLayout
{
    public static SceneObject Build() => Page<MissionCompleteMenu>("Mission Complete Menu", page => []);
}
