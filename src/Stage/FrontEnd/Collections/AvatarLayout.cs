namespace ClearToBoard.Stage;

internal static class AvatarLayout
{
    public static SceneObject Build() => Page<AvatarMenu>("Avatar Menu", page => []);
}
