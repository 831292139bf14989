namespace ClearToBoard.Stage;

internal static class UnlockAirportLayout
{
    public static SceneObject Build() => Page<UnlockAirportMenu>("Unlock Airport Menu", page => []);
}
