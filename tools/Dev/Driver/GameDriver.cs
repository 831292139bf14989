using System.Runtime.CompilerServices;
using ClearToBoard.Desktop;
using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

public sealed class DriverException(string message) : Exception(message);

/// <summary>
/// Runs the real game without a window, frame by frame. Anything logged as an error fails the step that it happened in.
/// A process has one game at a time: for two players, <see cref="Quit"/> one driver and <see cref="Start"/> the other.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly GameSetup _setup;
    private readonly Action<LogLevel, string> _outerSink = Log.Sink;
    private readonly List<string> _errors = [];

    public GameDriver(GameSetup? setup = null)
    {
        _setup = setup ?? new GameSetup();
        Device = new HeadlessDevice(_setup.DataFolder ?? Directory.CreateTempSubdirectory("cleartoboard-").FullName);
        Calendar = _setup.Calendar ?? new ManualCalendar(_setup.Now);
        Server = _setup.Server ?? new FakeServer();
        try
        {
            Prepare();
            Start();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Scene Scene { get; private set; } = null!;
    public HeadlessDevice Device { get; }
    public ManualCalendar Calendar { get; }
    public IHttp Server { get; }
    public MemoryCredentialStore Credentials { get; } = new();
    public List<string> Warnings { get; } = [];

    /// <summary>What a frame is. Replaced to draw or time every one.</summary>
    public Action<Scene> StepScene { get; set; } = scene => scene.Step();

    public App App => App.s_Instance;
    public Player Player => App.m_Player;
    public MenuManager Menus => App.m_MM;
    public GameMaster GameMaster => App.m_GM;

    /// <summary>The pages on screen, bottom first.</summary>
    public List<eMenuPages> Stack => [.. Menus.ActivePages.Select(Menus.NumberOf)];

    public eMenuPages Top => Menus.NumberOf(TopPage);

    private MenuPage TopPage => Menus.TopPage ?? throw Failure("No page is up");

    public T Page<T>() where T : MenuPage => MenuManager.Page<T>();

    /// <summary>Boots from the files in the data folder and runs the first frame.</summary>
    public void Start()
    {
        Boot(Server);
        Step();
    }

    /// <summary>Closes the window.</summary>
    public void Quit()
    {
        App.OnApplicationQuit();
        FailOnErrors();
    }

    public void Restart()
    {
        Quit();
        Start();
    }

    public void LoseFocus()
    {
        Scene.Input.CancelAll();
        App.OnApplicationFocus(false);
        Step();
    }

    public void RegainFocus()
    {
        App.OnApplicationFocus(true);
        Step();
    }

    public void Step(int frames = 1)
    {
        if (Scene != Scene.Current)
            throw new DriverException("Another game has been booted since this one; Start this driver again.");
        for (var i = 0; i < frames; i++)
        {
            Calendar.Advance(TimeSpan.FromSeconds(Clock.FrameTime));
            StepScene(Scene);
            FailOnErrors();
        }
    }

    public void Run(float seconds) => Step(Frames(seconds));

    /// <param name="seconds">Of game time, after which it fails.</param>
    public void RunUntil(
        Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}");
    }

    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (var left = Frames(seconds); !condition(); left--)
        {
            if (left == 0)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Whether the page is on top and has finished zooming in.</summary>
    public bool IsReady(eMenuPages page) =>
        Menus.TopPage is { m_eState: eMenuPageState.ACTIVE } top && top == Menus.GetPage(page);

    public void WaitFor(eMenuPages page, float seconds = 20) =>
        RunUntil(() => IsReady(page), seconds, $"{page} to be ready on top");

    /// <summary>Pushes a page without going through the pages that lead to it, and waits until it has zoomed in.</summary>
    public void Open(eMenuPages page)
    {
        Menus.PushPage(page);
        RunUntil(() => Menus.GetPage(page).m_eState == eMenuPageState.ACTIVE, what: $"{page} to zoom in");
    }

    /// <summary>Writes the screen to a PNG file.</summary>
    public void Picture(string path, float scale = 1)
    {
        Snapshot.Save(path, scale);
        FailOnErrors();
    }

    /// <summary>The errors logged since the last step, which then fail nothing.</summary>
    public List<string> TakeErrors()
    {
        lock (_errors)
        {
            List<string> taken = [.. _errors];
            _errors.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        Log.Sink = _outerSink;
        if (_setup.DataFolder == null && Directory.Exists(Device.DataFolder))
            Directory.Delete(Device.DataFolder, recursive: true);
    }

    private static int Frames(float seconds) => (int)MathF.Round(seconds / Clock.FrameTime);

    /// <summary>Writes the files that the game then starts from. The server hears nothing of it.</summary>
    private void Prepare()
    {
        Log.Sink = Record;
        if (_setup.Language.Length > 0)
        {
            Scene.Begin(calendar: Calendar);
            Services.Use(new HostServices(Server, Credentials, Device));
            GameData.Reset();
            Settings.Load();
            Settings.s_sSelectedLanguage = _setup.Language;
            Settings.Save();
        }

        if (_setup.Profile == null)
            return;
        Boot(new FakeServer());
        _setup.Profile(Player);
        Player.Save();
        Settings.Save();
    }

    private void Boot(IHttp server)
    {
        Log.Sink = Record;
        var services = new HostServices(server, Credentials, Device)
        {
            Social = _setup.Social?.Invoke(),
            Adverts = _setup.Adverts?.Invoke(),
        };
        Scene = GameBoot.Start(new BootOptions(services)
        {
            Width = _setup.Width,
            Height = _setup.Height,
            Seed = _setup.Seed,
            Intro = _setup.Intro,
            Calendar = Calendar,
        });
    }

    private void Record(LogLevel level, string text)
    {
        lock (_errors)
        {
            if (level != LogLevel.Info)
                (level == LogLevel.Error ? _errors : Warnings).Add(text);
        }
    }

    private void FailOnErrors()
    {
        if (_errors.Count > 0)
            throw Failure($"The game logged: {string.Join(" | ", TakeErrors().Distinct())}");
    }

    private DriverException Failure(string what)
    {
        var pages = Menus.ActivePages.Select(page => $"{Menus.NumberOf(page)} ({page.m_eState})");
        return new DriverException($"{what}. Pages, bottom first: {string.Join(", ", pages)}.");
    }
}
