using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Npgsql;

namespace ClearToBoard.Server;

/// <summary>
/// SQLite or PostgreSQL. Work is optimistic: it reads, decides and commits, and starts over when another request, on
/// this instance or any other, has changed the same account or taken the same unique key in the meantime. A failure of
/// the database itself, such as a full disk, refuses the request and is one line in the log.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int MaxAttempts = 100;
    private const int SqlitePrimaryKeyTaken = 1555;
    private const int SqliteUniqueKeyTaken = 2067;

    private readonly PooledDbContextFactory<GameDb> _contexts;
    private readonly string _sqliteConnection;
    private readonly TaskFactory? _sqliteWriters;
    private readonly ILogger _log;

    public Database(ServerSettings settings, ILogger<Database> log)
    {
        _log = log;
        var options = new DbContextOptionsBuilder<GameDb>();
        var file = Path.GetFullPath(Path.Combine(settings.DataDirectory, "server.db"));
        _sqliteConnection = new SqliteConnectionStringBuilder { DataSource = file }.ToString();
        if (string.IsNullOrEmpty(settings.ConnectionString))
        {
            CreatePrivately(file);
            options.UseSqlite(_sqliteConnection);
            _sqliteWriters = new TaskFactory(
                CancellationToken.None, TaskCreationOptions.RunContinuationsAsynchronously, TaskContinuationOptions.None,
                new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);
        }
        else
        {
            options.UseNpgsql(settings.ConnectionString);
        }

        _contexts = new PooledDbContextFactory<GameDb>(options.Options, poolSize: 64);
    }

    public async Task MigrateAsync()
    {
        await using var db = await OpenAsync();
        if (_sqliteWriters == null)
        {
            // Instances that start together take turns.
            await db.Database.OpenConnectionAsync();
            await db.Database.ExecuteSqlRawAsync("SELECT pg_advisory_lock(1)");
            await db.Database.MigrateAsync();
            await db.Database.ExecuteSqlRawAsync("SELECT pg_advisory_unlock(1)");
        }
        else if ((await db.Database.GetPendingMigrationsAsync()).Any())
        {
            // A process that was killed while migrating leaves its lock behind, and the next would wait for ever.
            await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode = WAL; DROP TABLE IF EXISTS __EFMigrationsLock");
            await db.Database.MigrateAsync();
        }
    }

    public async Task<T> RunAsync<T>(Func<GameDb, Task<T>> work)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var db = await OpenAsync();
                return await work(db);
            }
            catch (DbUpdateException problem) when (attempt < MaxAttempts && IsLostRace(problem))
            {
                await Task.Delay(Random.Shared.Next(attempt));
            }
            catch (Exception problem) when (FailureIn(problem) is { } failure)
            {
                var reason = failure is PostgresException postgres
                    ? $"{postgres.SqlState}: {postgres.MessageText}"
                    : failure.Message;
                _log.DatabaseFailed(failure.GetType().Name, reason.ReplaceLineEndings(" "));
                throw new RefusalException(Status.Unavailable, "the server could not use its database");
            }
        }
    }

    public void Dispose()
    {
        if (_sqliteWriters == null)
            return;
        using var connection = new SqliteConnection(_sqliteConnection);
        SqliteConnection.ClearPool(connection);
    }

    private async Task<GameDb> OpenAsync()
    {
        var db = _contexts.CreateDbContext();
        db.WriteQueue = _sqliteWriters;
        if (_sqliteWriters != null)
        {
            // A commit reaches the operating system before it is acknowledged, but doesn't wait for the disk.
            await db.Database.OpenConnectionAsync();
            await using var pragma = db.Database.GetDbConnection().CreateCommand();
            pragma.CommandText = "PRAGMA synchronous = NORMAL";
            await pragma.ExecuteNonQueryAsync();
        }

        return db;
    }

    /// <summary>The database's own error, which the providers may wrap, or else the failed update.</summary>
    private static Exception? FailureIn(Exception problem)
    {
        Exception? update = null;
        for (Exception? cause = problem; cause != null; cause = cause.InnerException)
        {
            if (cause is DbException)
                return cause;
            update ??= cause as DbUpdateException;
        }

        return update;
    }

    /// <summary>An empty file is an empty database, and SQLite gives its journals the same permissions.</summary>
    private static void CreatePrivately(string file)
    {
        if (OperatingSystem.IsWindows() || File.Exists(file))
            return;
        try
        {
            using var created = new FileStream(file, new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            });
        }
        catch (IOException) when (File.Exists(file))
        {
            // Another instance was quicker.
        }
    }

    private static bool IsLostRace(DbUpdateException problem) =>
        problem is DbUpdateConcurrencyException
        || problem.InnerException is SqliteException { SqliteExtendedErrorCode: SqlitePrimaryKeyTaken or SqliteUniqueKeyTaken }
            or PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };
}
