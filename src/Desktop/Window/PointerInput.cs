using SDL;
using static SDL.SDL3;

namespace ClearToBoard.Desktop;

/// <summary>Hands the left mouse button and real touches to the game as fingers, and the wheel as it is.</summary>
internal sealed class PointerInput(GameWindow window, InputQueue input)
{
    private const int MouseFinger = 0;
    private const ulong EchoNanoseconds = 10_000_000;

    /// <summary>The system's finger ids are long and never come back; the game's are small and are used again.</summary>
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];

    private bool _mouseIsDown;
    private SDL_MouseButtonEvent _lastRelease;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _mouseIsDown = !IsEcho(e.button) && TryPress(MouseFinger, At(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when _mouseIsDown:
                input.Move(MouseFinger, At(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when _mouseIsDown && e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                (_mouseIsDown, _lastRelease) = (false, e.button);
                input.Release(MouseFinger, At(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A sideways swipe on a touchpad turns a row of pages the way the wheel does.
                input.Scroll(
                    Math.Abs(e.wheel.x) > Math.Abs(e.wheel.y) ? -e.wheel.x : e.wheel.y, At(e.wheel.mouse_x, e.wheel.mouse_y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                PressFinger(e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _fingers.TryGetValue(e.tfinger.fingerID, out var finger):
                input.Move(finger, At(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when _fingers.Remove(e.tfinger.fingerID, out var finger):
                input.Release(finger, At(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                CancelAll();
                break;
        }
    }

    public void CancelAll()
    {
        _mouseIsDown = false;
        _fingers.Clear();
        input.CancelAll();
    }

    /// <summary>
    /// Under X11 window managers that look at every click first, a very short one (a tap on a touchpad) is
    /// reported twice. No finger is that quick.
    /// </summary>
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        press.timestamp - _lastRelease.timestamp < EchoNanoseconds && (press.x, press.y) == (_lastRelease.x, _lastRelease.y);

    private Vector2 At(float x, float y) => window.Letterbox.ToScreen(new Vector2(x, y));

    private Vector2 At(in SDL_TouchFingerEvent touch) => window.Letterbox.ShareToScreen(new Vector2(touch.x, touch.y));

    private void PressFinger(in SDL_TouchFingerEvent touch)
    {
        var finger = MouseFinger + 1;
        while (_fingers.ContainsValue(finger))
            finger++;
        if (TryPress(finger, At(touch)))
            _fingers[touch.fingerID] = finger;
    }

    /// <summary>A press on the bars is none. A drag may wander onto them.</summary>
    private bool TryPress(int finger, Vector2 position)
    {
        if (!window.Letterbox.IsOnScreen(position))
            return false;
        input.Press(finger, position);
        return true;
    }
}
