namespace ClearToBoard.Engine;

/// <summary>A film that is drawn rather than recorded.</summary>
/// <param name="BuildSet">Makes everything that is seen in it.</param>
/// <param name="Action">Moves those things, by their paths below the set.</param>
public sealed record VideoClip(Func<SceneObject> BuildSet, Clip Action);

/// <summary>Shows a <see cref="VideoClip"/> behind its object's other children. The last frame stays up.</summary>
public sealed class VideoPlayer : Component
{
    private Animator? _film;
    private float _length;

    /// <summary>What is seen of the prepared clip.</summary>
    public SceneObject? Set => _film?.Owner;

    public bool IsPlaying => _film is { IsLive: true, State.Time: < 1 };

    /// <summary>Seconds since <see cref="Play"/>.</summary>
    public float Time => (_film?.State.Time ?? 0) * _length;

    /// <param name="clip">Null leaves the player unprepared.</param>
    public void Prepare(VideoClip? clip)
    {
        Set?.Destroy();
        _film = null;
        if (clip == null)
            return;
        var set = clip.BuildSet();
        set.Active = false;
        (_film, _length) = (set.Add(new Animator(AnimatorController.Playing(clip.Action))), clip.Action.Seconds);
        set.SetParent(Owner);
        set.SetSiblingIndex(0);
    }

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        Set?.Active = true;
        _film?.Play(_film.State.Name);
    }
}
