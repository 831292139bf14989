using System.Diagnostics;
using ClearToBoard.Desktop;

namespace ClearToBoard.Dev;

/// <summary>
/// The desktop program in a process of its own, with its embedded server: the build that players get, compiled ahead
/// of time, where this computer's platform has one.
/// </summary>
internal static class RealProgram
{
    /// <summary>Long enough for the intro to end, the server to start and everything to be warmed up.</summary>
    private static readonly TimeSpan RunFor = TimeSpan.FromSeconds(15);

    /// <returns>Seconds until its first page takes input, and the most memory that it held.</returns>
    public static (double StartSeconds, long PeakBytes) Measure(string dataFolder)
    {
        var (file, arguments) = PublishVerb.ThisPlatform is { } platform
            ? (Published(platform), new[] { "--data-dir", dataFolder })
            : ("dotnet", [typeof(Snapshot).Assembly.Location, "--data-dir", dataFolder]);
        var launch = new ProcessStartInfo(file, arguments) { RedirectStandardError = true };
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") == null)
            launch.Environment["SDL_VIDEO_DRIVER"] = "offscreen";

        var running = Stopwatch.StartNew();
        using var program = Process.Start(launch)!;
        try
        {
            WaitUntilReady(program);
            var startSeconds = running.Elapsed.TotalSeconds;
            Thread.Sleep(RunFor);
            program.Refresh();
            return (startSeconds, program.PeakWorkingSet64);
        }
        finally
        {
            program.Kill();
            program.WaitForExit();
        }
    }

    private static string Published(string platform)
    {
        var folder = Path.Combine(PublishVerb.Checkout, "artifacts", "bench", "program");
        return PublishVerb.Publish(platform, folder)
            ? PublishVerb.ProgramIn(folder)
            : throw new DriverException($"The build for {platform} failed.");
    }

    private static void WaitUntilReady(Process program)
    {
        var said = new List<string>();
        while (program.StandardError.ReadLine() is { } line)
        {
            if (line.EndsWith(StartUpReport.Ready))
                return;
            said.Add(line);
        }

        throw new DriverException($"The game ended before it was ready: {string.Join(" | ", said)}");
    }
}
