/*
 * Plays numbered sittings until enough frames have run, or just the one asked for, and prints the
 * totals as JSON. A sitting is built from the seed and its number alone, so the pair printed with
 * a failure identifies it for a replay. The exit code is 0 only when no sitting failed.
 */
namespace ClearToBoard.Dev;

public sealed class MonkeyVerb : IVerb
{
    private const int SecondsPerSitting = 360;

    public string Name => "monkey";

    public string Usage => "[--seed N] [--minutes M] [--sitting K]  plays at random for M game minutes, or replays one sitting";

    public int Run(Options options)
    {
        var (seed, only) = (options.Number("seed", 1), options.Number("sitting", -1));
        var framesWanted = options.Number("minutes", 60f) * 60 / Clock.FrameTime;
        var (frames, days, exceptions, stuck) = (0L, 0, 0, 0);
        HashSet<eMenuPages> visited = [];
        // Without --sitting, only is -1 and the count starts at 0. With --sitting 3 the loop runs
        // for 3 and stops at 4.
        for (var number = Math.Max(0, only); frames < framesWanted && (only < 0 || number == only); number++)
        {
            using var sitting = new Sitting(seed, number);
            try
            {
                sitting.Play(Math.Min(SecondsPerSitting, (framesWanted - frames) * Clock.FrameTime));
            }
            catch (Exception failure)
            {
                // Every sitting starts from a save and a server of its own, so the next can still be judged.
                _ = failure is StuckException ? stuck++ : exceptions++;
                Console.Error.WriteLine($"FAILED --seed {seed} --sitting {number}\n{sitting.Diary}\n{failure}\n");
                // A sitting that fails before its first frame adds nothing to frames, so going on
                // could repeat the failure without end.
                if (sitting.Diary.Frames == 0)
                    break;
            }

            frames += sitting.Diary.Frames;
            days += sitting.Diary.Days;
            visited.UnionWith(sitting.Diary.Visited);
        }

        // NUM_PAGES is the bound of the enum and not a page, so it must not be listed as
        // unvisited.
        var unvisited = Enum.GetValues<eMenuPages>().Except([.. visited, eMenuPages.NUM_PAGES]);
        Console.WriteLine(new Json
        {
            ["frames"] = frames,
            ["pagesVisited"] = visited.Count,
            ["exceptions"] = exceptions,
            ["stuck"] = stuck,
            ["daysStarted"] = days,
            ["unvisited"] = Json.Array(unvisited, page => page.ToString()),
        });
        return exceptions + stuck == 0 ? 0 : 1;
    }
}
