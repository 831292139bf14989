namespace ClearToBoard.Game;

/// <summary>Keeps the secrets of one game server, so that a token never goes to a server that did not issue it.</summary>
/// <remarks>Every operation throws <see cref="IOException"/> when the store fails.</remarks>
public interface ICredentialStore
{
    string? Read(string name);

    void Write(string name, string value);

    void Delete(string name);
}

/// <summary>Keeps nothing beyond the run.</summary>
public sealed class MemoryCredentialStore : ICredentialStore
{
    private readonly Dictionary<string, string> _values = [];

    public string? Read(string name) => _values.GetValueOrDefault(name);

    public void Write(string name, string value) => _values[name] = value;

    public void Delete(string name) => _values.Remove(name);
}
