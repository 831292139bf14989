/*
 * Turns the command line into one immutable record of settings. Parse begins with the defaults and
 * reads the arguments as pairs of name and value, replacing the record with a changed copy at each
 * pair, so a repeated option takes its last value. An unknown name or a rejected value ends in a
 * StartupException, whose message Program prints before it exits.
 */
namespace ClearToBoard.Desktop;

/// <summary>The command line.</summary>
/// <param name="Server">Null for the server inside this process.</param>
public sealed record LaunchOptions(string DataFolder, Uri? Server = null, int ScreenWidth = 768, int ScreenHeight = 1024)
{
    public const string Usage = "[--data-dir FOLDER] [--server URL] [--screen WIDTHxHEIGHT]";

    private const int SmallestSide = 320;
    private const int LargestSide = 4096;

    /// <exception cref="StartupException">An option is unknown or its value makes no sense.</exception>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions(DataFolderLock.DefaultFolder());
        for (var i = 0; i < args.Count; i += 2)
        {
            var (name, value) = (args[i], args.ElementAtOrDefault(i + 1));
            // The order of the arms matters: an unknown name is reported as such even when no
            // value follows. A value missing at the end is null here, and one that starts with --
            // is taken for the next option, so "--data-dir --server" fails instead of naming a
            // folder.
            options = name switch
            {
                not ("--data-dir" or "--server" or "--screen") =>
                    throw new StartupException($"There is no option \"{name}\". The options are {Usage}."),
                _ when string.IsNullOrWhiteSpace(value) || value.StartsWith("--") =>
                    throw new StartupException($"{name} needs a value."),
                "--data-dir" => options with { DataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(value)) },
                "--server" => options with { Server = ParseServer(value) },
                _ => options.WithScreen(value),
            };
        }

        return options;
    }

    private static Uri ParseServer(string text)
    {
        // A path may follow the host, but a user name, query or fragment is refused.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url)
            || url is not { Scheme: "http" or "https", UserInfo: "", Query: "", Fragment: "" })
            throw new StartupException("--server takes an address such as https://games.example.org.");
        if (url is { Scheme: "http", IsLoopback: false })
            throw new StartupException("--server needs https:// for any machine but this one, since passwords are sent to it.");
        return url;
    }

    /// <summary>
    /// Since the width may not exceed the height, testing one side against each limit bounds both:
    /// 768x1024 passes, 1024x768 doesn't.
    /// </summary>
    private LaunchOptions WithScreen(string text) =>
        text.Split('x') is [var first, var second] && int.TryParse(first, out var width) && int.TryParse(second, out var height)
        && SmallestSide <= width && width <= height && height <= LargestSide
            ? this with { ScreenWidth = width, ScreenHeight = height }
            : throw new StartupException(
                $"--screen takes an upright size such as 768x1024, with sides from {SmallestSide} to {LargestSide}.");
}
