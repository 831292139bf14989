/*
 * Serves the social network interface through posts to the server's /friends/ paths. Initialize
 * recalls the stored identity, LogIn confirms it or joins for a new one, and Get answers only
 * while logged in. Remember changes the identity, the login state and the stored copy together, so
 * later changes should go through it. LogIn's callback carries no result: AccessToken shows
 * whether it worked.
 */
namespace ClearToBoard.Game;

/// <summary>
/// The friends network that the game server hosts. It has no dialog of its own: logging in takes up this machine's
/// identity, or asks the server for one. The identity outlives a log-out, since it is the way back into the account.
/// </summary>
public sealed class FriendsClient : ISocialNetwork
{
    private const string CredentialName = "sFriendsIdentity";
    private const string UnknownToken = "BadCredentials";

    /// <summary>
    /// Who this machine is, logged in or not; AccessToken holds the same identity only while logged
    /// in.
    /// </summary>
    private SocialAccessToken? _identity;

    public bool IsInitialized { get; private set; }
    public SocialAccessToken? AccessToken { get; private set; }

    public void Initialize(Action onInitialized, Action<bool> onGameShown) => Scene.Current.Post(() =>
    {
        // Recalled first, so AccessToken is already in place when onInitialized runs.
        Recall();
        IsInitialized = true;
        onInitialized();
    });

    public void ActivateApp()
    {
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action onDone)
    {
        if (_identity is not { } known)
        {
            Join(onDone);
            return;
        }

        // The member asks about itself, which tests whether the server still accepts the token.
        Ask("member", known, known.UserId, reply =>
        {
            // Only the server's word gives an identity up: a network failure must not cost the player the account.
            if (reply?["error"].AsString() == UnknownToken)
            {
                // The old identity is replaced only if joining yields a new one.
                Join(onDone);
                return;
            }

            // After no reply or another error nothing changes, and onDone still runs.
            if (IsAnswer(reply))
                Remember(known, loggedIn: true);
            onDone();
        });
    }

    public void LogOut()
    {
        if (AccessToken is { } identity)
            Remember(identity, loggedIn: false);
    }

    public void Get(string path, Action<GraphResult> onDone)
    {
        if (AccessToken is not { } me)
        {
            Scene.Current.Post(() => onDone(new GraphResult(Error: "Not logged in.")));
            return;
        }

        // The query is dropped and the leading slash gives an empty first part:
        // "/me/friends?limit=5" becomes "", "me", "friends". A path without that slash falls to
        // the default case.
        switch (path.Split('?')[0].Split('/'))
        {
            case ["", "me", "friends"]:
                Ask("list", me, me.UserId, reply => onDone(ResultOf(reply, AsText)));
                break;
            case ["", var id, "picture"]:
                Ask("member", me, id, reply => onDone(ResultOf(reply, AsPicture)));
                break;
            case ["", var id]:
                Ask("member", me, id, reply => onDone(ResultOf(reply, AsText)));
                break;
            default:
                Scene.Current.Post(() => onDone(new GraphResult(Error: "No such path.")));
                break;
        }
    }

    public void AppRequest(string message, Action<GraphResult> onDone)
    {
        // The invitation goes to the clipboard, not to a friend. A null address adds nothing, and
        // TrimEnd removes the space left before it.
        Services.Device.CopyToClipboard($"{message} {Services.Http.Address}".TrimEnd());
        Scene.Current.Post(() => onDone(new GraphResult(new Json { ["copied"] = true }.ToString())));
    }

    private void Join(Action onDone) => Services.Requests.Post("/friends/join", [], reply =>
    {
        if (ReadIdentity(reply ?? Json.Null) is { } identity)
            Remember(identity, loggedIn: true);
        onDone();
    });

    private static void Ask(string question, SocialAccessToken me, string aboutId, Action<Json?> onReply) =>
        Services.Requests.Post($"/friends/{question}", new() { ["token"] = me.Text, ["id"] = aboutId }, onReply);

    private static bool IsAnswer(Json? reply) => reply != null && !reply.Has("error");

    /// <summary>
    /// No reply gives "No answer."; a reply with an error gives the error's text, with "Refused."
    /// as the fallback.
    /// </summary>
    private static GraphResult ResultOf(Json? reply, Func<Json, GraphResult> read) =>
        IsAnswer(reply) ? read(reply!) : new GraphResult(Error: reply?["error"].AsString("Refused.") ?? "No answer.");

    private static GraphResult AsText(Json reply) => new(reply.ToString());

    private static GraphResult AsPicture(Json member) => new(Picture: App.s_Instance.GetAvatar(member["avatar"].AsInt(-1)));

    /// <summary>
    /// Both parts must be non-empty, so half an identity counts as none.
    /// </summary>
    private static SocialAccessToken? ReadIdentity(Json json) =>
        (json["id"].AsString(), json["token"].AsString()) is ({ Length: > 0 } id, { Length: > 0 } token) ? new(id, token) : null;

    private void Recall()
    {
        try
        {
            // Text that does not parse leaves both fields null, and the next LogIn joins.
            if (!Json.TryParse(Services.Credentials.Read(CredentialName), out var stored))
                return;
            _identity = ReadIdentity(stored);
            AccessToken = stored["loggedIn"].AsBool() ? _identity : null;
        }
        catch (IOException problem)
        {
            Log.Warning($"The friends identity could not be read: {problem.Message}");
        }
    }

    private void Remember(SocialAccessToken identity, bool loggedIn)
    {
        // The fields are set before the write, so if it fails the login still holds for this run
        // and only the stored copy is out of date.
        _identity = identity;
        AccessToken = loggedIn ? identity : null;
        try
        {
            var stored = new Json { ["id"] = identity.UserId, ["token"] = identity.Text, ["loggedIn"] = loggedIn };
            Services.Credentials.Write(CredentialName, stored.ToString());
        }
        catch (IOException problem)
        {
            Log.Warning($"The friends identity could not be kept: {problem.Message}");
        }
    }
}
