namespace ClearToBoard.Stage;

internal static class ItemLogLayout
{
    public static SceneObject Build() => Page<ItemLogMenu>("Item Log Menu", page => []);
}
