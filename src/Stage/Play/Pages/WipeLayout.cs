namespace ClearToBoard.Stage;

internal static class WipeLayout
{
    public static SceneObject Build() => Page<Wipe>("Wipe", page => []);
}
