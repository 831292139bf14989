/*
 * Plays the first choice of language in a real window on a virtual display. A game without a
 * window first tells where the button is and what colour it has. The game then runs as a child
 * process, is clicked and is closed. Finally a new game on the same data folder must know the
 * chosen language. Steps in the other process are awaited by polling the display or the settings
 * file.
 */
using System.Diagnostics;

namespace ClearToBoard.Desktop.Tests;

public sealed class RealWindowTests : IDisposable
{
    private const string Language = "de_DE";

    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AClickInAResizedWindowChoosesTheLanguageAndClosingKeepsIt()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs Xvfb.");
        var size = new Vector2(1100, 640);
        var letterbox = new Letterbox(new Vector2(768, 1024), size, size);
        var (pixel, color) = FindLanguageButton(letterbox.Scale);
        var button = letterbox.ToWindow(pixel);
        // Only the file name is taken from this process's settings; the child keeps its own under
        // the data folder.
        var settings = Path.Combine(_folder["data"], Path.GetFileName(Settings.s_File.FullPath));

        // Declared before the game so that it is disposed after it and the window never loses its
        // display.
        using var display = new VirtualDisplay(_folder.Root);
        using (var game = ChildProcess.Game(display.Name, "--data-dir", _folder["data"]))
        {
            // Moving the window to the display's origin makes window and display coordinates the
            // same for the clicks and colours below.
            WaitUntil(game, "the window", () => display.Do(
                "search", "--onlyvisible", "--name", "^Clear to Board$",
                "windowmove", "0", "0", "windowsize", $"{size.X}", $"{size.Y}"));
            WaitUntil(game, "the button to be drawn", () => display.ColorAt(button).IsNear(color));
            // The page takes no clicks until it has finished zooming in.
            WaitUntil(game, "the choice to be stored", () =>
                display.Do("mousemove", $"{(int)button.X}", $"{(int)button.Y}", "click", "1") && File.Exists(settings));
            // The colour must change before the game is ended, so the click is seen to act on the
            // page as well as on the file.
            WaitUntil(game, "the button to go", () => !display.ColorAt(button).IsNear(color));
            game.Terminate();
            var (exitCode, errors) = game.Finish();
            Assert.True(exitCode == 0, errors);
        }

        // The child has ended by now, so the language can only come from what it stored.
        using var nextStart = new GameDriver(new GameSetup { DataFolder = _folder["data"], Language = "" });
        Assert.Equal(Language, Settings.s_sSelectedLanguage);
    }

    /// <summary>A plain spot on the button's face, and its colour, as a game without a window shows them.</summary>
    private static (Vector2 Pixel, Color Color) FindLanguageButton(float scale)
    {
        using var game = new GameDriver(new GameSetup { Language = "" });
        game.WaitFor(eMenuPages.LANGUAGE_SELECT);
        game.Run(1);
        var caption = game.Find($"Contents/{Language}").First<Label>().Owner;
        var face = caption.Rect.OnScreen(Camera.Main);
        var pixel = new Vector2(face.X + 12, face.Y + 12);
        // The picture is taken at the window's scale, so the spot is scaled too before its colour
        // is read.
        using var picture = Snapshot.Take(scale);
        return (pixel, picture.At((int)(pixel.X * scale), (int)(pixel.Y * scale)));
    }

    private static void WaitUntil(ChildProcess game, string what, Func<bool> condition)
    {
        // The condition is tried at once and then again after each pause of 150 ms, so any click
        // or command in it must bear repeating.
        for (var waiting = Stopwatch.StartNew(); !condition(); Thread.Sleep(150))
        {
            // Checked on each round so that a crash is reported at once with the game's own
            // result, not as a timeout.
            if (game.HasExited)
                Assert.Fail($"The game ended while waiting for {what}: {game.Finish()}");
            Assert.True(waiting.Elapsed < ChildProcess.Patience, $"Gave up waiting for {what}.");
        }
    }
}
