namespace ClearToBoard.Stage;

internal static class SmugglerStatusLayout
{
    public static SceneObject Build() => Page<SmugglerStatusMenu>("Smuggler Status Menu", page => []);
}
