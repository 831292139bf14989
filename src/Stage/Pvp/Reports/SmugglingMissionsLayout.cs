namespace ClearToBoard.Stage;

internal static class SmugglingMissionsLayout
{
    public static SceneObject Build() => Page<SmugglingMissionsMenu>("Smuggling Missions Menu", page => []);
}
