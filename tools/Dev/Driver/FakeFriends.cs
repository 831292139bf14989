namespace ClearToBoard.Dev;

/// <summary>A friends network that the player is logged in to. A friend's id is also the number of their avatar.</summary>
public sealed class FakeFriends : ISocialNetwork
{
    public const string PlayerId = "me";

    /// <summary>How many friends it lists. Null fails like a dead network.</summary>
    public int? Count { get; set; }

    public bool IsInitialized => true;

    public SocialAccessToken? AccessToken { get; private set; } = new(PlayerId, "token");

    /// <summary>The same world, with the player's account connected to this network.</summary>
    public GameSetup Connect(GameSetup setup) => setup with
    {
        Social = () => this,
        Profile = player =>
        {
            setup.Profile?.Invoke(player);
            Settings.s_sFBID = PlayerId;
        },
    };

    public void Initialize(Action onInitialized, Action<bool> onGameShown) => Scene.Current.Post(onInitialized);

    public void ActivateApp()
    {
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action onDone) => Scene.Current.Post(onDone);

    public void LogOut() => AccessToken = null;

    public void Get(string path, Action<GraphResult> onDone) => Scene.Current.Post(() => onDone(Answer(path)));

    public void AppRequest(string message, Action<GraphResult> onDone) => Scene.Current.Post(() => onDone(new GraphResult("{}")));

    private GraphResult Answer(string path) =>
        Count is not { } count ? new(Error: "No answer.")
        : int.TryParse(path.Split('/')[1], out var id) ? new(Picture: App.s_Instance.GetAvatar(id))
        : new(new Json
        {
            ["data"] = Json.Array(Enumerable.Range(0, count), i =>
            new Json { ["id"] = $"{i}", ["name"] = "" })
        }.ToString());
}
