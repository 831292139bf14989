/*
 * Runs the game from the command line to the exit code. Main parses the options, locks the data
 * folder, sets up crash reports and stays in Play until the game loop returns. A StartupException
 * becomes one line on the error stream and code 1, while any other exception that escapes once the
 * handler is set is logged and ends in code 70.
 */
using ClearToBoard.Stage;

namespace ClearToBoard.Desktop;

internal static class Program
{
    private const int CannotStart = 1;
    private const int Crashed = 70;

    private static int Main(string[] args)
    {
        NativeHeap.Tune();
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine($"{GlWindow.Title}. Options: {LaunchOptions.Usage}");
            return 0;
        }

        try
        {
            var options = LaunchOptions.Parse(args);
            using var onlyCopy = new DataFolderLock(options.DataFolder);
            // Comes after the lock, whose constructor has created the folder that the log is
            // written to.
            ReportCrashesTo(options.DataFolder);
            Play(options);
            return 0;
        }
        catch (StartupException problem)
        {
            Console.Error.WriteLine($"{GlWindow.Title}: {problem.Message.ReplaceLineEndings(" ")}");
            return CannotStart;
        }
    }

    /// <summary>Catches what any thread lets go, the main one included.</summary>
    private static void ReportCrashesTo(string dataFolder) => AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
    {
        Console.Error.WriteLine($"{GlWindow.Title}: {CrashLog.Write(dataFolder, crash.ExceptionObject)}");
        Environment.Exit(Crashed);
    };

    private static void Play(LaunchOptions options)
    {
        // Disposal runs in reverse order, so the connection closes before the embedded server that
        // it may talk to, and the window goes last.
        using var window = new GameWindow(options.ScreenWidth, options.ScreenHeight);
        using var embedded = options.Server == null ? new LocalServer(options.DataFolder) : null;
        using var connection = new ServerConnection(embedded?.Address ?? Task.FromResult(options.Server));
        var device = new DesktopDevice(options.DataFolder, options.Server);
        var services = new HostServices(connection, CredentialStore.For(device, options.Server), device);
        _ = GameBoot.WarmUp();
        GameBoot.Start(new BootOptions(services)
        {
            Width = options.ScreenWidth,
            Height = options.ScreenHeight,
            Seed = Random.Shared.Next(),
        });
        using var sound = SoundOutput.TryOpen();
        new GameLoop(window, sound, connection).Run();
    }
}
