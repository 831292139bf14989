namespace ClearToBoard.Game;

public interface IServerApiResultHandler
{
    /// <param name="json">The reply, which is always an object, or null when the request failed.</param>
    void OnServerApiResult(Json? json);

    /// <summary>
    /// Whether the handler tells a reply for another command from its own and drops it, and so is handed such a reply
    /// as it came rather than as a failed one.
    /// </summary>
    bool isCommandChecked => false;
}

/// <summary>A handler for one request.</summary>
public sealed class ReplyHandler(Action<Json?> onReply, bool isCommandChecked = false) : IServerApiResultHandler
{
    public bool isCommandChecked { get; } = isCommandChecked;

    public void OnServerApiResult(Json? json) => onReply(json);
}
