namespace ClearToBoard.Stage;

internal static class PackTheBagLayout
{
    public static SceneObject Build() => Page<PackTheBagMenu>("Pack The Bag Menu", page => []);
}
