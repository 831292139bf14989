namespace ClearToBoard.Stage;

internal static class CollectableInfoLayout
{
    public static SceneObject Build() => Page<CollectableInfoMenu>("Collectable Info Menu", page => []);
}
