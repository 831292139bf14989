namespace ClearToBoard.Game;

/// <summary>Full-screen adverts, loaded ahead for each zone.</summary>
public interface IAdverts
{
    const string BeganEvent = "VIDEOBEGAN";
    const string HiddenEvent = "HIDDENINTER";

    /// <param name="listenerName">The scene object whose <see cref="IAdEventListener"/> gets the events.</param>
    void Initialize(string listenerName);

    void Preload(string zoneId);

    bool IsLoaded(string zoneId);

    void Show(string zoneId);

    /// <summary>Takes down the advert on screen, if there is one.</summary>
    void Hide();
}

public interface IAdEventListener
{
    void OnAdEventReceived(string sEvent);
}

/// <summary>Never has anything to show.</summary>
public sealed class NoAdverts : IAdverts
{
    public void Initialize(string listenerName)
    {
    }

    public void Preload(string zoneId)
    {
    }

    public bool IsLoaded(string zoneId) => false;

    public void Show(string zoneId)
    {
    }

    public void Hide()
    {
    }
}
