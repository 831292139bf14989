namespace ClearToBoard.Engine;

/// <summary>
/// Plays one clip at a time. Whether it is playing follows the frame clock, not the sound device,
/// so the game behaves the same with and without one.
/// </summary>
public sealed class AudioSource : Component
{
    private bool _paused;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;
    public float Pitch { get; set => field = Math.Max(value, 0); } = 1;
    public bool Loop { get; set; }
    public bool IsPlaying => Voice != null && !_paused;

    internal Voice? Voice { get; private set; }

    /// <summary>Starts the clip from its beginning. A source that is not live stays silent.</summary>
    public void Play()
    {
        Stop();
        if (IsLive && Clip != null)
            Voice = Scene.Current.Audio.Start(this, Clip);
    }

    public void Stop()
    {
        Voice?.Ended = true;
        (Voice, _paused) = (null, false);
    }

    public void Pause() => _paused = Voice != null;

    public void Resume() => _paused = false;

    protected internal override void OnCloned() => (Voice, _paused) = (null, false);

    protected override void OnDisable() => Stop();
}
