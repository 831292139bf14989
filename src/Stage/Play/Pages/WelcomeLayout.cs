namespace ClearToBoard.Stage;

internal static class WelcomeLayout
{
    public static SceneObject Build() => Page<WelcomeMenu>("Welcome Menu", page => []);
}
