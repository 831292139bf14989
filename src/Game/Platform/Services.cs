/*
 * Holds the host's implementations in static properties, which Use fills from a HostServices
 * record. Until then all but WordFilter are null despite their types, so Use must run before the
 * others are read.
 */
namespace ClearToBoard.Game;

/// <summary>What a host hands the game at boot. Whatever it leaves out gets the game's own.</summary>
public sealed record HostServices(IHttp Http, ICredentialStore Credentials, IDevice Device)
{
    public ISocialNetwork? Social { get; init; }
    public IAdverts? Adverts { get; init; }
    public INotifications? Notifications { get; init; }
}

/// <summary>The world outside the game.</summary>
public static class Services
{
    public static IHttp Http { get; private set; } = null!;
    public static ServerRequests Requests { get; private set; } = null!;
    public static ICredentialStore Credentials { get; private set; } = null!;
    public static IDevice Device { get; private set; } = null!;
    public static ISocialNetwork Social { get; private set; } = null!;
    public static IAdverts Adverts { get; private set; } = null!;
    public static INotifications Notifications { get; private set; } = null!;
    /// <summary>
    /// Creating it reads no word list; the first call to Clean does, because the pattern is lazy.
    /// </summary>
    public static IWordFilter WordFilter { get; } = new WordFilter();

    public static void Use(HostServices host)
    {
        (Http, Credentials, Device) = host;
        // Built after the line above, so that a constructor reading Http would already find it
        // set.
        Requests = new ServerRequests();
        Social = host.Social ?? new FriendsClient();
        Adverts = host.Adverts ?? new NoAdverts();
        Notifications = host.Notifications ?? new LocalNotifications(host.Device.UniqueId);
    }
}
