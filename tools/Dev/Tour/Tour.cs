namespace ClearToBoard.Dev;

/// <summary>Takes the pictures of a tour and notes what is wrong on each.</summary>
public sealed class Tour(string folder, string language, int width, int height) : IDisposable
{
    private GameDriver? _game;

    public List<string> Problems { get; } = [];
    public HashSet<eMenuPages> Photographed { get; } = [];
    public int Pictures { get; private set; }

    /// <summary>Starts a new game on the tour's screen, in the tour's language unless the setup asks for a first start.</summary>
    public GameDriver Boot(GameSetup? setup = null)
    {
        Dispose();
        setup ??= new GameSetup();
        return _game = new GameDriver(
            setup with { Language = setup.Language.Length > 0 ? language : "", Width = width, Height = height });
    }

    /// <summary>Waits until the page is ready on top and its animations have had time, then takes its picture.</summary>
    public void Visit(eMenuPages page, string? state = null, float settleSeconds = 0.75f)
    {
        _game!.WaitFor(page);
        _game.Run(settleSeconds);
        Photograph(state);
    }

    /// <summary>
    /// Writes the screen as it is now to "PAGE.png" or "PAGE-state.png", named after the top page, and checks it.
    /// </summary>
    public void Photograph(string? state = null)
    {
        Shoot(state == null ? $"{_game!.Top}" : $"{_game!.Top}-{state}", ScreenChecks.Problems(_game));
        // A page that is only ever seen in some state still gets a picture under its own name.
        if (Photographed.Add(_game.Top) && state != null)
            File.Copy(
                Path.Combine(folder, $"{_game.Top}-{state}.png"), Path.Combine(folder, $"{_game.Top}.png"), overwrite: true);
    }

    /// <summary>For something that is meant to cover the top page, whose buttons are therefore not checked.</summary>
    public void PhotographOverlay(string name) => Shoot(name, ScreenChecks.TextProblems(_game!));

    public void Dispose()
    {
        _game?.Dispose();
        _game = null;
    }

    private void Shoot(string name, IEnumerable<string> problems)
    {
        _game!.Picture(Path.Combine(folder, $"{name}.png"));
        Pictures++;
        Problems.AddRange(problems.Select(problem => $"{name}: {problem}"));
    }
}
