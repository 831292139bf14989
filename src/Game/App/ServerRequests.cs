namespace ClearToBoard.Game;

/// <summary>The requests in flight. Each ends exactly once, on the main thread, with a JSON object or with null.</summary>
public sealed class ServerRequests
{
    public const float TimeOutSeconds = 15;

    private const string ApiPath = "/AppApi/";
    private static readonly TimeSpan ClosingWait = TimeSpan.FromSeconds(2);

    private readonly List<Request> _inFlight = [];

    public void Send(Json data, Action<Json?> onReply) =>
        Post(ApiPath, new() { ["locale"] = Settings.s_sSelectedLanguage, ["data"] = data.ToString() }, onReply);

    public void Post(string path, Dictionary<string, string> form, Action<Json?> onReply)
    {
        var cancel = new CancellationTokenSource();
        _inFlight.Add(new Request(PostAsync(path, form, cancel.Token), cancel, onReply));
    }

    /// <summary>Whatever the server answers to these, their handlers get null.</summary>
    public void DisownRequestsInFlight() => _inFlight.ForEach(request => request.IsDisowned = true);

    public void Tick(float seconds)
    {
        // A handler may send again; such a request waits for the next frame.
        for (int i = 0, due = _inFlight.Count; i < due;)
        {
            var request = _inFlight[i];
            request.Age += seconds;
            if (!request.Reply.IsCompleted && request.Age < TimeOutSeconds)
            {
                i++;
                continue;
            }

            _inFlight.RemoveAt(i);
            due--;
            request.End();
        }
    }

    /// <summary>Blocks for a moment at most, then hands over the replies that have arrived.</summary>
    public void Finish()
    {
        Task.WaitAny([Task.WhenAll(_inFlight.Select(request => request.Reply))], ClosingWait);
        Tick(0);
    }

    private static async Task<Json?> PostAsync(string path, Dictionary<string, string> form, CancellationToken cancel)
    {
        var body = await Services.Http.PostAsync(path, form, cancel).ConfigureAwait(false);
        return Json.TryParse(body, out var json) && json.IsObject ? json : null;
    }

    private sealed record Request(Task<Json?> Reply, CancellationTokenSource Cancel, Action<Json?> OnReply)
    {
        public float Age { get; set; }
        public bool IsDisowned { get; set; }

        public void End()
        {
            var json = Reply.IsCompletedSuccessfully ? Reply.Result : null;
            if (json == null)
                Log.Warning(Reply.IsCompleted
                    ? "The game server gave no usable reply."
                    : "The game server took too long to reply.");
            Cancel.Cancel();
            Cancel.Dispose();
            OnReply(IsDisowned ? null : json);
        }
    }
}
