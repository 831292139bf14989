namespace ClearToBoard.Stage;

internal static class SmugglerDetailsLayout
{
    public static SceneObject Build() => Page<SmugglerDetailsMenu>("Smuggler Details Menu", page => []);
}
