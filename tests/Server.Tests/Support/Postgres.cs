/*
 * Supplies the stores that the tests run on. EachStore repeats a theory for each Store value. The
 * first call of CreateDatabase starts one PostgreSQL cluster for the whole test run, later calls
 * add databases to it, and the assembly fixture's Dispose stops and deletes it.
 */
using System.Diagnostics;
using ClearToBoard.Server.Tests;
using Npgsql;

[assembly: AssemblyFixture(typeof(Postgres))]

namespace ClearToBoard.Server.Tests;

public enum Store
{
    Sqlite,
    Postgres,
}

public sealed class EachStore() : TheoryData<Store>(Enum.GetValues<Store>());

/// <summary>A throw-away PostgreSQL cluster, reached only through a socket in its own private folder.</summary>
public sealed class Postgres : IDisposable
{
    private const string DebianFolder = "/usr/lib/postgresql";

    /// <summary>
    /// Lazy runs Start once even when tests ask at the same moment. A failed start is remembered
    /// and thrown again to later callers.
    /// </summary>
    private static readonly Lazy<string> s_Cluster = new(Start);

    /// <returns>The connection string of a new, empty database.</returns>
    public static string CreateDatabase()
    {
        // A host that is a path means a Unix socket folder. Idle connections are dropped quickly
        // because all databases share the cluster's limit of 300.
        var server = $"Host={s_Cluster.Value};Username=test;Connection Idle Lifetime=2;Connection Pruning Interval=1";
        var name = $"test_{Guid.NewGuid():N}";
        // CREATE DATABASE needs a connection to a database that already exists.
        using var connection = new NpgsqlConnection($"{server};Database=postgres");
        connection.Open();
        using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
        create.ExecuteNonQuery();
        return $"{server};Database={name}";
    }

    public void Dispose()
    {
        // Reading Value here would start a cluster just to stop it.
        if (!s_Cluster.IsValueCreated)
            return;
        // An immediate stop skips the clean shutdown, which is fine for data deleted next.
        Run("pg_ctl", "stop", "-D", s_Cluster.Value, "-m", "immediate");
        Directory.Delete(s_Cluster.Value, recursive: true);
    }

    private static string Start()
    {
        var cluster = Path.Combine(Path.GetTempPath(), $"ctb-pg-{Guid.NewGuid():N}");
        Run("initdb", "-D", cluster, "-U", "test", "-A", "trust", "-E", "UTF8", "--no-locale", "--no-sync");
        // The path stands unquoted in these options, so it must hold no spaces. Without fsync,
        // data outlives a killed test server but not a crash of the machine.
        var options = $"-k {cluster} -c listen_addresses='' -c fsync=off -c max_connections=300 -c shared_buffers=32MB";
        Run("pg_ctl", "start", "-D", cluster, "-l", Path.Combine(cluster, "log"), "-o", options, "-s");
        return cluster;
    }

    private static void Run(string tool, params string[] arguments)
    {
        var installed = Directory.Exists(DebianFolder) ? Directory.GetDirectories(DebianFolder) : [];
        // Takes the first installed version that has the tool, or else leaves the search to PATH.
        var path = installed.Select(version => Path.Combine(version, "bin", tool)).FirstOrDefault(File.Exists) ?? tool;
        using var process = Process.Start(new ProcessStartInfo(path, arguments)
        {
            // PostgreSQL refuses to run as root.
            UserName = Environment.IsPrivilegedProcess ? "postgres" : "",
            WorkingDirectory = Path.GetTempPath(),
            RedirectStandardOutput = true,
        })!;
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} failed");
    }
}
