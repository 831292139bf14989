namespace ClearToBoard.Stage;

internal static class CollectionLayout
{
    public static SceneObject Build() => Page<CollectionMenu>("Collection Menu", page => []);
}
