namespace ClearToBoard.Stage;

internal static class TutorialsLayout
{
    public static SceneObject Build() => Page<TutorialsMenu>("Tutorials Menu", page => []);
}
