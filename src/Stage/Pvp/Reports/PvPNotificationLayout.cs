namespace ClearToBoard.Stage;

internal static class PvPNotificationLayout
{
    public static SceneObject Build() => Page<PvPNotificationMenu>("PVPNotificationMenu", page => []);
}
