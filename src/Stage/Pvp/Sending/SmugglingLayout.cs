namespace ClearToBoard.Stage;

internal static class SmugglingLayout
{
    public static SceneObject Build() => Page<SmugglingMenu>("Smuggling Menu", page => []);
}
