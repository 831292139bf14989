namespace ClearToBoard.Stage;

internal static class MissionIntroLayout
{
    public static SceneObject Build() => Page<MissionIntroMenu>("Mission Intro Menu", page => []);
}
