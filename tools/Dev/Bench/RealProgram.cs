using System.Diagnostics;
using ClearToBoard.Desktop;

namespace ClearToBoard.Dev;

/// <summary>The desktop program in a process of its own, with its embedded server.</summary>
internal static class RealProgram
{
    /// <summary>Long enough for the intro to end, the server to start and everything to be warmed up.</summary>
    private static readonly TimeSpan RunFor = TimeSpan.FromSeconds(15);

    /// <returns>Seconds until its first page takes input, and the most memory that it held.</returns>
    public static (double StartSeconds, long PeakBytes) Measure(string dataFolder)
    {
        var launch = new ProcessStartInfo("dotnet", [typeof(Snapshot).Assembly.Location, "--data-dir", dataFolder])
        {
            RedirectStandardError = true,
        };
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
