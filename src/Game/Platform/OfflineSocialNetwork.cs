/*
 * Answers each request through a posted callback that carries a refusal or nothing, while
 * AccessToken stays null, so IsLoggedIn is false even after LogIn has reported done.
 */
namespace ClearToBoard.Game;

/// <summary>A network that is there on the first frame and lets nobody in.</summary>
public sealed class OfflineSocialNetwork : ISocialNetwork
{
    private static readonly GraphResult Refusal = new(Error: "Not logged in.");

    public bool IsInitialized { get; private set; }
    public SocialAccessToken? AccessToken => null;

    public void Initialize(Action onInitialized, Action<bool> onGameShown) => Scene.Current.Post(() =>
    {
        // Set before the callback runs, so that onInitialized already finds IsInitialized true.
        IsInitialized = true;
        onInitialized();
    });

    public void ActivateApp()
    {
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action onDone) => Scene.Current.Post(onDone);

    public void LogOut()
    {
    }

    public void Get(string path, Action<GraphResult> onDone) => Scene.Current.Post(() => onDone(Refusal));

    public void AppRequest(string message, Action<GraphResult> onDone) => Scene.Current.Post(() => onDone(Refusal));
}
