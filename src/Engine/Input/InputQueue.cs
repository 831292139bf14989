namespace ClearToBoard.Engine;

public enum EditKey
{
    Left,
    Right,
    Home,
    End,
    Backspace,
    Delete,
    Enter,
    Tab,
    Escape,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>A key, committed text, or the text that an input method is still composing.</summary>
public readonly record struct KeyInput(EditKey? Key = null, bool Shift = false, string? Text = null, string? Composition = null);

/// <summary>
/// Turns the host's events into touches. A finger takes one phase a frame, so a click that is over
/// within a frame still begins in one frame and ends in the next.
/// </summary>
public sealed class InputQueue
{
    private readonly List<(int Finger, Vector2 Position, TouchPhase Phase)> _pending = [];
    private readonly List<Touch> _touches = [];
    private readonly List<int> _waiting = [];
    private readonly List<KeyInput> _pendingKeys = [];
    private readonly List<KeyInput> _keys = [];
    private float _pendingWheel;

    /// <summary>This frame's fingers, in the order in which they came down.</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    public IReadOnlyList<KeyInput> Keys => _keys;

    /// <summary>This frame's wheel notches, positive away from the user. 0 once a scroll view has taken them.</summary>
    public float Wheel { get; internal set; }

    public Vector2 WheelPosition { get; private set; }

    public Func<string> ReadClipboard { get; set; } = () => "";
    public Action<string> WriteClipboard { get; set; } = _ => { };

    /// <summary>
    /// The screen rectangle of the field being edited, or null. The host turns text input on while there is one.
    /// </summary>
    public Rect? TextInputArea { get; internal set; }

    public void Press(int finger, Vector2 position) => _pending.Add((finger, position, TouchPhase.Began));

    public void Move(int finger, Vector2 position) => _pending.Add((finger, position, TouchPhase.Moved));

    public void Release(int finger, Vector2 position) => _pending.Add((finger, position, TouchPhase.Ended));

    public void Scroll(float notches, Vector2 position) => (_pendingWheel, WheelPosition) = (_pendingWheel + notches, position);

    public void Type(KeyInput input) => _pendingKeys.Add(input);

    /// <summary>Lets go of every finger without a click, as when the window loses focus.</summary>
    public void CancelAll()
    {
        _pending.Clear();
        foreach (var touch in _touches)
            _pending.Add((touch.FingerId, touch.Position, TouchPhase.Canceled));
    }

    internal void BeginFrame()
    {
        (Wheel, _pendingWheel) = (_pendingWheel, 0);
        _keys.Clear();
        _keys.AddRange(_pendingKeys);
        _pendingKeys.Clear();

        _touches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };

        _waiting.Clear();
        for (var i = 0; i < _pending.Count;)
        {
            var (finger, position, phase) = _pending[i];
            if (!_waiting.Contains(finger) && TryApply(finger, position, phase))
            {
                _pending.RemoveAt(i);
                continue;
            }

            _waiting.Add(finger);
            i++;
        }
    }

    /// <returns>False when the finger already has its phase for this frame.</returns>
    private bool TryApply(int finger, Vector2 position, TouchPhase phase)
    {
        var index = _touches.Count - 1;
        while (index >= 0 && _touches[index].FingerId != finger)
            index--;
        if (index < 0)
        {
            if (phase == TouchPhase.Began)
                _touches.Add(new Touch(finger, position, Vector2.Zero, phase));
            return true;
        }

        var touch = _touches[index];
        if (touch.Phase != TouchPhase.Stationary && (touch.Phase, phase) != (TouchPhase.Moved, TouchPhase.Moved))
            return false;
        if (phase != TouchPhase.Began && (phase != TouchPhase.Moved || position != touch.Position))
            _touches[index] = new Touch(finger, position, touch.Delta + position - touch.Position, phase);
        return true;
    }
}
