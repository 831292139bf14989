namespace ClearToBoard.Stage;

internal static class MainMenuLayout
{
    public static SceneObject Build() => Page<MainMenu>("Main Menu", page => []);
}
