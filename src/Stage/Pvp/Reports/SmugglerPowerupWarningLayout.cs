namespace ClearToBoard.Stage;

internal static class SmugglerPowerupWarningLayout
{
    public static SceneObject Build() => Page<SmugglerPowerupWarningMenu>("Smuggler Powerup Warning", page => []);
}
