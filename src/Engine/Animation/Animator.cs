namespace ClearToBoard.Engine;

/// <param name="Time">1 at the end of the clip; it goes on rising, looping or not.</param>
public readonly record struct StateInfo(string Name, string Tag, float Time);

/// <summary>
/// Plays a controller. Parameters take effect in the frame in which they are set, after the game's logic. When the
/// animator stops being live it goes back to its first states and forgets its triggers; bools and integers are kept.
/// </summary>
public sealed partial class Animator : Component, ITicking
{
    private AnimatorController? _controller;
    private LayerState[] _layers = [];

    /// <summary>For a trigger: 0, or when it was fired, so that two in one frame are taken in their order.</summary>
    private int[] _parameters = [];

    private int _firings;

    /// <summary>Counts the changes of parameters, which with the end of a clip are all that can open a way out of a state.</summary>
    private int _changes;

    /// <summary>Some trigger is set, so transitions that test one may go.</summary>
    private bool _triggered;

    /// <summary>
    /// The parameters found last. Code mostly sets the same few with the same strings in every frame, and comparing
    /// references is cheaper than hashing the names.
    /// </summary>
    private RecentParameters _recent;

    private int _recentNext;

    public Animator(AnimatorController? controller = null) => Controller = controller;

    /// <summary>
    /// Another controller starts from scratch. Without one, the animator does nothing and ignores its parameters.
    /// </summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            Unbind();
            _controller = value;
            _recent = default;
            _layers = new LayerState[value?.Layers.Count ?? 0];
            _parameters = new int[value?.Parameters.Count ?? 0];
            _triggered = false;
        }
    }

    public float Speed { get; set; } = 1;

    /// <summary>The state of the first layer.</summary>
    public StateInfo State => StateOf(0);

    public TickStage Stage => TickStage.Animation;

    public StateInfo StateOf(int layer)
    {
        if (_controller == null)
            return new StateInfo("", "", 0);
        var state = _controller.Layers[layer].States[_layers[layer].State];
        return new StateInfo(state.Name, state.Tag, _layers[layer].Seconds / state.Clip.Seconds);
    }

    /// <summary>Whether the first layer is in the state of that name or tag and has played its clip to the end.</summary>
    public bool HasFinished(string nameOrTag) =>
        State is { Time: >= 1 } state && (state.Name == nameOrTag || state.Tag == nameOrTag);

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    public bool GetBool(string name) => IndexOf(name, ParameterKind.Bool) is >= 0 and var index && _parameters[index] != 0;

    public void SetInteger(string name, int value) => Set(name, ParameterKind.Integer, value);

    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, ++_firings);

    /// <summary>Jumps to a state.</summary>
    public void Play(string state, int layer = 0, float normalisedTime = 0)
    {
        var index = _controller!.Layers[layer].IndexOf(state);
        var seconds = normalisedTime * _controller.Layers[layer].States[index].Clip.Seconds;
        _layers[layer] = new LayerState { State = index, Seconds = seconds };
    }

    public void Update(float deltaTime)
    {
        if (_controller is not { } controller || Owner.IsDestroyed)
            return;
        Bind(controller);
        ulong taken = 0;
        for (var i = 0; i < _layers.Length; i++)
        {
            // A layer that rests at the end of its clip, with no event ahead and no way out open, only ages.
            if (_layers[i] is { Resting: true, Silent: true } resting && !_triggered && resting.QuietAt == _changes + 1)
            {
                _layers[i].Seconds += deltaTime * Speed;
                continue;
            }

            Advance(controller.Layers[i], ref _layers[i], deltaTime * Speed);
            taken |= TakeTransitions(controller, i, ref _layers[i]);
            Apply(controller, i, ref _layers[i]);
        }

        if (_owing.Count > 0 && _revealedAt != Scene.Current.Activations)
            Reveal(controller);

        if (!_triggered)
            return;
        var (fleeting, triggers) = (controller.IsFleeting, controller.IsTrigger);
        _triggered = false;
        for (var i = 0; i < _parameters.Length; i++)
        {
            if ((taken >> i & 1) != 0 || (_parameters[i] != 0 && fleeting[i]))
                _parameters[i] = 0;
            _triggered |= _parameters[i] != 0 && triggers[i];
        }
    }

    protected override void OnDisable()
    {
        Array.Clear(_layers);
        for (var i = 0; i < _parameters.Length; i++)
        {
            if (_controller!.Parameters.GetAt(i).Value == ParameterKind.Trigger)
                _parameters[i] = 0;
        }

        _triggered = false;
    }

    private void Set(string name, ParameterKind kind, int value)
    {
        if (IndexOf(name, kind) is >= 0 and var index)
        {
            _changes += _parameters[index] == value ? 0 : 1;
            _parameters[index] = value;
            _triggered |= kind == ParameterKind.Trigger;
        }
    }

    private int IndexOf(string name, ParameterKind kind)
    {
        if (_controller == null)
            return -1;
        foreach (var (recentName, recentKind, recentIndex) in _recent)
        {
            if (ReferenceEquals(name, recentName) && kind == recentKind)
                return recentIndex;
        }

        if (_controller.Parameters.TryGetValue(name, out var declared, out var index) && declared == kind)
        {
            _recent[_recentNext++ % RecentParameters.Length] = (name, kind, index);
            return index;
        }

        Log.Error($"The animator of \"{Owner.Path}\" has no {kind} parameter \"{name}\".");
        return -1;
    }

    private void Advance(AnimatorLayer layer, ref LayerState now, float seconds)
    {
        var (clip, before) = (layer.States[now.State].Clip, now.Seconds);
        var after = now.Seconds += seconds;
        now.FadeLeft = MathF.Max(0, now.FadeLeft - seconds);
        foreach (var (time, raise) in clip.Events)
        {
            var due = clip.Loops ? time + clip.Seconds * MathF.Ceiling((before - time) / clip.Seconds) : time;
            if (due >= before && due < after)
                raise(Owner);
        }
    }

    /// <summary>Takes one transition, and then more for as long as triggers fired later lead on from there.</summary>
    /// <returns>A bit for each trigger that was used.</returns>
    private ulong TakeTransitions(AnimatorController controller, int index, ref LayerState now)
    {
        if (!_triggered && now.QuietAt == _changes + 1)
            return 0;
        var layer = controller.Layers[index];
        ulong taken = 0;
        var first = true;
        for (; Choose(layer, now, taken, first) is { } transition; first = false)
        {
            foreach (var test in transition.Tests)
                taken |= test.Kind == ParameterKind.Trigger ? 1ul << test.Parameter : 0;
            now = new LayerState { State = transition.To, Fade = transition.Fade, FadeLeft = transition.Fade };

            // What is shown has not changed since the first transition of the frame.
            if (first)
                FadeFromShown(controller, index);
        }

        if (first && !_triggered && (now.Seconds >= layer.States[now.State].Clip.Seconds || !layer.AwaitsEnd(now.State)))
            now.QuietAt = _changes + 1;
        return taken;
    }

    /// <summary>The transition of the oldest trigger; failing that, the first without a trigger.</summary>
    private Transition? Choose(AnimatorLayer layer, in LayerState now, ulong taken, bool mayLackTrigger)
    {
        var (best, bestFiring) = ((Transition?)null, long.MaxValue);
        foreach (var transition in _triggered ? layer.From(now.State) : layer.UntriggeredFrom(now.State))
        {
            if (transition.WaitsForEnd && now.Seconds < layer.States[now.State].Clip.Seconds)
                continue;
            var (holds, firing) = (true, int.MaxValue);
            foreach (var (parameter, kind, value) in transition.Tests)
            {
                holds &= kind == ParameterKind.Trigger
                    ? _parameters[parameter] != 0 && (taken >> parameter & 1) == 0
                    : _parameters[parameter] == value;
                if (!holds)
                    break;
                firing = kind == ParameterKind.Trigger ? _parameters[parameter] : firing;
            }

            var standsStill = transition.From < 0 && transition.To == now.State;
            if (holds && firing < bestFiring && (firing != int.MaxValue || (mayLackTrigger && !standsStill)))
                (best, bestFiring) = (transition, firing);
        }

        return best;
    }

    [System.Runtime.CompilerServices.InlineArray(Length)]
    private struct RecentParameters
    {
        public const int Length = 4;

        private (string? Name, ParameterKind Kind, int Index) _first;
    }

    private struct LayerState
    {
        public int State;
        public float Seconds;
        public float Fade;
        public float FadeLeft;

        /// <summary>The whole state has been shown unfaded, so only its varying tracks can change what it shows.</summary>
        public bool Settled;

        /// <summary>It has been shown unfaded at the end of a clip that doesn't loop, and nothing will change.</summary>
        public bool Resting;

        /// <summary>While it rests, no event of its clip lies ahead.</summary>
        public bool Silent;

        /// <summary>
        /// Past <see cref="_changes"/> plus one when no transition could go and none waited for the end of the clip, or
        /// 0. Until some parameter changes, none can go without a trigger.
        /// </summary>
        public int QuietAt;
    }
}
