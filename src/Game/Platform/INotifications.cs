namespace ClearToBoard.Game;

/// <param name="Time">Local time.</param>
public sealed record Notification(int Id, DateTime Time, string Title, string Text);

/// <summary>Local and push notifications. Events are raised on the main thread.</summary>
public interface INotifications
{
    event Action? Initialized;

    /// <summary>Gives the provider's name and the registration id.</summary>
    event Action<string, string>? RegistrationIdReady;

    event Action<string>? RegistrationFailed;

    string DeviceId { get; }

    void Initialize();

    void SubscribeToTopic(string topic);

    void SetBadge(int count);

    /// <summary>Replaces an earlier one with the same id.</summary>
    void Schedule(Notification notification);
}
