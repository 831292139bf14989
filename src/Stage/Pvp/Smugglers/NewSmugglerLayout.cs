namespace ClearToBoard.Stage;

internal static class NewSmugglerLayout
{
    public static SceneObject Build() => Page<NewSmugglerMenu>("New Smuggler Menu", page => []);
}
