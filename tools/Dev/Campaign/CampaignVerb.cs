/*
 * Lets CampaignBot play a new profile against a real server until enough airports are completed or
 * the bot fails. Each day is printed as the journal receives it. Failures and the journal's faults
 * are gathered in one list, which goes to the error stream and decides the exit code, so
 * milestones and the JSON totals are printed even after a failed run.
 */
namespace ClearToBoard.Dev;

public sealed class CampaignVerb : IVerb
{
    public string Name => "campaign";

    public string Usage =>
        "[--seed N] [--airports K] [--mistakes P] [--slowness F]  a bot plays from a new profile and lists its days";

    public int Run(Options options)
    {
        var (seed, mistakes) = (options.Number("seed", 1), options.Number("mistakes", 0f));
        var slowness = options.Number("slowness", 1f);
        // Written as a negated range so that NaN, which fails both comparisons, is refused too.
        if (mistakes is not (>= 0 and <= 1))
            throw new UsageException("--mistakes takes a share from 0 to 1, such as 0.05");
        // Server and game get the same calendar, so they agree on the date.
        var calendar = new ManualCalendar(new GameSetup().Now);
        using var server = new RealServer(settings => settings.Seed = seed, calendar);
        using var game = new GameDriver(new GameSetup { Seed = seed, Server = server, Calendar = calendar });
        // Play loops until this many airports are completed, so a number beyond the catalogue
        // could never be reached.
        var airports = Math.Min(options.Number("airports", int.MaxValue), Airport.s_Airports.Count);
        var bot = new CampaignBot(game, seed, mistakes, slowness);
        List<string> errors = [];

        Console.WriteLine(DayPlayed.Heading);
        bot.Journal.DayAdded += Console.WriteLine;
        try
        {
            bot.Play(airports);
        }
        catch (Exception failure)
        {
            // A DriverException explains itself by its message; anything else is unexpected and
            // keeps its stack trace.
            errors.Add(failure is DriverException ? failure.Message : failure.ToString());
        }

        errors.AddRange(bot.Journal.Faults(game.Player));
        errors.ForEach(Console.Error.WriteLine);
        PrintMilestones(bot.Journal);
        Console.WriteLine(new Json
        {
            ["airportsCompleted"] = bot.AirportsCompleted,
            ["days"] = bot.Journal.Days.Count,
            ["daysLost"] = bot.Journal.Days.Count(day => day.IsLost),
            ["xp"] = game.Player.m_iXP,
            ["rank"] = game.Player.GetRank().ToString(),
            ["tipsSeen"] = bot.Journal.Tips.Count,
            ["errors"] = errors.Count,
        });
        return errors.Count == 0 ? 0 : 1;
    }

    private static void PrintMilestones(Journal journal)
    {
        foreach (var tips in journal.Tips.GroupBy(tip => tip.Value.Airport, tip => tip.Key))
            Console.WriteLine($"Tips at {tips.Key?.m_sName ?? "the start"}: {string.Join(", ", tips)}");
        // DistinctBy keeps the first day of each rank and Skip drops the starting rank. With ranks
        // A, A, B, only B on day 3 is printed.
        foreach (var (index, day) in journal.Days.Index().DistinctBy(entry => entry.Item.Rank).Skip(1))
            Console.WriteLine($"{day.Rank} on day {index + 1}, after {day.Mission.m_sId}");
    }
}
