namespace ClearToBoard.Stage;

internal static class IngameLayout
{
    public static SceneObject Build() => Page<IngameMenu>("Ingame Menu", page => []);
}
