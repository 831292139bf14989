namespace ClearToBoard.Stage;

internal static class SmugglingResultsLayout
{
    public static SceneObject Build() => Page<SmugglingResultsMenu>("Smuggling Results Menu", page => []);
}
