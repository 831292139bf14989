namespace ClearToBoard.Server;

internal sealed class GameDb(DbContextOptions<GameDb> options) : DbContext(options)
{
    public DbSet<Account> Accounts => Set<Account>();

    public DbSet<AccessToken> AccessTokens => Set<AccessToken>();

    public DbSet<FriendIdentity> FriendIdentities => Set<FriendIdentity>();

    public DbSet<Mission> Missions => Set<Mission>();

    public DbSet<Statistic> Statistics => Set<Statistic>();

    /// <summary>Set for SQLite, whose writers otherwise poll for their turn with long sleeps.</summary>
    public TaskFactory? WriteQueue { get; set; }

    public Task<Account?> FindAccountAsync(string tokenHash) => AccessTokens
        .Where(token => token.Hash == tokenHash && token.RevokedAt == null).Select(token => token.Account).FirstOrDefaultAsync();

    public Task<bool> IsRevokedAsync(string tokenHash) =>
        AccessTokens.AnyAsync(token => token.Hash == tokenHash && token.RevokedAt != null);

    /// <summary>Stores every change or none. Call it once, after the last check that may refuse.</summary>
    public Task CommitAsync() => WriteQueue?.StartNew(SaveChanges) ?? SaveChangesAsync();

    protected override void OnModelCreating(ModelBuilder modelBuilder)
    {
        // Indexes and unique keys are in the migrations, which alone make the schema.
        modelBuilder.Entity<Account>().Property(account => account.Version).IsConcurrencyToken();
        modelBuilder.Entity<AccessToken>().HasKey(token => token.Hash);
        modelBuilder.Entity<Statistic>().HasKey(statistic => new { statistic.AccountId, statistic.Fingerprint });
    }
}
