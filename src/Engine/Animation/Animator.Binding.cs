using System.Runtime.InteropServices;

namespace ClearToBoard.Engine;

// One entry in each array for each slot of the controller. A channel is written only when its value
// changes, so a settled animator costs little and leaves alone what the game's code has set since.
//
// A slot whose object hangs below an inactive one cannot be seen, so while that lasts it is neither worked out nor
// written: it is owed, and paid at the end of the frame in which it can be seen again, with what the layer showed in
// that frame. Until then its entry in _shown is what was last written to the object. Layers that share slots always
// write them all.
public sealed partial class Animator
{
    private SceneObject[]? _targets;
    private Vector4[] _rest = [];
    private Vector4[] _shown = [];
    private Vector4[] _fadeFrom = [];
    private int[] _keyHints = [];
    private bool[] _owed = [];

    /// <summary>By slot: the scene's <see cref="Scene.Rearrangements"/> when it was last seen whether its object is hidden.</summary>
    private long[] _seenAt = [];

    private List<int> _owing = [];

    /// <summary>The scene's count of activations when the owed slots were last looked at; none can be seen before it changes.</summary>
    private long _revealedAt = -1;

    /// <summary>By layer: what its last pass over the slots showed.</summary>
    private Shot[] _shots = [];

    /// <summary>By layer: which of its slots could be seen when it last ran.</summary>
    private Sighting[] _sightings = [];

    /// <summary>The slots of the <see cref="_sightings"/>, each layer's from its own start.</summary>
    private int[] _sighted = [];

    /// <summary>
    /// Writes at once what the current states show to the objects that have come into view since the animator last
    /// ran, for code that reads them in the frame in which it shows them.
    /// </summary>
    public void Reveal()
    {
        if (_controller != null && _owing.Count > 0)
            Reveal(_controller);
    }

    private void Bind(AnimatorController controller)
    {
        if (_targets != null)
            return;
        var count = controller.Slots.Count;
        (_targets, _rest, _fadeFrom) = (new SceneObject[count], new Vector4[count], new Vector4[count]);
        (_keyHints, _owed, _seenAt) = (new int[count], new bool[count], new long[count]);
        Array.Fill(_seenAt, -1);
        (_owing, _shots, _sightings) = (new List<int>(count), new Shot[_layers.Length], new Sighting[_layers.Length]);
        var sighted = 0;
        for (var i = 0; i < _layers.Length; sighted += controller.Layers[i++].Slots.Count)
            _sightings[i] = new Sighting { At = -1, Start = sighted };
        _sighted = new int[sighted];
        for (var i = 0; i < count; i++)
        {
            var (path, channel) = controller.Slots[i];
            _targets[i] = Owner.Find(path);
            _rest[i] = channel.Read(_targets[i]);
            channel.Write(_targets[i], _rest[i]);
        }

        _shown = [.. _rest];
    }

    private void Unbind()
    {
        for (var i = 0; i < _targets?.Length; i++)
            _controller!.Slots[i].Channel.Write(_targets[i], _rest[i]);
        _targets = null;
        _owing.Clear();
    }

    private void Apply(AnimatorController controller, int index, ref LayerState now)
    {
        if (now.Resting)
            return;
        var layer = controller.Layers[index];
        var state = layer.States[now.State];
        var time = state.Clip.Loops ? now.Seconds % state.Clip.Seconds : MathF.Min(now.Seconds, state.Clip.Seconds);
        var varyingOnly = now.Settled && !controller.LayersShareSlots;
        var slots = varyingOnly ? state.Varying : CollectionsMarshal.AsSpan(layer.Slots);
        now.Settled = now.FadeLeft <= 0;
        now.Resting = now.Settled && !state.Clip.Loops && now.Seconds >= state.Clip.Seconds && !controller.LayersShareSlots;
        if (now.Resting)
        {
            now.Silent = true;
            foreach (var (eventTime, _) in state.Clip.Events)
                now.Silent &= eventTime < now.Seconds;
        }
        var shot = _shots[index] = new Shot(now.State, time, now.FadeLeft, now.Fade);
        if (controller.LayersShareSlots)
        {
            foreach (var slot in slots)
                Show(controller, state, slot, shot);
            return;
        }

        ref var sighting = ref _sightings[index];
        var stamp = Scene.Current.Rearrangements;
        if (sighting.At == stamp && sighting.State == now.State && sighting.VaryingOnly == varyingOnly)
        {
            foreach (var slot in _sighted.AsSpan(sighting.Start, sighting.Count))
                Show(controller, state, slot, shot);
            return;
        }

        (sighting.At, sighting.State, sighting.VaryingOnly, sighting.Count) = (stamp, now.State, varyingOnly, 0);
        foreach (var slot in slots)
        {
            if (IsHidden(slot))
            {
                if (!_owed[slot])
                    _owing.Add(slot);
                _owed[slot] = true;
                continue;
            }

            _sighted[sighting.Start + sighting.Count++] = slot;
            _owed[slot] = false;
            Show(controller, state, slot, shot);
        }
    }

    private void Show(AnimatorController controller, AnimatorState state, int slot, in Shot shot)
    {
        var value = Showing(controller, state, slot, shot);
        if (value != _shown[slot])
            controller.Slots[slot].Channel.Write(_targets![slot], _shown[slot] = value);
    }

    /// <summary>Pays the owed slots that can be seen again, and forgets those that have been paid by their layers.</summary>
    private void Reveal(AnimatorController controller)
    {
        var (layerOf, kept) = (controller.LayerOfSlot, 0);
        for (var i = 0; i < _owing.Count; i++)
        {
            var slot = _owing[i];
            if (!_owed[slot])
                continue;
            if (IsHidden(slot))
            {
                _owing[kept++] = slot;
                continue;
            }

            _owed[slot] = false;
            var value = Shown(controller, layerOf[slot], slot);
            if (value != _shown[slot])
                controller.Slots[slot].Channel.Write(_targets![slot], _shown[slot] = value);
        }

        _owing.RemoveRange(kept, _owing.Count - kept);
        _revealedAt = Scene.Current.Activations;
    }

    /// <summary>
    /// Whether the slot's object hangs below an inactive one. The answer holds until some object is shown, hidden or
    /// moved, which most frames don't do, and asking the objects would cost more than all the rest of a settled slot.
    /// </summary>
    private bool IsHidden(int slot)
    {
        var now = Scene.Current.Rearrangements;
        if (_seenAt[slot] == now)
            return _owed[slot];
        _seenAt[slot] = now;
        return _targets![slot].Parent is { ActiveInHierarchy: false };
    }

    /// <summary>A transition blends from what the layer showed, owed slots included.</summary>
    private void FadeFromShown(AnimatorController controller, int index)
    {
        foreach (var slot in controller.Layers[index].Slots)
            _fadeFrom[slot] = _owed[slot] ? Shown(controller, index, slot) : _shown[slot];
    }

    /// <summary>What the last pass of a layer showed, or would have shown, in a slot.</summary>
    private Vector4 Shown(AnimatorController controller, int index, int slot)
    {
        var shot = _shots[index];
        return Showing(controller, controller.Layers[index].States[shot.State], slot, shot);
    }

    private Vector4 Showing(AnimatorController controller, AnimatorState state, int slot, in Shot shot)
    {
        var value = state.Keys.At(slot, shot.Time, ref _keyHints[slot], _rest[slot]);
        if (shot.FadeLeft > 0 && controller.Slots[slot].Channel.Blends)
            value = Vector4.Lerp(value, _fadeFrom[slot], Ease.Smooth.Apply(shot.FadeLeft / shot.Fade));
        return value;
    }

    /// <summary>
    /// Which of the slots that a layer's state writes could be seen when it last ran. It holds until some object is
    /// shown, hidden or moved, or the layer turns to another state, and spares asking each hidden slot again.
    /// </summary>
    private struct Sighting
    {
        /// <summary>The scene's <see cref="Scene.Rearrangements"/> then, or -1 before the first time.</summary>
        public long At;

        public int State;
        public bool VaryingOnly;
        public int Start;
        public int Count;
    }

    /// <param name="Time">Into the clip, its loops taken off.</param>
    private readonly record struct Shot(int State, float Time, float FadeLeft, float Fade);
}
