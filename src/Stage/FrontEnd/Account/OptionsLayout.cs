namespace ClearToBoard.Stage;

internal static class OptionsLayout
{
    public static SceneObject Build() => Page<OptionsMenu>("Options Menu", page => []);
}
