using System.Net;
using System.Net.Sockets;

namespace ClearToBoard.Server;

internal enum Attempt
{
    Login,
    Reset,
    NewAccount,
}

/// <summary>Where one request came from, and what it has been counted for.</summary>
internal sealed class Caller(HttpContext http)
{
    private const int Ipv6NetworkBytes = 8;

    /// <summary>A command that lost a race runs again, but is still one attempt.</summary>
    public bool Counted { get; set; }

    /// <summary>One household has a whole IPv6 network to choose addresses from.</summary>
    public string Network => (http.Connection.RemoteIpAddress ?? IPAddress.None) switch
    {
        { AddressFamily: AddressFamily.InterNetworkV6, IsIPv4MappedToIPv6: false } address =>
            Convert.ToHexString(address.GetAddressBytes(), 0, Ipv6NetworkBytes),
        var address => address.ToString(),
    };
}

/// <summary>Counts attempts by the hour. Each instance of the server counts for itself.</summary>
internal sealed class RateLimits(ServerSettings settings, TimeProvider time)
{
    private readonly Dictionary<(Attempt, string), int> _counts = [];
    private DateTimeOffset _hourEnds;

    /// <summary>Refuses when the caller, or all callers together against one target, have tried too often.</summary>
    public void Admit(Attempt attempt, Caller caller, string? target = null)
    {
        if (caller.Counted)
            return;
        caller.Counted = true;

        lock (_counts)
        {
            if (time.GetUtcNow() >= _hourEnds)
            {
                _counts.Clear();
                _hourEnds = time.GetUtcNow().AddHours(1);
            }

            if (!Count(attempt, caller.Network) || (target != null && !Count(attempt, target)))
                throw new RefusalException(Status.Unavailable, "too many attempts");
        }
    }

    private bool Count(Attempt attempt, string who) =>
        (_counts[(attempt, who)] = _counts.GetValueOrDefault((attempt, who)) + 1) <= attempt switch
        {
            Attempt.Login => settings.LoginsPerHour,
            Attempt.Reset => settings.ResetsPerHour,
            _ => settings.NewAccountsPerHour,
        };
}
