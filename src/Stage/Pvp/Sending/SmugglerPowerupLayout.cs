namespace ClearToBoard.Stage;

internal static class SmugglerPowerupLayout
{
    public static SceneObject Build() => Page<SmugglerPowerupMenu>("Smuggler Powerup Menu", page => []);
}
