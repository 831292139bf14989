namespace ClearToBoard.Game;

public interface IServerApiResultHandler
{
    /// <param name="json">The reply, which is always an object, or null when the request failed.</param>
    void OnServerApiResult(Json? json);
}
