using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace ClearToBoard.Desktop;

/// <summary>Runs the booted game in its window until the player closes it.</summary>
internal sealed unsafe class GameLoop(GameWindow window, SoundOutput? sound, ServerConnection connection)
{
    private const int IdleMilliseconds = 200;

    /// <summary>How long a closed game waits for the server to answer its last sync.</summary>
    private static readonly TimeSpan LongestFarewell = TimeSpan.FromSeconds(3);

    private readonly PointerInput _pointer = new(window, Scene.Current.Input);
    private readonly KeyboardInput _keyboard = new(window, Scene.Current.Input);
    private readonly StepPacer _pacer = new();
    private readonly StartUpReport _startUp = new();
    private long _lastTurn = Stopwatch.GetTimestamp();
    private bool _hasFocus = true;
    private volatile bool _closed;

    public void Run()
    {
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        using var hungUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseOnSignal);
        window.Show();
        while (HandleEvents())
        {
            if (window.IsOutOfSight)
                Idle();
            else
                StepAndDraw();
        }

        Close();
    }

    /// <summary>Ctrl+C and logging out save the game as the close button does. A second signal ends it at once.</summary>
    private void CloseOnSignal(PosixSignalContext signal) => (signal.Cancel, _closed) = (!_closed, true);

    /// <returns>False once the game is to close.</returns>
    private bool HandleEvents()
    {
        for (SDL_Event e; SDL_PollEvent(&e);)
        {
            _pointer.Handle(e);
            _keyboard.Handle(e);
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    _closed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    window.Measure();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    SetFocus(true);
                    break;
            }
        }

        return !_closed;
    }

    private void SetFocus(bool hasFocus)
    {
        if (hasFocus == _hasFocus)
            return;
        _hasFocus = hasFocus;
        if (!hasFocus)
            _pointer.CancelAll();
        App.s_Instance.OnApplicationFocus(hasFocus);
    }

    private void StepAndDraw()
    {
        var now = Stopwatch.GetTimestamp();
        var steps = _pacer.TakeSteps(Stopwatch.GetElapsedTime(_lastTurn, now));
        _lastTurn = now;
        if (steps == 0)
        {
            // A frame is shown as soon as there is time for it, and only laid out beside the next when there is none.
            if (!window.ShowDrawn())
                SDL_DelayNS((ulong)_pacer.UntilNextStep.TotalNanoseconds);
            return;
        }

        for (var i = 0; i < steps; i++)
            Scene.Current.Step();
        _keyboard.FollowField();
        window.Draw();
        _startUp.AfterFrame();
    }

    /// <summary>Nothing is drawn or heard. An occasional step takes in the server's replies.</summary>
    private void Idle()
    {
        sound?.Pause();
        while (window.IsOutOfSight && HandleEvents())
        {
            if (!SDL_WaitEventTimeout(null, IdleMilliseconds))
                Scene.Current.Step();
        }

        if (!_closed)
            sound?.Resume();
        _lastTurn = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// A sync that the server took but whose reply was never read would look like a second device at the next start,
    /// so the game lingers out of sight until nothing has been under way for a few steps.
    /// </summary>
    private void Close()
    {
        const int quietStepsWanted = 3;
        window.Hide();
        sound?.Pause();
        _pointer.CancelAll();
        App.s_Instance.OnApplicationQuit();
        var closing = Stopwatch.StartNew();
        for (var quietSteps = 0; quietSteps < quietStepsWanted && closing.Elapsed < LongestFarewell;)
        {
            Thread.Sleep(TimeSpan.FromSeconds(Clock.FrameTime));
            Scene.Current.Step();
            quietSteps = connection.IsBusy ? 0 : quietSteps + 1;
        }
    }
}
