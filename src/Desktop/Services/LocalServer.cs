using ClearToBoard.Server;

namespace ClearToBoard.Desktop;

/// <summary>
/// The game server inside this process. It starts in the background, and the game plays on offline if it can't.
/// </summary>
public sealed class LocalServer : IDisposable
{
    private static readonly TimeSpan LongestShutdown = TimeSpan.FromSeconds(3);

    private GameServer? _server;

    public LocalServer(string dataFolder) => Address = StartAsync(Path.Combine(dataFolder, "server"));

    /// <summary>Null when the server could not start.</summary>
    public Task<Uri?> Address { get; }

    /// <summary>What the server acknowledged is on disk already, so a slow one is not waited for.</summary>
    public void Dispose() => Task.WaitAny([StopAsync()], LongestShutdown);

    private async Task<Uri?> StartAsync(string folder)
    {
        try
        {
            // Any other account here is one that this player logged out of, and would never meet a smuggler.
            var settings = new ServerSettings { DataDirectory = folder, ActiveWithin = TimeSpan.Zero };
            _server = await GameServer.StartAsync(settings, report: text => Log.Warning($"Server: {text}")).ConfigureAwait(false);
            return _server.Address;
        }
        catch (Exception e)
        {
            Log.Warning($"Playing offline, since the server in {folder} could not start: {e.Message}");
            return null;
        }
    }

    private async Task StopAsync()
    {
        if (await Address.ConfigureAwait(false) != null)
            await _server!.DisposeAsync().ConfigureAwait(false);
    }
}
