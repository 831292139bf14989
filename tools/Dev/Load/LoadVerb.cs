/*
 * Starts a server on a temporary folder, drives it with 32 clients through three rounds, and
 * prints one line of JSON. Run checks the option and owns the folder, RunAsync owns the server and
 * the clients, and MeasureAsync times one round. The clients carry their accounts from round to
 * round, so the warm-up must come first. The exit code is 1 if any request in any round failed.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using ClearToBoard.Server;

namespace ClearToBoard.Dev;

/// <summary>Measures a server of its own, on SQLite and loopback, with clients that send as fast as it answers.</summary>
public sealed class LoadVerb : IVerb
{
    /// <summary>
    /// The usage text states this number too, so change both together.
    /// </summary>
    private const int Clients = 32;
    private const double MaxSeconds = 60;

    public string Name => "load";

    public string Usage => "[--seconds 10]  measures the server's syncs a second with 32 clients and 10 KB saves";

    public int Run(Options options)
    {
        var seconds = options.Number("seconds", 10.0);
        // Written as "is not" a range so that NaN is refused as well.
        if (seconds is not (> 0 and <= MaxSeconds))
            throw new UsageException($"--seconds takes a number up to {MaxSeconds}");

        var folder = Directory.CreateTempSubdirectory("ctb-load-");
        try
        {
            // RunAsync disposes the server before it returns, so the folder is no longer in use
            // when it is deleted below.
            return RunAsync(folder.FullName, TimeSpan.FromSeconds(seconds)).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<int> RunAsync(string folder, TimeSpan duration)
    {
        var settings = new ServerSettings { DataDirectory = folder };
        await using var server = await GameServer.StartAsync(settings, report: Console.Error.WriteLine);
        // Without this, a proxy set on the machine could come between the clients and the server.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false })
        {
            BaseAddress = server.Address,
            Timeout = TimeSpan.FromSeconds(10),
        };
        var clients = Enumerable.Range(0, Clients).Select(_ => new LoadClient(http)).ToList();

        // The first round makes the accounts and lets the runtime optimise. Only its errors count.
        var warmUp = await MeasureAsync(clients, client => client.SyncAsync(), duration / 2);
        var syncs = await MeasureAsync(clients, client => client.SyncAsync(), duration);
        // Requests without a save show how much of the time is spent on syncing. With 10 seconds
        // asked for, the rounds last about 5, 10 and 2.5.
        var noops = await MeasureAsync(clients, client => client.NoopAsync(), duration / 4);

        var errors = warmUp.Errors + syncs.Errors + noops.Errors;
        // The server's reports go to the error stream, which leaves this line easy to pick out of
        // the output.
        Console.WriteLine(new JsonObject
        {
            ["syncsPerSecond"] = Math.Round(syncs.PerSecond),
            ["p99Ms"] = Math.Round(syncs.P99Ms, 1),
            ["errors"] = errors,
            ["noopPerSecond"] = Math.Round(noops.PerSecond),
        }.ToJsonString());
        return errors == 0 ? 0 : 1;
    }

    private static async Task<(double PerSecond, double P99Ms, int Errors)> MeasureAsync(
        List<LoadClient> clients, Func<LoadClient, Task<bool>> request, TimeSpan duration)
    {
        var watch = Stopwatch.StartNew();
        // Each client sends its next request only after the last is answered, and fills a list of
        // its own, so no lock is needed.
        var byClient = await Task.WhenAll(clients.Select(client => Task.Run(async () =>
        {
            var samples = new List<(double Ms, bool Succeeded)>();
            // Tests the time after the request, so each client gives at least one sample and the
            // percentile below has something to pick from.
            do
            {
                var start = watch.Elapsed;
                var succeeded = await request(client);
                samples.Add(((watch.Elapsed - start).TotalMilliseconds, succeeded));
            }
            while (watch.Elapsed < duration);
            return samples;
        })));

        // Read after the last client is done, so requests that run past the duration are divided
        // by the time they really took.
        var elapsed = watch.Elapsed.TotalSeconds;
        var all = byClient.SelectMany(samples => samples).OrderBy(sample => sample.Ms).ToList();
        var successes = all.Count(sample => sample.Succeeded);
        // Of 1000 samples sorted by time it takes index 990, and of 32 index 31, the slowest.
        // Failed requests count towards this delay but not towards the rate.
        return (successes / elapsed, all[(int)(all.Count * 0.99)].Ms, all.Count - successes);
    }
}
