using System.Security.Cryptography;
using System.Text;

namespace ClearToBoard.Desktop;

/// <summary>One secret text in the system's key store.</summary>
/// <remarks>Both operations throw <see cref="IOException"/> when the store fails.</remarks>
public interface IKeyStoreEntry
{
    string? Read();

    void Write(string secret);
}

/// <summary>One server's secrets: in the system's key store or, without one, in a file that only the user can read.</summary>
public sealed class CredentialStore(string file, IKeyStoreEntry? keyStore) : ICredentialStore
{
    private Dictionary<string, string>? _values;

    /// <summary>Read once: the key store may have to ask the player each time.</summary>
    private Dictionary<string, string> Values => _values ??= Load();

    /// <param name="server">Null for the embedded server, which is the same one whatever port it gets.</param>
    public static CredentialStore For(IDevice device, Uri? server)
    {
        // The id lives in the data folder, so each folder is a player of its own and stays that player when it is moved.
        var path = PathFor(device.DataFolder, server);
        var account = $"{device.UniqueId}-{Path.GetFileNameWithoutExtension(path)}";
        return new CredentialStore(path, SystemKeyStoreEntry.TryOpen(account, Path.GetDirectoryName(path)!));
    }

    public static string PathFor(string dataFolder, Uri? server) => Path.Combine(
        dataFolder, "credentials", $"{(server == null ? "embedded" : Digest(server.AbsoluteUri.TrimEnd('/')))}.json");

    public string? Read(string name) => Values.GetValueOrDefault(name);

    public void Write(string name, string value)
    {
        if (Read(name) != value)
            Save(new Dictionary<string, string>(Values) { [name] = value });
    }

    public void Delete(string name)
    {
        if (Values.ContainsKey(name))
            Save(Values.Where(entry => entry.Key != name).ToDictionary());
    }

    private static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);

    /// <summary>The file is what a run without a key store left.</summary>
    private Dictionary<string, string> Load() =>
        (keyStore?.Read() ?? SafeFile.TryRead(file)) is { } text && Json.TryParse(text, out var json)
            ? json.Members.ToDictionary(member => member.Key, member => member.Value.AsString())
            : [];

    private void Save(Dictionary<string, string> values)
    {
        var json = new Json();
        foreach (var (name, value) in values)
            json[name] = value;
        try
        {
            keyStore?.Write(json.ToString());
            if (keyStore == null)
                SafeFile.Write(file, json.ToString(), userOnly: true);
            else if (File.Exists(file))
                File.Delete(file);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }

        _values = values;
    }
}
