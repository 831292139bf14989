namespace ClearToBoard.Stage;

internal static class SmugglerSelectLayout
{
    public static SceneObject Build() => Page<SmugglerSelectMenu>("Smuggler Select Menu", page => []);
}
