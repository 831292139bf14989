/*
 * Hands one frame's input to the scene: touches first, then the wheel, then keys to the focused
 * field. A finger that lands on something gets a hold, which remembers the object hit and its
 * press listener until the finger ends or is cancelled. Later frames work from that hold, so a
 * drag goes on outside its widget; only the test for a click picks again.
 */
namespace ClearToBoard.Engine;

/// <summary>Gives the frame's touches and wheel to the widgets under them.</summary>
public sealed class PointerRouter
{
    /// <summary>Pixels that a finger may wander before a click becomes a drag.</summary>
    private const float DragThreshold = 10;

    private readonly DrawList _picker = new();
    private readonly Dictionary<int, Hold> _holds = [];

    /// <summary>The field that gets the keyboard.</summary>
    internal InputField? Focus { get; set; }

    /// <summary>The topmost widget that catches the pointer at a screen position.</summary>
    public SceneObject? Pick(Vector2 position)
    {
        var cameras = Scene.Current.Cameras;
        // Backwards, so that the last camera in the list wins. Cameras that draw into a texture
        // are passed over.
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Target == null && _picker.Pick(cameras[i], position) is { } hit)
                return hit;
        }

        return null;
    }

    internal void Route(InputQueue input)
    {
        for (var i = 0; i < input.Touches.Count; i++)
        {
            var touch = input.Touches[i];
            if (touch.Phase == TouchPhase.Began)
                Begin(touch);
            else if (_holds.TryGetValue(touch.FingerId, out var hold))
                Continue(touch, hold);
        }

        // The wheel is zeroed only when a live scroll view takes it; otherwise it stays readable
        // for the rest of the frame.
        if (input.Wheel != 0 && Pick(input.WheelPosition)?.Above<ScrollView>() is { IsLive: true } view)
        {
            view.OnWheel(input.Wheel);
            input.Wheel = 0;
        }

        for (var i = 0; i < input.Keys.Count; i++)
            Focus?.OnKey(input.Keys[i]);
    }

    /// <summary>A scroll view lets a drag across its own axis go on to one further out, when there is one.</summary>
    private static SceneObject? FindDragged(SceneObject hit, Vector2 travel)
    {
        SceneObject? nearest = null;
        for (var node = hit; node != null; node = node.Parent)
        {
            if (node.TryGet<IDragListener>() is not Component { IsLive: true })
                continue;
            // A tie counts as vertical. With a travel of (12, 5) a horizontal view is taken at
            // once, while a vertical one is only kept as the fallback. Listeners without a scroll
            // view take any direction.
            if (node.TryGet<ScrollView>() is not { } view || view.Horizontal == MathF.Abs(travel.X) > MathF.Abs(travel.Y))
                return node;
            nearest ??= node;
        }

        return nearest;
    }

    private void Begin(Touch touch)
    {
        var hit = Pick(touch.Position);
        // A press on nothing ends the editing too, so this comes before the return.
        if (Focus != null && hit?.Above<InputField>() != Focus)
            Focus.EndEditing();
        if (hit == null)
            return;
        var pressed = hit.Above<IPressListener>() is Component { IsLive: true } live ? (IPressListener)live : null;
        // Kept even without a press listener, since the finger may still begin a drag.
        _holds[touch.FingerId] = new Hold(hit, touch.Position) { Pressed = pressed };
        pressed?.OnPress(touch.Position);
    }

    private void Continue(Touch touch, Hold hold)
    {
        var drag = new DragEvent(touch.Position, touch.Delta);
        var travel = touch.Position - hold.Start;
        if (hold.Dragged == null && travel.Length() > DragThreshold && FindDragged(hold.Hit, travel) is { } dragged)
        {
            // A press on the dragged object itself survives, and can still end in a click.
            if (hold.Pressed is Component pressed && pressed.Owner != dragged)
                Release(hold, false);
            hold.Dragged = [.. dragged.Components.OfType<IDragListener>()];
            // The first event carries the whole travel, so the threshold swallows nothing: after
            // two moves of 6 pixels it reports 12.
            drag = drag with { Delta = travel };
            foreach (var listener in hold.Dragged)
                listener.OnBeginDrag(drag);
        }

        foreach (var listener in drag.Delta == Vector2.Zero ? [] : hold.Dragged ?? [])
            listener.OnDrag(drag);

        if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            return;
        _holds.Remove(touch.FingerId);
        foreach (var listener in hold.Dragged ?? [])
            listener.OnEndDrag(drag);
        Release(hold, touch.Phase == TouchPhase.Ended && hold.Pressed is Component { IsLive: true }
            && Pick(touch.Position)?.Above<IPressListener>() == hold.Pressed);
    }

    private static void Release(Hold hold, bool clicked)
    {
        var pressed = hold.Pressed;
        // Cleared before the call, so that each press is released once, whether by a drag or by
        // the finger lifting.
        hold.Pressed = null;
        pressed?.OnRelease(clicked);
    }

    private sealed record Hold(SceneObject Hit, Vector2 Start)
    {
        public IPressListener? Pressed { get; set; }
        public IDragListener[]? Dragged { get; set; }
    }
}
