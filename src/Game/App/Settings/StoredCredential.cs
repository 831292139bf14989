namespace ClearToBoard.Game;

/// <summary>One entry of the credential store. The store may be slow or locked, so it is written only on a change.</summary>
internal sealed class StoredCredential(string name)
{
    private string _stored = "";

    /// <returns>Empty when the store has no such entry or fails. A later save then leaves the entry alone.</returns>
    public string Load()
    {
        _stored = "";
        Try("read", () => _stored = Services.Credentials.Read(name) ?? "");
        return _stored;
    }

    public void Save(string value)
    {
        if (value == _stored)
            return;
        Try("write", () =>
        {
            if (value.Length > 0)
                Services.Credentials.Write(name, value);
            else
                Services.Credentials.Delete(name);
            _stored = value;
        });
    }

    private void Try(string verb, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The store's own message is left out, since it may quote the secret.
            Log.Warning($"Could not {verb} {name} in the credential store ({e.GetType().Name}).");
        }
    }
}
