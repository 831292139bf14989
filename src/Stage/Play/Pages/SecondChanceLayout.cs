namespace ClearToBoard.Stage;

internal static class SecondChanceLayout
{
    public static SceneObject Build() => Page<SecondChanceMenu>("Second Chance Menu", page => []);
}
