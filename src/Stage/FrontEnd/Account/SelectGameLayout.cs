namespace ClearToBoard.Stage;

internal static class SelectGameLayout
{
    public static SceneObject Build() => Page<SelectGameMenu>("Select Game Menu", page => []);
}
