using System.Diagnostics;

namespace ClearToBoard.Desktop.Tests;

/// <summary>A program that a test runs, and that never outlives the test.</summary>
internal sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly string[] WaysToTheDesktop =
        ["WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "DBUS_SESSION_BUS_ADDRESS", "SDL_VIDEO_DRIVER", "SDL_VIDEODRIVER"];

    private readonly Process _process;
    private readonly Task<string> _errors;

    /// <param name="display">The X display, or null for none.</param>
    public ChildProcess(string program, string? display, params string[] args)
    {
        var start = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Nothing may reach the desktop, the speakers or the key store of whoever runs the tests.
        foreach (var name in WaysToTheDesktop)
            start.Environment.Remove(name);
        (start.Environment["DISPLAY"], start.Environment["SDL_AUDIO_DRIVER"]) = (display, "dummy");
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public bool HasExited => _process.HasExited;

    public static ChildProcess Game(string? display, params string[] args) =>
        new("dotnet", display, [typeof(Snapshot).Assembly.Location, .. args]);

    public string ReadLine() => _process.StandardOutput.ReadLine() ?? throw new IOException($"No output: {Finish().Errors}");

    /// <summary>Asks the program to close, as logging out does.</summary>
    public void Terminate()
    {
        using var kill = new ChildProcess("sh", null, "-c", $"kill {_process.Id}");
        kill.Finish();
    }

    public (int ExitCode, string Errors) Finish()
    {
        Assert.True(_process.WaitForExit(Patience), $"{_process.StartInfo.FileName} did not end.");
        return (_process.ExitCode, _errors.Result.Trim());
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
