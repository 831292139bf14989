namespace ClearToBoard.Game;

public static class GameData
{
    /// <summary>Forgets an earlier run's settings and texts. <see cref="Catalogues.Load"/> replaces every catalogue whole.</summary>
    public static void Reset()
    {
        Settings.Forget();
        Str.Forget();
    }
}
