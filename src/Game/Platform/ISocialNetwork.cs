namespace ClearToBoard.Game;

public sealed record SocialAccessToken(string UserId, string Text);

/// <summary>The answer to a graph request: JSON text, a picture or an error.</summary>
public sealed record GraphResult(string? RawText = null, Texture? Picture = null, string? Error = null);

/// <summary>Where friends come from. Every callback runs on the main thread, in a later frame.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <summary>Null while nobody is logged in.</summary>
    SocialAccessToken? AccessToken { get; }

    bool IsLoggedIn => AccessToken != null;

    /// <param name="onGameShown">Gets false while the network's own dialog hides the game, and true afterwards.</param>
    void Initialize(Action onInitialized, Action<bool> onGameShown);

    void ActivateApp();

    /// <param name="onDone">Runs whatever the outcome, which <see cref="IsLoggedIn"/> tells.</param>
    void LogIn(IReadOnlyList<string> readPermissions, Action onDone);

    void LogOut();

    /// <param name="path">"/{id}?fields=name", "/me/friends?fields=id,name" or "/{id}/picture?...".</param>
    void Get(string path, Action<GraphResult> onDone);

    /// <summary>Invites friends to the game.</summary>
    void AppRequest(string message, Action<GraphResult> onDone);
}
