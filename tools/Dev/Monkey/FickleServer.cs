namespace ClearToBoard.Dev;

/// <summary>The real server behind a line that is by turns good, slow, dead and lying, and with other players on it.</summary>
internal sealed class FickleServer : IHttp, IDisposable
{
    private readonly Random _random;
    private readonly Diary _diary;
    private readonly RealServer _real = new(settings => settings.ComputerDelay = TimeSpan.FromSeconds(20), new GameCalendar());
    private readonly OutsideWorld _world;
    private readonly List<(float Due, string? Body, TaskCompletionSource<string?> Reply)> _underWay = [];
    private readonly Mood[] _moods;
    private Mood _mood;

    public FickleServer(Random random, Diary diary)
    {
        (_random, _diary, _world) = (random, diary, new OutsideWorld(random));
        _moods = random.OneOf<Mood[]>(
            [Mood.Good], [Mood.Good, Mood.Slow], [Mood.Good, Mood.Good, Mood.Lying], [Mood.Good, Mood.Dead],
            [Mood.Slow, Mood.Lying], Enum.GetValues<Mood>());
    }

    private enum Mood { Good, Slow, Dead, Lying }

    /// <summary>While true, it answers at once and truthfully.</summary>
    public bool Behaves { get; set; }

    public Task<string?> PostAsync(string path, IReadOnlyDictionary<string, string> form, CancellationToken cancel)
    {
        if (_random.Percent(60))
            _mood = _random.OneOf(_moods);
        var mood = Behaves ? Mood.Good : _mood;
        var request = Json.TryParse(form.GetValueOrDefault("data"), out var data) ? data : Json.Null;

        // A dead line may lose the request, or only the reply.
        var body = mood == Mood.Dead && _random.Percent(50) ? null : _real.PostAsync(path, form, cancel).Result;
        if (Json.TryParse(body, out var reply))
        {
            _world.AddTo(reply, request, hostile: mood == Mood.Lying);
            body = mood switch { Mood.Dead => null, Mood.Lying => Lies.Tell(_random, reply), _ => reply.ToString() };
        }

        var delay = mood == Mood.Good ? 0 : _random.Between(0, _random.OneOf(1, 5, ServerRequests.TimeOutSeconds + 5));
        var pending = new TaskCompletionSource<string?>();
        _underWay.Add((_diary.Seconds + delay, body, pending));
        _diary.Note($"sends {(request.IsNull ? path : request.Command())} to a {mood} server, which takes {delay:F1} s");
        return pending.Task;
    }

    /// <summary>A late reply likes to arrive just as a page comes or goes.</summary>
    public void Tick() => DeliverUntil(_diary.Seconds + (_diary.PagesAreMoving && _random.Percent(2) ? 10 : 0));

    /// <summary>The game is about to end, and would wait for these replies in real time.</summary>
    public void HangUp(bool deliver)
    {
        if (deliver)
            DeliverUntil(float.MaxValue);
        _underWay.Clear();
    }

    public void Dispose() => _real.Dispose();

    private void DeliverUntil(float seconds)
    {
        while (_underWay.FindIndex(each => each.Due <= seconds) is >= 0 and var index)
        {
            var (_, body, reply) = _underWay[index];
            _underWay.RemoveAt(index);
            _diary.Note($"gets {body?[..Math.Min(body.Length, 100)] ?? "no reply"}");
            reply.SetResult(body);
        }
    }

    /// <summary>The server starts before the game, whose calendar it is to follow.</summary>
    private sealed class GameCalendar : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Clock.Calendar.GetUtcNow();
    }
}
