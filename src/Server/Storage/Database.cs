using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Npgsql;

namespace ClearToBoard.Server;

/// <summary>
/// SQLite or PostgreSQL. Work is optimistic: it reads, decides and commits, and starts over when another request, on
/// this instance or any other, has changed the same account or taken the same unique key in the meantime.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int MaxAttempts = 100;
    private const int SqliteConstraintViolated = 19;

    private readonly PooledDbContextFactory<GameDb> _contexts;
    private readonly string _sqliteConnection;
    private readonly TaskFactory? _sqliteWriters;

    public Database(ServerSettings settings)
    {
        var options = new DbContextOptionsBuilder<GameDb>();
        var file = Path.GetFullPath(Path.Combine(settings.DataDirectory, "server.db"));
        _sqliteConnection = new SqliteConnectionStringBuilder { DataSource = file }.ToString();
        if (string.IsNullOrEmpty(settings.ConnectionString))
        {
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

    private static bool IsLostRace(DbUpdateException problem) =>
        problem is DbUpdateConcurrencyException
        || problem.InnerException is SqliteException { SqliteErrorCode: SqliteConstraintViolated }
            or PostgresException { SqlState: PostgresErrorCodes.UniqueViolation };
}
