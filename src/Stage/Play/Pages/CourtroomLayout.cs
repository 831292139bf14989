namespace ClearToBoard.Stage;

internal static class CourtroomLayout
{
    public static SceneObject Build() => Page<CourtroomMenu>("Courtroom Menu", page => []);
}
