namespace ClearToBoard.Game;

public static class GameData
{
    /// <summary>Forgets an earlier run's settings and texts. Its catalogues go when they are loaded again.</summary>
    public static void Reset()
    {
        Settings.Forget();
        Str.Forget();
    }
}
