using Microsoft.AspNetCore.HttpOverrides;

namespace ClearToBoard.Server;

/// <summary>A running game server. Dispose it to stop it.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>The path that takes the game's commands.</summary>
    public const string ApiPath = "/AppApi/";

    private readonly WebApplication _app;

    private GameServer(WebApplication app)
    {
        _app = app;
        Address = new Uri(app.Urls.First());
    }

    /// <summary>Such as http://127.0.0.1:40123/.</summary>
    public Uri Address { get; }

    /// <summary>
    /// Starts a server inside this process, by default on a free loopback port. The caller's thread does none of the
    /// work, nothing is printed, and the process's signals are left alone.
    /// </summary>
    /// <param name="report">Is given each warning and error, on any thread.</param>
    public static Task<GameServer> StartAsync(
        ServerSettings settings, TimeProvider? time = null, Action<string>? report = null) =>
        Task.Run(() => StartAsync(settings, time ?? TimeProvider.System, builder =>
        {
            builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
            if (report != null)
                builder.Logging.AddProvider(new CallbackLogger(report));
        }));

    /// <summary>Starts a server that owns the process: it logs to the console, may speak TLS, and stops on a signal.</summary>
    internal static Task<GameServer> StartStandaloneAsync(ServerSettings settings, IConfiguration configuration) =>
        StartAsync(settings, TimeProvider.System, builder =>
        {
            builder.Logging.AddSimpleConsole(console =>
                (console.TimestampFormat, console.UseUtcTimestamp, console.SingleLine) = ("yyyy-MM-dd HH:mm:ss'Z' ", true, true));
            builder.WebHost.UseKestrelHttpsConfiguration();
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.Configure(configuration.GetSection("Kestrel")));
        });

    internal Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    private static async Task<GameServer> StartAsync(
        ServerSettings settings, TimeProvider time, Action<WebApplicationBuilder> adapt)
    {
        var folder = CreatePrivateFolder(settings.DataDirectory);
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = folder });
        builder.WebHost.UseKestrelCore().UseUrls(settings.Urls);

        // Below this level the framework logs request addresses, and a reset link's address is a secret.
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        // A failure to start reaches the caller as an exception.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.None);
        AddServices(builder.Services.AddSingleton(settings).AddSingleton(time));
        adapt(builder);

        var app = builder.Build();
        try
        {
            MapRoutes(app);
            await app.Services.GetRequiredService<Database>().MigrateAsync();
            await app.StartAsync();
            return new GameServer(app);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
    }

    /// <summary>Only its owner may read what players stored, as with the game's own folder.</summary>
    internal static string CreatePrivateFolder(string path) => (OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path)
        : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute)).FullName;

    private static void AddServices(IServiceCollection services) => services
        .AddRoutingCore()
        .AddSingleton<Database>().AddSingleton<RateLimits>().AddSingleton<Dice>().AddSingleton<Mailer>()
        .AddSingleton<ContentFiles>().AddSingleton<Catalogue>().AddSingleton<SpecialOffers>()
        .AddSingleton<AccountCommands>().AddSingleton<PasswordReset>().AddSingleton<SaveCommands>()
        .AddSingleton<Opponents>().AddSingleton<ComputerOpponent>().AddSingleton<MissionLists>()
        .AddSingleton<MissionSending>().AddSingleton<Ranking>().AddSingleton<FriendsNetwork>()
        .AddSingleton<CommandRouter>().AddSingleton<ApiEndpoint>()
        .AddSingleton<FreePlayLimit>().AddHostedService<StatisticsPruning>();

    private static void MapRoutes(WebApplication app)
    {
        // The header is believed only when it comes from a proxy on this machine.
        app.UseForwardedHeaders(new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor });
        app.MapPost(ApiPath, app.Services.GetRequiredService<ApiEndpoint>().HandleAsync);
        app.Services.GetRequiredService<PasswordReset>().Map(app);
        app.Services.GetRequiredService<FriendsNetwork>().Map(app);
    }

    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
