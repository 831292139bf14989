namespace ClearToBoard.Stage;

internal static class CollectablesLayout
{
    public static SceneObject Build() => Page<CollectablesMenu>("Collectables Menu", page => []);
}
