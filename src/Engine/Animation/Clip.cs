namespace ClearToBoard.Engine;

/// <summary>
/// Keyframes over objects found by path below the animator ("" is its own object). Moves, turns and scales are laid
/// over an object's own placement (see <see cref="Pose"/>), so 0, 0 and 1 mean "as the layout has it".
/// Before a track's first key and after its last, the value holds.
/// </summary>
public sealed class Clip(float seconds, bool loops = false)
{
    /// <summary>Animates nothing, so everything is at rest. It is over after one frame.</summary>
    public static Clip Rest => new(Clock.FrameTime);

    public float Seconds { get; } = seconds;
    public bool Loops { get; } = loops;

    internal Dictionary<(string Path, Channel Channel), Track> Tracks { get; } = [];
    internal List<(float Time, Action<SceneObject> Raise)> Events { get; } = [];

    public Clip X(string path, params Key[] keys) => Animate(path, Channel.X, keys);

    public Clip Y(string path, params Key[] keys) => Animate(path, Channel.Y, keys);

    /// <summary>Degrees about z: anticlockwise on a page.</summary>
    public Clip Roll(string path, params Key[] keys) => Animate(path, Channel.Roll, keys);

    public Clip Pitch(string path, params Key[] keys) => Animate(path, Channel.Pitch, keys);

    public Clip Yaw(string path, params Key[] keys) => Animate(path, Channel.Yaw, keys);

    public Clip Scale(string path, params Key[] keys) =>
        ScaleX(path, keys).ScaleY(path, keys).Animate(path, Channel.ScaleZ, keys);

    public Clip ScaleX(string path, params Key[] keys) => Animate(path, Channel.ScaleX, keys);

    public Clip ScaleY(string path, params Key[] keys) => Animate(path, Channel.ScaleY, keys);

    public Clip Opacity(string path, params Key[] keys) => Animate(path, Channel.Opacity, keys);

    /// <summary>Active, or inactive, for the whole clip.</summary>
    public Clip Show(string path, bool shown = true) => Show(path, (0, shown));

    public Clip Show(string path, params (float Time, bool Shown)[] keys) =>
        Animate(path, Channel.Active, [.. keys.Select(key => new Key(key.Time, key.Shown ? 1 : 0, Ease.Step))]);

    public Clip Tint(string path, params (float Time, Color Color)[] keys) =>
        Add(path, Channel.Tint, new Track([.. keys.Select(key => (key.Time, key.Color.ToVector(), Ease.Smooth))]));

    /// <summary>Runs an image through the frames once, from the start of the clip.</summary>
    public Clip Flipbook(string path, IReadOnlyList<Texture> frames, float duration) =>
        Animate(path, Channel.Frames(frames), (0, 0), (duration, frames.Count, Ease.Linear));

    public Clip Animate(string path, Channel channel, params Key[] keys) =>
        Add(path, channel, new Track([.. keys.Select(key => (key.Time, new Vector4(key.Value), key.Ease))]));

    /// <param name="raise">Gets the animator's object each time the clip passes that moment.</param>
    public Clip At(float time, Action<SceneObject> raise)
    {
        Events.Add((time, raise));
        return this;
    }

    private Clip Add(string path, Channel channel, Track track)
    {
        Tracks[(path, channel)] = track;
        return this;
    }
}

internal sealed class Track((float Time, Vector4 Value, Ease Ease)[] keys)
{
    public (float Time, Vector4 Value, Ease Ease)[] Keys => keys;

    /// <summary>The keys are in the order of their times, so a search may start from the last one's end.</summary>
    public bool IsSorted { get; } = keys.Index().All(each => each.Index == 0 || keys[each.Index - 1].Time <= each.Item.Time);

    /// <summary>Every key has the same value, so the track gives it at any time.</summary>
    public bool IsConstant { get; } = keys.All(key => key.Value == keys[0].Value);
}

/// <summary>
/// The keys of a state's tracks, laid end to end in the order of their slots. A frame reads a key or two of each slot,
/// and reaching them through an object for each track took longer than working out the values.
/// </summary>
internal sealed class StateKeys
{
    private readonly (float Time, Vector4 Value, Ease Ease)[] _keys;
    private readonly (int Start, int Count, bool IsSorted)[] _bySlot;

    /// <param name="tracks">By slot; null where the state doesn't animate one.</param>
    public StateKeys(Track?[] tracks)
    {
        _bySlot = new (int, int, bool)[tracks.Length];
        var count = 0;
        for (var slot = 0; slot < tracks.Length; count += _bySlot[slot++].Count)
            _bySlot[slot] = (count, tracks[slot]?.Keys.Length ?? 0, tracks[slot]?.IsSorted ?? false);
        _keys = new (float, Vector4, Ease)[count];
        for (var slot = 0; slot < tracks.Length; slot++)
            tracks[slot]?.Keys.CopyTo(_keys, _bySlot[slot].Start);
    }

    /// <param name="hint">Where the search for the next key ended last time; it is kept up to date here.</param>
    /// <param name="otherwise">The value of a slot that this state doesn't animate.</param>
    public Vector4 At(int slot, float time, ref int hint, Vector4 otherwise)
    {
        if (slot >= _bySlot.Length || _bySlot[slot] is not { Count: > 0 } track)
            return otherwise;
        var keys = _keys.AsSpan(track.Start, track.Count);
        var next = track.IsSorted && hint <= keys.Length && (hint == 0 || keys[hint - 1].Time <= time) ? hint : 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        hint = next;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(0, next - 1)].Value;
        ref readonly var from = ref keys[next - 1];
        ref readonly var to = ref keys[next];
        return from.Value + (to.Value - from.Value) * to.Ease.Apply((time - from.Time) / (to.Time - from.Time));
    }
}
