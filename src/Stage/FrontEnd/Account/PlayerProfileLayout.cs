namespace ClearToBoard.Stage;

internal static class PlayerProfileLayout
{
    public static SceneObject Build() => Page<PlayerProfileMenu>("Player Profile Menu", page => []);
}
