namespace ClearToBoard.Stage;

internal static class FriendSelectLayout
{
    public static SceneObject Build() => Page<FriendSelectMenu>("Friend Select Menu", page => []);
}
