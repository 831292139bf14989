namespace ClearToBoard.Stage;

internal static class AwardLayout
{
    public static SceneObject Build() => Page<AwardMenu>("Award Menu", page => []);
}
