namespace ClearToBoard.Stage;

internal static class LoginLayout
{
    public static SceneObject Build() => Page<LoginMenu>("Login Menu", page => []);
}
