namespace ClearToBoard.Stage;

/// <summary>The game's own adverts: a poster over the whole screen, which can be closed once its countdown has run out.</summary>
public sealed class PosterAdverts : IAdverts
{
    public const string ObjectName = "Advert";
    public const float CountdownSeconds = 5;

    private readonly HashSet<string> _loadedZones = [];
    private string _listenerName = "";
    private SceneObject? _onScreen;
    private int _postersShown;

    public void Initialize(string listenerName) => _listenerName = listenerName;

    public void Preload(string zoneId) => _loadedZones.Add(zoneId);

    public bool IsLoaded(string zoneId) => _onScreen == null && _loadedZones.Contains(zoneId);

    public void Show(string zoneId)
    {
        if (!IsLoaded(zoneId))
            return;
        _loadedZones.Remove(zoneId);
        _onScreen = PosterLayout.Build(_postersShown++, Hide).With(new Countdown());
        App.s_Instance.ApplyAutoScale(_onScreen);
        _onScreen.SetParent(App.s_Instance.m_UICanvas);
        Send(IAdverts.BeganEvent);
    }

    public void Hide()
    {
        if (_onScreen == null)
            return;
        _onScreen.Destroy();
        _onScreen = null;
        Send(IAdverts.HiddenEvent);
    }

    /// <summary>In the next frame, so that no event reaches a page in the middle of its own call.</summary>
    private void Send(string adEvent) =>
        Scene.Current.Post(() => Scene.Find<IAdEventListener>(_listenerName).OnAdEventReceived(adEvent));

    /// <summary>Counts down in the corner, then gives way to the close button.</summary>
    private sealed class Countdown : Component, ITicking
    {
        private float _left = CountdownSeconds;
        private int _shown;

        public void Update(float deltaTime)
        {
            _left -= deltaTime;
            var seconds = (int)MathF.Ceiling(_left);
            if (seconds == _shown && seconds > 0)
                return;
            _shown = seconds;
            Owner.Find<Label>("Countdown/Seconds").Text = seconds.ToString();
            Owner.Find("Countdown").Active = Enabled = seconds > 0;
            Owner.Find("Close Button").Active = seconds <= 0;
        }
    }
}
