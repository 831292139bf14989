using System.Text;

namespace ClearToBoard.Engine;

/// <summary>Replaces files so that a crash at any moment leaves the old content or the new, never a part of either.</summary>
public static class SafeFile
{
    public enum WriteStep { Created, Written, Flushed, Renamed }

    /// <summary>Called with the temporary file's path after each step. A crash test throws from here to cut the write.</summary>
    public static Action<WriteStep, string>? AfterStep { get; set; }

    /// <summary>Writes UTF-8, and creates the folder if need be.</summary>
    /// <param name="flush">False skips the wait for the disk, for a file that can be made again after a power cut.</param>
    /// <param name="userOnly">Other users of the machine may not read the file.</param>
    public static void Write(string path, string text, bool flush = true, bool userOnly = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";

        // What an earlier crash left behind would keep its own permissions.
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (userOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var stream = new FileStream(temporary, options))
        {
            AfterStep?.Invoke(WriteStep.Created, temporary);
            stream.Write(Encoding.UTF8.GetBytes(text));
            AfterStep?.Invoke(WriteStep.Written, temporary);
            stream.Flush(flushToDisk: flush);
            AfterStep?.Invoke(WriteStep.Flushed, temporary);
        }

        File.Move(temporary, path, overwrite: true);
        AfterStep?.Invoke(WriteStep.Renamed, temporary);
    }

    /// <summary>As <see cref="Write"/>, but a disk that refuses is a logged warning.</summary>
    public static bool TryWrite(string path, string text, bool flush = true, bool userOnly = false) =>
        Try($"write {path}", () => Write(path, text, flush, userOnly));

    /// <summary>The file's text, or null when it is missing or (with a warning) can't be read.</summary>
    public static string? TryRead(string path)
    {
        string? text = null;
        if (File.Exists(path))
            Try($"read {path}", () => text = File.ReadAllText(path));
        return text;
    }

    /// <summary>Runs a file operation. If the disk refuses, logs "Could not {what}" and returns false.</summary>
    public static bool Try(string what, Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not {what}: {e.Message}");
            return false;
        }
    }
}
