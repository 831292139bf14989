/*
 * Tests what players and the log see when the database cannot write. Triggers make inserts into
 * two tables fail with the message of a full disk, one table for each of the two requests sent.
 * Both requests must be refused, leave the data as it was and log one line each. Once the triggers
 * are dropped, the same sync must succeed.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace ClearToBoard.Server.Tests;

public sealed class DatabaseFailureTests
{
    [Theory, ClassData<EachStore>]
    public async Task AFullDiskIsARefusalAndOneLineInTheLog(Store store)
    {
        await using var server = await TestServer.StartAsync(store);
        var player = await server.NewPlayerAsync();
        // Taken after the player exists and before the failure, so any difference later comes from
        // the refused requests.
        var before = server.DumpAll();
        FillTheDisk(server, store);

        player.Save["coins"] = 99;
        // The finished day is what makes the sync insert into Statistics and so hit the trigger.
        // Changed coins alone would not show that the failure is handled.
        var day = Device.Json("""{"aDays":[{"sMissionId":"Lisbon.FirstDay","sCompletionTime":"t","iScore":1}]}""");
        var reply = (await player.SyncAsync(day)).AssertStatus(5);
        Assert.Equal("the server could not use its database", (string?)reply["sError"]);
        (await player.PostFormAsync("/friends/join")).AssertHas("""{"error":"Unavailable"}""");

        // The coins must be undone together with the failed insert. SQLite's RAISE(FAIL) does not
        // end the transaction by itself, so the server has to roll it back.
        Assert.Equal(before, server.DumpAll());
        Assert.Equal(2, server.Log.Count);
        foreach (var line in server.Log)
        {
            // The first wording is SQLite's and the second PostgreSQL's. A dot does not match a
            // line break, so the check below is needed to keep a stack trace out of the log.
            Assert.Matches("^A request was refused, since the database failed: .*(disk is full|No space left on device)", line);
            Assert.DoesNotContain('\n', line);
        }

        // Nothing is left over once there is room again.
        EmptyTheDisk(server, store);
        (await player.SyncAsync(day)).AssertStatus(0);
        (await player.StoredSaveAsync()).AssertHas("""{"coins":99}""");
    }

    /// <summary>Every insert fails as it would on a full disk.</summary>
    private static void FillTheDisk(TestServer server, Store store) => Execute(server, store, store == Store.Sqlite
        ? """
          CREATE TRIGGER full_statistics BEFORE INSERT ON Statistics
            BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END;
          CREATE TRIGGER full_identities BEFORE INSERT ON FriendIdentities
            BEGIN SELECT RAISE(FAIL, 'database or disk is full'); END;
          """
        : """
          CREATE FUNCTION full_disk() RETURNS trigger LANGUAGE plpgsql AS
            $$ BEGIN RAISE EXCEPTION 'could not extend file: No space left on device' USING ERRCODE = 'disk_full'; END $$;
          CREATE TRIGGER full_statistics BEFORE INSERT ON "Statistics" FOR EACH ROW EXECUTE FUNCTION full_disk();
          CREATE TRIGGER full_identities BEFORE INSERT ON "FriendIdentities" FOR EACH ROW EXECUTE FUNCTION full_disk();
          """);

    /// <summary>
    /// PostgreSQL names the table when it drops a trigger, and the full_disk function stays behind,
    /// which does no harm without triggers.
    /// </summary>
    private static void EmptyTheDisk(TestServer server, Store store) => Execute(server, store, store == Store.Sqlite
        ? "DROP TRIGGER full_statistics; DROP TRIGGER full_identities;"
        : """DROP TRIGGER full_statistics ON "Statistics"; DROP TRIGGER full_identities ON "FriendIdentities";""");

    /// <summary>
    /// Works beside the running server on a connection of its own. Pooling is off for SQLite so
    /// that closing it really releases the file.
    /// </summary>
    private static void Execute(TestServer server, Store store, string sql)
    {
        using DbConnection connection = store == Store.Postgres
            ? new NpgsqlConnection(server.Settings.ConnectionString)
            : new SqliteConnection($"Data Source={Path.Combine(server.Settings.DataDirectory, "server.db")};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
