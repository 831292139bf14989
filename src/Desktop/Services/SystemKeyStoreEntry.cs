using System.Text;
using Microsoft.Identity.Client.Extensions.Msal;

namespace ClearToBoard.Desktop;

/// <summary>The data protection of Windows, the keychain of macOS, or the desktop's secret service on Linux.</summary>
internal sealed class SystemKeyStoreEntry(Storage storage) : IKeyStoreEntry
{
    private const string Service = "clear-to-board";

    /// <param name="folder">Windows keeps the encrypted secret there.</param>
    /// <returns>Null when this system has no key store that works.</returns>
    public static SystemKeyStoreEntry? TryOpen(string account, string folder)
    {
        // The secret service lives on the session bus; without one, asking for it only wastes time.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS")))
            return null;
        var storage = Storage.Create(new StorageCreationPropertiesBuilder($"{account}.bin", folder)
            .WithMacKeyChain(Service, account)
            .WithLinuxKeyring(
                Service, MsalCacheHelper.LinuxKeyRingDefaultCollection, GlWindow.Title,
                new("service", Service), new("account", account))
            .Build());
        try
        {
            storage.VerifyPersistence();
            return new SystemKeyStoreEntry(storage);
        }
        catch (MsalCachePersistenceException)
        {
            return null;
        }
    }

    public string? Read()
    {
        byte[]? secret = null;
        Use(() => secret = storage.ReadData());
        return secret is { Length: > 0 } ? Encoding.UTF8.GetString(secret) : null;
    }

    public void Write(string secret) => Use(() => storage.WriteData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Each system fails with exceptions of its own, some of them not public.</summary>
    private static void Use(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception e) when (e is not IOException)
        {
            throw new IOException($"The key store failed ({e.GetType().Name}).", e);
        }
    }
}
