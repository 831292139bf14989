namespace ClearToBoard.Stage;

internal static class ScannerLayout
{
    public static SceneObject Build() => Page<ScannerMenu>("Scanner Menu", page => []);
}
