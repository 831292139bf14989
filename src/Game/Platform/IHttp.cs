namespace ClearToBoard.Game;

/// <summary>The way to the game server.</summary>
public interface IHttp
{
    /// <summary>Where the server is, for telling friends. Null while that is not known.</summary>
    Uri? Address => null;

    /// <summary>Posts form fields without blocking. The task may end on any thread.</summary>
    /// <param name="path">From the server's root, such as "/AppApi/".</param>
    /// <returns>The body of the reply, or null after a network error or an HTTP error.</returns>
    Task<string?> PostAsync(string path, IReadOnlyDictionary<string, string> form, CancellationToken cancel);
}
