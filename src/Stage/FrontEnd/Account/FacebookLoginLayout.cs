namespace ClearToBoard.Stage;

internal static class FacebookLoginLayout
{
    public static SceneObject Build() => Page<FacebookLoginMenu>("FacebookLogin Menu", page => []);
}
