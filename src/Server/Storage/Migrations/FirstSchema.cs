/*
 * Creates the tables, keys and indexes that the server starts with, on SQLite and PostgreSQL
 * alike. Up runs one helper for each group of tables, and Serial gives generated ids to those that
 * need them. Entity Framework records a migration by its id once it has run, so an edit here does
 * not reach a database that already has it.
 */
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;
using Microsoft.EntityFrameworkCore.Migrations.Operations;
using Microsoft.EntityFrameworkCore.Migrations.Operations.Builders;
using Npgsql.EntityFrameworkCore.PostgreSQL.Metadata;

namespace ClearToBoard.Server;

/// <summary>Written by hand, without store types, so that one migration serves both databases.</summary>
[DbContext(typeof(GameDb))]
[Migration("00000000000001_FirstSchema")]
internal sealed class FirstSchema : Migration
{
    protected override void Up(MigrationBuilder migrationBuilder)
    {
        // Accounts must come first, because the access tokens and the statistics have foreign keys
        // to it.
        CreateAccounts(migrationBuilder);
        CreateCredentials(migrationBuilder);
        CreateMissions(migrationBuilder);
        CreateStatistics(migrationBuilder);
    }

    private static void CreateAccounts(MigrationBuilder schema)
    {
        // A column is required unless it is marked nullable, and none has a default, so an insert
        // must supply everything but the generated Id.
        schema.CreateTable("Accounts", column => new
        {
            Id = Serial(column),
            Version = column.Column<long>(),
            Name = column.Column<string>(),
            LastActiveAt = column.Column<DateTime>(),
            Email = column.Column<string>(nullable: true),
            PasswordHash = column.Column<string>(nullable: true),
            ResetHash = column.Column<string>(nullable: true),
            ResetExpiresAt = column.Column<DateTime>(nullable: true),
            FriendId = column.Column<string>(nullable: true),
            NotificationProvider = column.Column<string>(nullable: true),
            NotificationAddress = column.Column<string>(nullable: true),
            SyncCounter = column.Column<int>(),
            SavedAt = column.Column<DateTime>(),
            WriterSessionHash = column.Column<string>(),
            WriterDevice = column.Column<string>(),
            WriterClock = column.Column<DateTime>(),
            WriterCounter = column.Column<int>(),
            Build = column.Column<int>(),
            Xp = column.Column<int>(),
            Coins = column.Column<int>(),
            AvatarId = column.Column<int>(),
            AirportIds = column.Column<string>(),
            FreePlayBest = column.Column<int>(),
            Save = column.Column<string>(),
        }, constraints: table => table.PrimaryKey("PK_Accounts", row => row.Id));

        // Both databases let a unique index hold many nulls, so any number of accounts can lack an
        // email address or a friend id. A duplicate value fails the commit, which
        // Database.RunAsync takes for a lost race and tries again.
        foreach (var unique in (string[])["Email", "FriendId", "ResetHash"])
            schema.CreateIndex($"IX_Accounts_{unique}", "Accounts", unique, unique: true);
        // Serves the search for opponents, which filters and sorts by last activity.
        schema.CreateIndex("IX_Accounts_LastActiveAt", "Accounts", "LastActiveAt");
        // Serves the ranking, which needs the highest best and the number of accounts above a
        // given one.
        schema.CreateIndex("IX_Accounts_FreePlayBest", "Accounts", "FreePlayBest");
    }

    private static void CreateCredentials(MigrationBuilder schema)
    {
        schema.CreateTable("AccessTokens", column => new
        {
            Hash = column.Column<string>(),
            AccountId = column.Column<int>(),
        }, constraints: table =>
        {
            // The hash is the key, so a token leads straight to its row and the same hash cannot
            // be stored twice.
            table.PrimaryKey("PK_AccessTokens", row => row.Hash);
            // No delete action is given, so an account cannot be deleted while it still has
            // tokens.
            table.ForeignKey("FK_AccessTokens_Accounts", row => row.AccountId, "Accounts", "Id");
        });
        // Neither database indexes a foreign key column by itself.
        schema.CreateIndex("IX_AccessTokens_AccountId", "AccessTokens", "AccountId");

        schema.CreateTable("FriendIdentities", column => new
        {
            Id = column.Column<string>(),
            TokenHash = column.Column<string>(),
        }, constraints: table => table.PrimaryKey("PK_FriendIdentities", row => row.Id));
        // Unique, so a token hash leads to one identity at most.
        schema.CreateIndex("IX_FriendIdentities_TokenHash", "FriendIdentities", "TokenHash", unique: true);
    }

    private static void CreateMissions(MigrationBuilder schema)
    {
        // SenderId and ReceiverId have no foreign keys, as a mission may name the computer, whose
        // profile does not come from a row. Smuggler and Items hold JSON copies, so later changes
        // to the sender's save leave a mission as it was sent.
        schema.CreateTable("Missions", column => new
        {
            Id = Serial(column),
            SenderId = column.Column<int>(),
            ReceiverId = column.Column<int>(),
            BetweenFriends = column.Column<bool>(),
            AirportId = column.Column<int>(),
            CollectableId = column.Column<int>(),
            PowerUpId = column.Column<int>(),
            SmugglerId = column.Column<int>(),
            SmugglerLevel = column.Column<int>(),
            SentAt = column.Column<DateTime>(),
            ExpiresAt = column.Column<DateTime>(),
            SettlesAt = column.Column<DateTime>(),
            Outcome = column.Column<int>(),
            SenderSawResult = column.Column<bool>(),
            ReceiverSawResult = column.Column<bool>(),
            Smuggler = column.Column<string>(),
            Items = column.Column<string>(),
        }, constraints: table => table.PrimaryKey("PK_Missions", row => row.Id));
        // Matches the sender's half of the query in MissionLists. With SenderId first it also
        // serves lookups by sender alone, as in the ranking.
        schema.CreateIndex("IX_Missions_Sender", "Missions", ["SenderId", "SenderSawResult"]);
        // The receiver is matched exactly and ExpiresAt by range, so the range column has to come
        // second.
        schema.CreateIndex("IX_Missions_Receiver", "Missions", ["ReceiverId", "ExpiresAt"]);
    }

    private static void CreateStatistics(MigrationBuilder schema) =>
        schema.CreateTable("Statistics", column => new
        {
            AccountId = column.Column<int>(),
            Fingerprint = column.Column<string>(),
            Kind = column.Column<string>(),
            Record = column.Column<string>(),
        }, constraints: table =>
        {
            // A fingerprint can occur once for each account, and different accounts may share it.
            // AccountId comes first, so the key also serves lookups by account.
            table.PrimaryKey("PK_Statistics", row => new { row.AccountId, row.Fingerprint });
            table.ForeignKey("FK_Statistics_Accounts", row => row.AccountId, "Accounts", "Id");
        });

    /// <summary>
    /// Each provider reads its own annotation and ignores the other, so both are needed for ids to
    /// be generated in either database.
    /// </summary>
    private static OperationBuilder<AddColumnOperation> Serial(ColumnsBuilder column) => column.Column<int>()
        .Annotation("Sqlite:Autoincrement", true)
        .Annotation("Npgsql:ValueGenerationStrategy", NpgsqlValueGenerationStrategy.IdentityByDefaultColumn);
}
