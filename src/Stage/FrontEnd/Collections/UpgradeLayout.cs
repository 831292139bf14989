namespace ClearToBoard.Stage;

internal static class UpgradeLayout
{
    public static SceneObject Build() => Page<UpgradeMenu>("Upgrade Menu", page => []);
}
