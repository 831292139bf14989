using System.Runtime.InteropServices;

namespace ClearToBoard.Engine;

// One entry in each array for each slot of the controller. A channel is written only when its value
// changes, so a settled animator costs little and leaves alone what the game's code has set since.
public sealed partial class Animator
{
    private SceneObject[]? _targets;
    private Vector4[] _rest = [];
    private Vector4[] _shown = [];
    private Vector4[] _fadeFrom = [];
    private int[] _keyHints = [];

    private void Bind(AnimatorController controller)
    {
        if (_targets != null)
            return;
        var count = controller.Slots.Count;
        (_targets, _rest, _fadeFrom) = (new SceneObject[count], new Vector4[count], new Vector4[count]);
        _keyHints = new int[count];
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
    }

    private void Apply(AnimatorController controller, AnimatorLayer layer, ref LayerState now)
    {
        if (now.Resting)
            return;
        var state = layer.States[now.State];
        var time = state.Clip.Loops ? now.Seconds % state.Clip.Seconds : MathF.Min(now.Seconds, state.Clip.Seconds);
        var slots = now.Settled && !controller.LayersShareSlots ? state.Varying : CollectionsMarshal.AsSpan(layer.Slots);
        now.Settled = now.FadeLeft <= 0;
        now.Resting = now.Settled && !state.Clip.Loops && now.Seconds >= state.Clip.Seconds && !controller.LayersShareSlots;
        foreach (var slot in slots)
        {
            var channel = controller.Slots[slot].Channel;
            var value = slot < state.Tracks.Length && state.Tracks[slot] is { } track
                ? track.At(time, ref _keyHints[slot])
                : _rest[slot];
            if (now.FadeLeft > 0 && channel.Blends)
                value = Vector4.Lerp(value, _fadeFrom[slot], Ease.Smooth.Apply(now.FadeLeft / now.Fade));
            if (value != _shown[slot])
                channel.Write(_targets![slot], _shown[slot] = value);
        }
    }
}
