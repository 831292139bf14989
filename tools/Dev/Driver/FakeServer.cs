namespace ClearToBoard.Dev;

/// <summary>A scripted game server. A command that it was told nothing about fails like a dead network.</summary>
public sealed class FakeServer : IHttp
{
    private readonly Dictionary<eServerApiCommand, Func<Json, Task<string?>>> _script = [];

    /// <summary>The "data" of every request so far.</summary>
    public List<Json> Requests { get; } = [];

    public List<Json> RequestsOf(eServerApiCommand command) => Requests.FindAll(request => request.Command() == command);

    /// <summary>Answers with status 0 and the command, unless the reply has those keys itself.</summary>
    public FakeServer Answer(eServerApiCommand command, Json? reply = null) => Answer(command, _ => reply ?? new Json());

    /// <inheritdoc cref="Answer(eServerApiCommand, Json?)"/>
    public FakeServer Answer(eServerApiCommand command, Func<Json, Json> reply) => AnswerRaw(command, request =>
    {
        var body = new Json { ["iStatus"] = 0, ["iCmd"] = (int)command };
        foreach (var (key, value) in reply(request).Members)
            body[key] = value;
        return Task.FromResult<string?>(body.ToString());
    });

    /// <summary>Answers with any text at any time, or never.</summary>
    public FakeServer AnswerRaw(eServerApiCommand command, Func<Json, Task<string?>> body)
    {
        _script[command] = body;
        return this;
    }

    public Task<string?> PostAsync(string path, IReadOnlyDictionary<string, string> form, CancellationToken cancel)
    {
        if (!form.TryGetValue("data", out var data))
            return Task.FromResult<string?>(null);
        var request = Json.Parse(data);
        Requests.Add(request);
        return _script.TryGetValue(request.Command(), out var answer) ? answer(request) : Task.FromResult<string?>(null);
    }
}
