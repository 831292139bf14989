/*
 * Runs one or more GameServer instances in the test process, all on the same settings, clock and
 * log queue. Their database is a newly created Postgres one or the server.db file in a temporary
 * data folder. StartAsync adds the first instance, whose address NewDevice gives to devices. Dump
 * reads the tables directly, and DisposeAsync stops the instances before it deletes their folder.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace ClearToBoard.Server.Tests;

/// <summary>
/// Only the wall clock is held. Timers and GetTimestamp come from the base class and still run in
/// real time.
/// </summary>
internal sealed class ManualTime : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2030, 5, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}

/// <summary>The real server on a port, with a database of its own and a clock that stands still.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private readonly List<GameServer> _instances = [];

    public TestServer(Store store) => Settings = new ServerSettings
    {
        DataDirectory = Directory.CreateTempSubdirectory("ctb-server-").FullName,
        ConnectionString = store == Store.Postgres ? Postgres.CreateDatabase() : null,
        Seed = 1,
    };

    public ServerSettings Settings { get; }
    public ManualTime Time { get; } = new();
    public ConcurrentQueue<string> Log { get; } = [];
    public Uri Address => _instances[0].Address;

    public static async Task<TestServer> StartAsync(Store store, Action<ServerSettings>? adjust = null)
    {
        var server = new TestServer(store);
        // Adjustments come before the first instance, which starts with these settings.
        adjust?.Invoke(server.Settings);
        await server.AddInstanceAsync();
        return server;
    }

    /// <summary>
    /// NewDevice connects to the first instance, so a test reaches a later one through the returned
    /// address.
    /// </summary>
    public async Task<Uri> AddInstanceAsync()
    {
        var instance = await GameServer.StartAsync(Settings, Time, Log.Enqueue);
        // List is not thread-safe, and instances may be added concurrently. The lock follows the
        // await because a lock can't contain one.
        lock (_instances)
            _instances.Add(instance);
        return instance.Address;
    }

    /// <summary>A device that has never spoken to the server.</summary>
    public Device NewDevice() => new(Address, Time);

    /// <summary>A device with an account of its own.</summary>
    public async Task<Device> NewPlayerAsync(params int[] airports)
    {
        var device = NewDevice();
        if (airports.Length > 0)
            device.Save["aAirports"] = new JsonArray([.. airports.Select(id => new JsonObject { ["id"] = id })]);
        (await device.SyncAsync()).AssertStatus(0);
        return device;
    }

    public void WriteFile(string relativePath, string text)
    {
        var path = Path.Combine(Settings.DataDirectory, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>Every row of the tables, each as one line.</summary>
    public List<string> Dump(params string[] tables)
    {
        using DbConnection connection = Settings.ConnectionString is { } postgres
            ? new NpgsqlConnection(postgres)
            : new SqliteConnection($"Data Source={Path.Combine(Settings.DataDirectory, "server.db")};Pooling=false");
        // SQLite pooling is off so that disposing the connection closes server.db. A pooled handle
        // would keep it open, and Windows would then refuse to delete the folder.
        connection.Open();
        var rows = new List<string>();
        foreach (var table in tables)
        {
            using var command = connection.CreateCommand();
            // Sorting by the first two columns lets dumps be compared, so each table needs at
            // least two. The quotes keep the capitals of the name in Postgres.
            command.CommandText = $"SELECT * FROM \"{table}\" ORDER BY 1, 2";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                rows.Add(string.Join('|', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        }

        return rows;
    }

    public string DumpAll() => string.Join('\n', Dump("Accounts", "AccessTokens", "FriendIdentities", "Missions", "Statistics"));

    public async ValueTask DisposeAsync()
    {
        foreach (var instance in _instances)
            await instance.DisposeAsync();
        Directory.Delete(Settings.DataDirectory, recursive: true);
    }
}
