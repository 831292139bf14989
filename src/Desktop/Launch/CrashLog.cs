using System.Runtime.InteropServices;

namespace ClearToBoard.Desktop;

public static class CrashLog
{
    /// <summary>Adds an exception that nothing expected to the log in the data folder.</summary>
    /// <returns>What to tell the player: where the log is or, when it can't be written, what would have been in it.</returns>
    public static string Write(string dataFolder, object exception)
    {
        var path = Path.Combine(dataFolder, "crash.log");
        var entry = $"""
            {DateTimeOffset.Now:O}  version {BundleVersion.s_sAppVersion} ({BundleVersion.s_iBuildNumber})
            {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}
            {exception}


            """;
        return SafeFile.Try($"write {path}", () => File.AppendAllText(path, entry))
            ? $"Something went wrong and the game had to close. The details are in {path}"
            : entry;
    }
}
