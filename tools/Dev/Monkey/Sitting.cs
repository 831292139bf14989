namespace ClearToBoard.Dev;

public sealed class StuckException(string message) : Exception(message);

/// <summary>
/// Some minutes of random play from one save. Its two numbers decide everything, down to the monkey's temper,
/// since a calm sitting gets deep into the game and a wild one finds the races.
/// </summary>
/// <remarks>
/// The player is stuck when, left in peace by the window and the server, trying every input for
/// <see cref="SecondsToGetOut"/> doesn't lead to a running day. That is put to the test whenever the pages
/// have stood still or no day has run for long, and at the end of every sitting.
/// </remarks>
internal sealed class Sitting : IDisposable
{
    private const float SecondsToGetOut = 600;
    private const float SuspiciousStandstill = 60;
    private const float SuspiciousTimeWithoutDay = 300;

    private readonly Random _random;
    private readonly FickleServer _server;
    private readonly GameSetup _setup;

    /// <summary>How often the window, the clock and the process are disturbed; 0 is never.</summary>
    private readonly float _unrest;

    private GameDriver _game = null!;
    private Hands _hands = null!;
    private Invariants _invariants = null!;
    private float _dayRanAt;
    private bool _inPeace;
    private int _oddFramesLeft;

    public Sitting(int seed, int number)
    {
        _random = new Random(seed * 100_003 + number);
        _server = new FickleServer(_random, Diary);
        _setup = StartingSaves.Draw(_random, seed + number) with { Server = _server };
        _unrest = _random.OneOf(0, 0.3f, 1, 4);
    }

    public Diary Diary { get; } = new();

    private bool IsSuspicious => Diary.Seconds - _dayRanAt > SuspiciousTimeWithoutDay
        || Diary.Seconds - Math.Max(_dayRanAt, Diary.StackChangedAt) > SuspiciousStandstill;

    public void Play(float seconds)
    {
        _game = new GameDriver(_setup) { StepScene = Frame };
        _hands = new Hands(_game, _random, Diary);
        _invariants = new Invariants(_game);
        while (Diary.Seconds < seconds)
        {
            if (IsSuspicious)
                FindWayToDay();
            else if (_random.Percent(0.04 * _unrest))
                Restart();
            else
                _hands.Act();
        }

        FindWayToDay();
        Restart();
    }

    public void Dispose()
    {
        _game?.Dispose();
        _server.Dispose();
    }

    private void Frame(Scene scene)
    {
        if (!_inPeace)
            Disturb();
        _server.Tick();
        scene.Step(_oddFramesLeft-- > 0 ? _random.OneOf(0, 0.001f, Clock.LongestStep, Clock.LongestStep, 30) : Clock.FrameTime);
        Diary.CountFrame(_game);
        _invariants.Check(Diary.Frames);
        if (_game.GameMaster.isPlaying)
            _dayRanAt = Diary.Seconds;
    }

    /// <summary>Happens between any two frames, also in the middle of a click or a drag.</summary>
    private void Disturb()
    {
        var percent = _unrest * (Diary.PagesAreMoving ? 0.2 : 0.04);
        if (!_game.App.HasFocus && _random.Percent(2))
            SetFocus(true);
        else if (_random.Percent(percent))
            _random.DoOne((5, () => SetFocus(false)), (4, StartOddFrames), (1, JumpCalendar));
    }

    private void SetFocus(bool hasFocus)
    {
        if (hasFocus == _game.App.HasFocus)
            return;
        Diary.Note(hasFocus ? "focus back" : "focus lost");
        if (!hasFocus)
            _game.Scene.Input.CancelAll();
        _game.App.OnApplicationFocus(hasFocus);
    }

    private void StartOddFrames() => Diary.Note($"{_oddFramesLeft = _random.Next(1, 120)} frames of odd lengths");

    private void JumpCalendar()
    {
        var hours = _random.OneOf(0.1, 1, 13, 49, 24 * 100, -1, -24 * 40);
        Diary.Note($"calendar jumps {hours} h");
        _game.Calendar.Advance(TimeSpan.FromHours(hours));
    }

    private void Restart()
    {
        var closed = _random.Percent(60);
        Diary.Note(closed ? "closed and started" : "killed and started");
        _server.HangUp(deliver: closed);
        if (closed)
            _game.Quit();
        Invariants.CheckSaveLoads(closed ? _game.Player.ToJSON() : null);
        _game.Start();
    }

    private void FindWayToDay()
    {
        Diary.Note("looking for a way to a day");
        SetFocus(true);
        _inPeace = _server.Behaves = true;
        var start = Diary.Seconds;
        while (_dayRanAt <= start)
        {
            if (Diary.Seconds - start > SecondsToGetOut)
                throw new StuckException(
                    $"No input led to a running day in {SecondsToGetOut} s. Pages: {string.Join(", ", _game.Stack)}.");
            _hands.SeekDay();
        }

        _inPeace = _server.Behaves = false;
    }
}
