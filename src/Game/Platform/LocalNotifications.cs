/*
 * Holds scheduled notifications by id, topics as a set and one badge number, in memory only, and
 * reports registration through events raised from a posted callback, so handlers have to be
 * subscribed before that callback runs.
 */
namespace ClearToBoard.Game;

/// <summary>Keeps the schedule and registers this device. Nothing is ever pushed to a desktop.</summary>
public sealed class LocalNotifications(string deviceId) : INotifications
{
    private const string ProviderName = "local";

    private readonly Dictionary<int, Notification> _scheduled = [];
    private readonly HashSet<string> _topics = [];

    public event Action? Initialized;
    public event Action<string, string>? RegistrationIdReady;
    public event Action<string>? RegistrationFailed;

    public string DeviceId => deviceId;
    public int Badge { get; private set; }
    public IReadOnlyCollection<Notification> Scheduled => _scheduled.Values;
    public IReadOnlySet<string> Topics => _topics;

    public void Initialize() => Scene.Current.Post(() =>
    {
        Initialized?.Invoke();
        if (deviceId.Length > 0)
            RegistrationIdReady?.Invoke(ProviderName, $"{ProviderName}-{deviceId}");
        else
            RegistrationFailed?.Invoke("This device has no identifier to register.");
    });

    public void SubscribeToTopic(string topic) => _topics.Add(topic);

    public void SetBadge(int count) => Badge = count;

    /// <summary>
    /// The indexer replaces an entry with the same id: scheduling id 7 twice leaves one
    /// notification, the later one, where Add would throw.
    /// </summary>
    public void Schedule(Notification notification) => _scheduled[notification.Id] = notification;
}
