namespace ClearToBoard.Server;

/// <summary>Files that the host writes by hand. One with a mistake is logged and left out.</summary>
internal static class HostFiles
{
    public static T? TryRead<T>(string path, ILogger log, Func<string, T> read) where T : class
    {
        try
        {
            return read(File.ReadAllText(path));
        }
        catch (Exception problem)
            when (problem is RefusalException or IOException or UnauthorizedAccessException or FormatException)
        {
            log.FileLeftOut(path, problem.Message);
            return null;
        }
    }
}
