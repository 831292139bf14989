namespace ClearToBoard.Stage;

internal static class StoreLayout
{
    public static SceneObject Build() => Page<StoreMenu>("Store Menu", page => []);
}
