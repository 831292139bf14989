/*
 * Tests the Unix permissions of what the server creates. The data folder is set two levels below
 * the usual one, so the server has to make it itself.
 */
namespace ClearToBoard.Server.Tests;

public sealed class PrivacyTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Theory, ClassData<EachStore>]
    public async Task OnlyTheOwnerMayReadTheDataFolderAndTheDatabase(Store store)
    {
        string? folder = null;
        await using var server = await TestServer.StartAsync(
            store, settings => settings.DataDirectory = folder = Path.Combine(settings.DataDirectory, "new", "data"));
        await server.NewPlayerAsync();
        // Windows has no Unix file modes, and reading them there throws.
        if (OperatingSystem.IsWindows())
            return;

        // On a folder, the execute bit is the right to enter it.
        Assert.Equal(OwnerOnly | UnixFileMode.UserExecute, File.GetUnixFileMode(folder!));
        var files = Directory.GetFiles(folder!);
        // The shm and wal files exist while SQLite has the database open in write-ahead mode, so
        // this must run before the server stops.
        Assert.Equal(store == Store.Sqlite ? ["server.db", "server.db-shm", "server.db-wal"] : [],
            files.Select(Path.GetFileName).Order());
        foreach (var file in files)
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(file));
    }
}
