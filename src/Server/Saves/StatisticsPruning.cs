namespace ClearToBoard.Server;

/// <summary>Deletes the statistics that are older than the host keeps them, at start and then every hour.</summary>
internal sealed class StatisticsPruning(ServerSettings settings, Database database, TimeProvider time)
    : BackgroundService
{
    private static readonly TimeSpan s_Interval = TimeSpan.FromHours(1);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        if (settings.StatisticsLifetime is not { } lifetime)
            return;

        using var timer = new PeriodicTimer(s_Interval, time);
        do
        {
            var before = time.GetUtcNow().UtcDateTime - lifetime;
            try
            {
                await database.RunAsync(db => db.Statistics.Where(statistic => statistic.RecordedAt < before)
                    .ExecuteDeleteAsync(stoppingToken));
            }
            catch (RefusalException)
            {
                // The database has logged why, and the next hour tries again.
            }
        }
        while (await timer.WaitForNextTickAsync(stoppingToken));
    }
}
