/*
 * Checks where secrets are kept: in a file for each server address, or in a key store if one is
 * given. Open makes a new store on the same scratch folder, so a value read back must have
 * outlived the instance that wrote it. FakeKeyStore can be told to refuse writes, which shows what
 * happens to secrets already in the file.
 */
namespace ClearToBoard.Desktop.Tests;

public sealed class CredentialStoreTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void WithoutAKeyStoreEachServerHasAFileThatOnlyTheUserCanRead()
    {
        Open("https://one.example").Write("token", "first");
        Open(null).Write("token", "embedded");

        // Host case, the default port 443 and a trailing slash make no difference to which server
        // is meant, but another host or port does.
        Assert.Equal("first", Open("https://ONE.example:443/").Read("token"));
        string[] others = ["https://two.example", "https://one.example:8443", "http://127.0.0.1:5000"];
        Assert.All(others, other => Assert.Null(Open(other).Read("token")));
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(CredentialStore.PathFor(_folder.Root, null)));

        Open("https://one.example").Delete("token");
        Assert.Equal((null, "embedded"), (Open("https://one.example").Read("token"), Open(null).Read("token")));
    }

    [Fact]
    public void SecretsMoveFromTheFileIntoAKeyStoreOnlyOnceItHasTakenThem()
    {
        Open(null).Write("token", "old");
        var keyStore = new FakeKeyStore { Fails = true };
        var store = Open(null, keyStore);
        Assert.Throws<IOException>(() => store.Write("session", "new"));
        // Read without the key store, this shows that the refused write left the file's secret in
        // place.
        Assert.Equal("old", Open(null).Read("token"));

        keyStore.Fails = false;
        store.Write("session", "new");
        // Only the session was written, yet the older token has moved along with it, and no file
        // remains.
        Assert.Equal(("old", "new"), (Open(null, keyStore).Read("token"), Open(null, keyStore).Read("session")));
        Assert.Empty(Directory.GetFiles(_folder.Root, "*", SearchOption.AllDirectories));
    }

    private CredentialStore Open(string? server, IKeyStoreEntry? keyStore = null) =>
        new(CredentialStore.PathFor(_folder.Root, server == null ? null : new Uri(server)), keyStore);

    private sealed class FakeKeyStore : IKeyStoreEntry
    {
        private string? _secret;

        public bool Fails { get; set; }

        public string? Read() => _secret;

        /// <summary>
        /// The throw comes before the assignment, so a failed write keeps the previous secret.
        /// </summary>
        public void Write(string secret) => _secret = Fails ? throw new IOException("Locked.") : secret;
    }
}
