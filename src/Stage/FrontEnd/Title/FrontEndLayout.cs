namespace ClearToBoard.Stage;

internal static class FrontEndLayout
{
    public static SceneObject Build() => Page<FrontEndMenu>("Front End Menu", page => []);
}
