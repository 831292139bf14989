/*
 * Runs the standalone game server from a command line and ends with an exit code: 0 after a
 * shutdown, 1 when a listed failure stops it, 2 for bad arguments. Main checks the arguments,
 * ReadConfiguration merges the sources, and Bind lays them over the defaults. Bind runs twice,
 * because the settings file lies in the data folder, whose place the command line or the
 * environment may set.
 */
using System.Data.Common;

namespace ClearToBoard.Server;

internal static class Program
{
    private const string DefaultUrl = "http://127.0.0.1:5080";
    private const string EnvironmentPrefix = "CTB_";

    private static readonly Dictionary<string, string> s_Switches = new()
    {
        ["--urls"] = nameof(ServerSettings.Urls),
        ["--data-dir"] = nameof(ServerSettings.DataDirectory),
    };

    private static async Task<int> Main(string[] args)
    {
        // Switches and values come in pairs, so "--urls" alone and "--urls=X" are both refused. An
        // empty command line passes, as there is no pair to fail.
        if (args.Length % 2 != 0 || args.Chunk(2).Any(pair => !s_Switches.ContainsKey(pair[0])))
        {
            Console.Error.WriteLine("usage: ./serve [--urls URL] [--data-dir DIR]   (more settings: docs/server.md)");
            return 2;
        }

        try
        {
            var configuration = ReadConfiguration(args);
            await using var server = await GameServer.StartStandaloneAsync(Bind(configuration), configuration);
            Console.WriteLine($"Listening on {server.Address}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or InvalidDataException
            or FormatException or ArgumentException or InvalidOperationException or DbException)
        {
            // A database error wrapped in another exception is shown by its own message, not the
            // wrapper's.
            Console.Error.WriteLine($"The server could not start: {(problem.InnerException as DbException ?? problem).Message}");
            return 1;
        }
    }

    /// <summary>The command line wins over the environment, which wins over the data folder's settings file.</summary>
    private static IConfiguration ReadConfiguration(string[] args)
    {
        var overrides = new ConfigurationBuilder()
            .AddEnvironmentVariables(EnvironmentPrefix).AddCommandLine(args, s_Switches).Build();
        var folder = GameServer.CreatePrivateFolder(Bind(overrides).DataDirectory);
        // The last source added wins, so the overrides must follow the file.
        return new ConfigurationBuilder()
            .AddJsonFile(Path.Combine(folder, "settings.json"), optional: true).AddConfiguration(overrides).Build();
    }

    private static ServerSettings Bind(IConfiguration configuration)
    {
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // Binding replaces only what is configured, so the defaults must be in place before it.
        var settings = new ServerSettings { DataDirectory = Path.Combine(userData, "ClearToBoardServer"), Urls = DefaultUrl };
        configuration.Bind(settings);
        return settings;
    }
}
