/*
 * Checks how the game behaves when it can't start: options are parsed in this process, while
 * refusals and a crash are observed in a child process by its exit code and error output.
 * AssertRefuses runs the child and reads both. Files go to a scratch folder, which is new for each
 * test case because xUnit creates the class once per case.
 */
namespace ClearToBoard.Desktop.Tests;

public sealed class FailedStartTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The line is split at spaces, so "--data-dir --screen 768x1024" checks that an option isn't
    /// taken for a folder's name. The last row checks that a host that only begins with "localhost"
    /// doesn't count as local.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "no option \"--fullscreen\"")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--data-dir --screen 768x1024", "needs a value")]
    [InlineData("--screen 768", "upright size")]
    [InlineData("--screen 1024x768", "upright size")]
    [InlineData("--screen 0x0", "upright size")]
    [InlineData("--server games.example.org", "an address such as")]
    [InlineData("--server ftp://localhost", "an address such as")]
    [InlineData("--server http://games.example.org", "needs https://")]
    [InlineData("--server http://localhost.example.org", "needs https://")]
    public void ABadOptionIsNamed(string commandLine, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<StartupException>(() => LaunchOptions.Parse(commandLine.Split(' '))).Message);

    [Fact]
    public void GoodOptionsAreTaken() => Assert.Equal(
        new LaunchOptions(_folder.Root, new Uri("http://127.0.0.1:5000"), 640, 1136),
        LaunchOptions.Parse(["--screen", "640x1136", "--server", "http://127.0.0.1:5000", "--data-dir", _folder.Root + "/"]));

    [Fact]
    public void WhatKeepsTheGameFromStartingIsOneLineAndAFailure()
    {
        // A plain file can't contain a folder, so "file/inside" has to be refused.
        File.WriteAllText(_folder["file"], "");
        // Held by the test itself, so that the child finds the folder in use.
        using var firstCopy = new DataFolderLock(_folder["busy"]);

        // With no display given, on Linux these three also show that options and data folder are
        // checked before the display, since AssertRefuses accepts a single line.
        AssertRefuses("no option", null, "--nonsense");
        AssertRefuses("can't be written to", null, "--data-dir", _folder["file/inside"]);
        AssertRefuses("already running", null, "--data-dir", _folder["busy"]);

        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux can be without a display.");
        AssertRefuses("no display", null, "--data-dir", _folder["free"]);
        using var plainDisplay = new VirtualDisplay(_folder.Root, "-extension", "GLX");
        AssertRefuses("OpenGL 3.3", plainDisplay.Name, "--data-dir", _folder["free"]);
    }

    [Fact]
    public void ACrashIsLoggedAndTheMessageSaysWhere()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        // A copy of the program with an empty assets folder gets as far as booting the game.
        var program = typeof(Snapshot).Assembly.Location;
        foreach (var path in Directory.GetFileSystemEntries(AppContext.BaseDirectory))
        {
            if (Path.GetFileName(path).StartsWith("ClearToBoard."))
                File.Copy(path, _folder[Path.GetFileName(path)]);
            else
                File.CreateSymbolicLink(_folder[Path.GetFileName(path)], path);
        }

        Directory.CreateDirectory(_folder["assets"]);
        using var display = new VirtualDisplay(_folder.Root);
        using var game =
            new ChildProcess("dotnet", display.Name, _folder[Path.GetFileName(program)], "--data-dir", _folder["data"]);
        var (exitCode, errors) = game.Finish();

        Assert.NotEqual(0, exitCode);
        Assert.EndsWith(_folder["data/crash.log"], errors);
        // The class name in the log shows that the crash came while booting and not before.
        Assert.Contains(nameof(Stage.GameBoot), File.ReadAllText(_folder["data/crash.log"]));
    }

    private static void AssertRefuses(string complaint, string? display, params string[] args)
    {
        using var game = ChildProcess.Game(display, args);
        var (exitCode, errors) = game.Finish();
        Assert.Contains(complaint, Assert.Single(errors.Split('\n')));
        Assert.Equal(1, exitCode);
    }
}
