namespace ClearToBoard.Game;

public interface IServerApiResultHandler
{
    /// <param name="json">The reply, which is always an object, or null when the request failed.</param>
    void OnServerApiResult(Json? json);
}

/// <summary>A handler for one request.</summary>
public sealed class ReplyHandler(Action<Json?> onReply) : IServerApiResultHandler
{
    public void OnServerApiResult(Json? json) => onReply(json);
}
