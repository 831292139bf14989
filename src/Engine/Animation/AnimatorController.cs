namespace ClearToBoard.Engine;

internal enum ParameterKind
{
    Bool,
    Integer,
    Trigger,
}

/// <summary>A condition of a transition. Naming a parameter here declares it.</summary>
public sealed class If
{
    private If(string name, ParameterKind kind, int value) => (Name, Kind, Value) = (name, kind, value);

    internal string Name { get; }
    internal ParameterKind Kind { get; }
    internal int Value { get; }

    public static If Fired(string trigger) => new(trigger, ParameterKind.Trigger, 1);

    public static If True(string name) => new(name, ParameterKind.Bool, 1);

    public static If False(string name) => new(name, ParameterKind.Bool, 0);

    public static If Equal(string name, int value) => new(name, ParameterKind.Integer, value);
}

/// <summary>
/// A state machine of clips, shared by any number of animators. Each layer starts in its first state.
/// In a transition, <c>from</c> is one state, several joined by "|", or <see cref="Any"/>.
/// </summary>
public sealed class AnimatorController
{
    public const string Any = "*";

    private bool[] _fleeting = [];
    private int[] _layerOfSlot = [];
    private bool[] _triggers = [];

    internal List<AnimatorLayer> Layers { get; } = [new()];
    internal OrderedDictionary<string, ParameterKind> Parameters { get; } = [];

    /// <summary>Triggers that lapse when no transition takes them in their frame.</summary>
    internal HashSet<string> FleetingTriggers { get; } = [];

    /// <summary>For each parameter, whether it is one of the <see cref="FleetingTriggers"/>.</summary>
    internal bool[] IsFleeting => _fleeting.Length == Parameters.Count
        ? _fleeting
        : _fleeting = [.. Parameters.Keys.Select(FleetingTriggers.Contains)];

    /// <summary>For each parameter, whether it is a trigger.</summary>
    internal bool[] IsTrigger => _triggers.Length == Parameters.Count
        ? _triggers
        : _triggers = [.. Parameters.Values.Select(kind => kind == ParameterKind.Trigger)];

    /// <summary>Every path and channel that some clip animates.</summary>
    internal List<(string Path, Channel Channel)> Slots { get; } = [];

    /// <summary>A slot is animated by more than one layer, so each layer writes all of its slots in every frame.</summary>
    internal bool LayersShareSlots { get; private set; }

    /// <summary>For each slot, the last layer that animates it.</summary>
    internal int[] LayerOfSlot
    {
        get
        {
            if (_layerOfSlot.Length == Slots.Count)
                return _layerOfSlot;
            _layerOfSlot = new int[Slots.Count];
            foreach (var (index, layer) in Layers.Index())
            {
                foreach (var slot in layer.Slots)
                    _layerOfSlot[slot] = index;
            }

            return _layerOfSlot;
        }
    }

    /// <summary>A controller with one state.</summary>
    public static AnimatorController Playing(Clip clip) => new AnimatorController().State("play", clip);

    /// <param name="clip">Null leaves everything at rest.</param>
    public AnimatorController State(string name, Clip? clip = null, string tag = "")
    {
        clip ??= Clip.Rest;
        var layer = Layers[^1];
        var tracks = new Dictionary<int, Track>();
        foreach (var (slot, track) in clip.Tracks)
        {
            if (!Slots.Contains(slot))
                Slots.Add(slot);
            var index = Slots.IndexOf(slot);
            tracks[index] = track;
            if (layer.Slots.Contains(index))
                continue;
            layer.Slots.Add(index);
            LayersShareSlots |= Layers.Any(other => other != layer && other.Slots.Contains(index));
        }

        int[] varying = [.. layer.Slots.Where(slot => tracks.TryGetValue(slot, out var track) && !track.IsConstant)];
        var keys = new StateKeys([.. Enumerable.Range(0, Slots.Count).Select(tracks.GetValueOrDefault)]);
        layer.States.Add(new AnimatorState(name, tag, clip, keys, varying));
        return this;
    }

    /// <summary>Goes when a trigger has been fired. It may restart the state that it is in.</summary>
    public AnimatorController On(string trigger, string to, string from = Any, float fade = 0) =>
        Go(from, to, fade, If.Fired(trigger));

    /// <summary>Goes as soon as all conditions hold. Of several that could, the one declared first goes.</summary>
    /// <param name="fade">Seconds over which the picture blends. The state itself changes at once.</param>
    public AnimatorController Go(string from, string to, float fade, params If[] conditions) =>
        Add(from, to, fade, false, conditions);

    public AnimatorController Go(string from, string to, params If[] conditions) => Go(from, to, 0, conditions);

    /// <summary>Goes once the clip has played to its end and all conditions hold.</summary>
    public AnimatorController After(string from, string to, float fade = 0, params If[] conditions) =>
        Add(from, to, fade, true, conditions);

    /// <summary>States and transitions from here on belong to a new layer, which should animate other things.</summary>
    public AnimatorController Layer()
    {
        Layers.Add(new AnimatorLayer());
        return this;
    }

    /// <summary>Declares parameters that the code sets and no transition tests.</summary>
    public AnimatorController Declare(params If[] parameters)
    {
        foreach (var parameter in parameters)
            Parameters[parameter.Name] = parameter.Kind;
        return this;
    }

    /// <summary>A trigger normally waits until some transition takes it. These lapse instead.</summary>
    public AnimatorController Fleeting(params string[] triggers)
    {
        FleetingTriggers.UnionWith(triggers);
        _fleeting = [];
        return Declare([.. triggers.Select(If.Fired)]);
    }

    private AnimatorController Add(string from, string to, float fade, bool waitsForEnd, If[] conditions)
    {
        Declare(conditions);
        var layer = Layers[^1];
        var tests = conditions.Select(test => (Parameters.IndexOf(test.Name), test.Kind, test.Value)).ToArray();
        foreach (var source in from.Split('|'))
        {
            var start = source == Any ? -1 : layer.IndexOf(source);
            layer.Transitions.Add(new Transition(start, layer.IndexOf(to), fade, waitsForEnd, tests));
        }

        return this;
    }
}

internal sealed class AnimatorLayer
{
    private Transition[][] _byState = [];
    private Transition[][] _untriggeredByState = [];
    private bool[] _awaitsEndByState = [];
    private int _transitionsIndexed;

    public List<AnimatorState> States { get; } = [];
    public List<Transition> Transitions { get; } = [];
    public List<int> Slots { get; } = [];

    /// <summary>The transitions that may leave a state, in the order of their declaration.</summary>
    public Transition[] From(int state)
    {
        Index();
        return _byState[state];
    }

    /// <summary>Those of <see cref="From"/> that test no trigger, which are all that can go while no trigger is set.</summary>
    public Transition[] UntriggeredFrom(int state)
    {
        Index();
        return _untriggeredByState[state];
    }

    /// <summary>Whether one of <see cref="UntriggeredFrom"/> waits for the end of the clip.</summary>
    public bool AwaitsEnd(int state)
    {
        Index();
        return _awaitsEndByState[state];
    }

    private void Index()
    {
        if (_byState.Length == States.Count && _transitionsIndexed == Transitions.Count)
            return;
        _byState = [.. Enumerable.Range(0, States.Count)
            .Select(from => Transitions.Where(each => each.From < 0 || each.From == from).ToArray())];
        _untriggeredByState = [.. _byState
            .Select(transitions => transitions.Where(each => !each.Tests.Any(test => test.Kind == ParameterKind.Trigger)).ToArray())];
        _awaitsEndByState = [.. _untriggeredByState.Select(transitions => transitions.Any(each => each.WaitsForEnd))];
        _transitionsIndexed = Transitions.Count;
    }

    public int IndexOf(string name) => States.FindIndex(state => state.Name == name) is >= 0 and var index
        ? index
        : throw new KeyNotFoundException($"No animator state \"{name}\". Declare states before their transitions.");
}

/// <param name="Keys">By the controller's slot. Slots that came later are beyond its end.</param>
/// <param name="Varying">
/// The slots whose tracks change with time, in the layer's order. All others hold still in this state.
/// </param>
internal sealed record AnimatorState(string Name, string Tag, Clip Clip, StateKeys Keys, int[] Varying);

/// <param name="From">-1 for any state.</param>
internal sealed record Transition(
    int From, int To, float Fade, bool WaitsForEnd, (int Parameter, ParameterKind Kind, int Value)[] Tests);
