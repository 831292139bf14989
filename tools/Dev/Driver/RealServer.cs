using ClearToBoard.Desktop;
using ClearToBoard.Server;

namespace ClearToBoard.Dev;

/// <summary>
/// The real game server inside this process, over loopback, with a temporary database. A request blocks until it is
/// answered, so its reply always arrives in the next frame, however fast the driver runs.
/// </summary>
public sealed partial class RealServer : IHttp, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cleartoboard-server-").FullName;
    private readonly ServerSettings _settings;
    private readonly GameServer _server;
    private readonly ServerConnection _connection;

    /// <param name="adjust">Changes the server's settings before it starts.</param>
    /// <param name="calendar">The server's time; the machine's without one.</param>
    public RealServer(Action<ServerSettings>? adjust = null, TimeProvider? calendar = null)
    {
        _settings = new ServerSettings { DataDirectory = _folder, Seed = 1 };
        adjust?.Invoke(_settings);
        _server = GameServer.StartAsync(_settings, calendar, Log.Warning).GetAwaiter().GetResult();
        _connection = new ServerConnection(Task.FromResult<Uri?>(_server.Address));
    }

    public Uri Address => _server.Address;

    /// <summary>While it is set, every request fails like a dead network.</summary>
    public bool IsAway { get; set; }

    public Task<string?> PostAsync(string path, IReadOnlyDictionary<string, string> form, CancellationToken cancel) =>
        Task.FromResult(IsAway ? null : _connection.PostAsync(path, form, cancel).GetAwaiter().GetResult());

    public void Dispose()
    {
        _connection.Dispose();
        Task.Run(() => _server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }
}
