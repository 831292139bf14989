namespace ClearToBoard.Stage;

internal static class PauseLayout
{
    public static SceneObject Build() => Page<PauseMenu>("Pause Menu", page => []);
}
