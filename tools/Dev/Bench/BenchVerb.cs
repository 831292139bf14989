/*
 * Measures the game stretch by stretch: title, map, wipe and busiest day are each played inside
 * FrameRecorder.Record, which returns the frames of that stretch alone. The day is then played
 * again without painting, to time the logic by itself. After the game has quit, an empty scene and
 * the separate desktop program are measured. The figures go to the console as text, and the main
 * ones again as a single line of JSON at the end.
 */
using System.Diagnostics;
using System.Text.Json;
using ClearToBoard.Desktop;
using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

/// <summary>Goes from the title over the map to the busiest day and plays it, drawing every frame at 768x1024.</summary>
public sealed class BenchVerb : IVerb
{
    private const int PageSeconds = 4;
    private const int LongestFramesListed = 5;

    public string Name => "bench";

    public string Usage => "[--seconds N]  times the busiest day, or its first seconds, in the real renderer";

    public int Run(Options options)
    {
        _ = GameBoot.WarmUp();
        using var server = new RealServer();
        using var game = new GameDriver(MapStart.Having(xp: 6000, MapStart.Path) with { Server = server });
        // The constructor puts itself in as the game's StepScene, so from here on each step of the
        // scene is drawn and timed, whether or not a Record call is running.
        var recorder = new FrameRecorder(game);
        Report("title", recorder.Record(() => game.Run(PageSeconds)));
        Report("map", recorder.Record(() => TurnTheGlobe(game)));
        Report("wipe", recorder.Record(() => StartBusiestDay(game)));
        var seconds = options.Number("seconds", float.MaxValue);
        var day = recorder.Record(() => Play(game, seconds));

        // Read before the figures below are worked out, which take more memory than a frame of the game does.
        var ownPeak = Process.GetCurrentProcess().PeakWorkingSet64;
        Report("day", day);
        // Index numbers the frames before they are sorted, so the number printed is the frame's
        // place in the day.
        foreach (var (index, frame) in day.Index().OrderByDescending(each => each.Item.WholeMs).Take(LongestFramesListed))
        {
            Console.WriteLine(
                $"  frame {index,5}: {frame.WholeMs,5:F1} ms ({frame.OwnCpuMs,5:F1} of its thread's CPU), "
                + $"{frame.LogicMs,5:F1} of logic, {frame.Drawn.TexturesPainted} textures painted "
                + $"in {frame.Drawn.PaintMs:F1} ms, "
                + $"{frame.Drawn.MeshesUploaded} meshes uploaded, {frame.Runtime}");
        }

        Console.WriteLine($"  {day.Average(frame => frame.AllocatedBytes):F0} bytes a frame with first sights counted");

        // The logic is timed in the same day once more, with every call issued but no pixel painted. Painted by the
        // software rasteriser, 768 by 1024 pixels from 31 MB of textures leave little of the game's data in the
        // processor's caches for the next frame's logic, which a graphics card would leave alone.
        recorder.Paints = false;
        // The day has to be started afresh, since the first run has used it up or stopped partway.
        // This happens outside Record, which clears its list on entry, so the frames of the wipe
        // stay out of the logic figures.
        StartBusiestDay(game);
        var logicOnly = recorder.Record(() => Play(game, seconds));
        Console.WriteLine(
            $"unpainted {logicOnly.Count} frames, logic {logicOnly.Average(frame => frame.LogicMs):F3} ms on average, "
            + $"{logicOnly.Median(frame => frame.LogicMs):F3} ms median; painted, {day.Average(frame => frame.LogicMs):F3} "
            + $"and {day.Median(frame => frame.LogicMs):F3} ms");
        // The program measured below is started on this game's data folder, so the game is ended
        // first.
        game.Quit();
        var emptyFrameMs = TimeEmptyFrame();
        var (startSeconds, programPeak) = RealProgram.Measure(game.Device.DataFolder);
        Console.WriteLine(
            $"memory: {programPeak >> 20} MB in the program on its title page, {ownPeak >> 20} MB here after the day");
        // The mean and P99 of the logic come from the unpainted run, the frame times from the
        // painted one. Percentile takes the element at (count - 1) * share, rounded down: of 1000
        // frames, P99 is element 989 in ascending order. Allocation is averaged over steady frames
        // only, because first sights of textures and meshes would distort it; a day without a
        // steady frame makes Average throw. Shifting by 20 turns bytes into whole MB.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            logicMsMean = Math.Round(logicOnly.Average(frame => frame.LogicMs), 3),
            logicMsP99 = Math.Round(logicOnly.Percentile(0.99, frame => frame.LogicMs), 3),
            paintedLogicMsMean = Math.Round(day.Average(frame => frame.LogicMs), 3),
            paintedLogicMsP99 = Math.Round(day.Percentile(0.99, frame => frame.LogicMs), 3),
            allocBytesPerFrame = Math.Round(day.Where(frame => frame.IsSteady).Average(frame => frame.AllocatedBytes)),
            frameMs = Math.Round(day.Median(frame => frame.WholeMs), 2),
            emptyFrameMs = Math.Round(emptyFrameMs, 2),
            worstFrameMs = Math.Round(day.Max(frame => frame.WholeMs), 1),
            startSeconds = Math.Round(startSeconds, 2),
            peakMemoryMb = Math.Max(programPeak, ownPeak) >> 20,
        }));
        return 0;
    }

    /// <summary>
    /// The summary reads the last frame and medians, so a stretch must have drawn at least one
    /// frame.
    /// </summary>
    private static void Report(string stretch, List<Frame> frames) => Console.WriteLine($"{stretch,-6}{frames.Summary()}");

    private static void TurnTheGlobe(GameDriver game)
    {
        game.OpenMap();
        game.WaitForMap();
        game.Drag(new Vector2(150, 500), new Vector2(620, 560), PageSeconds);
    }

    /// <summary>The day with the most passengers, and of those the fastest.</summary>
    private static void StartBusiestDay(GameDriver game)
    {
        // Lists each day of each mission at each airport. A day with aircraft of 3 and 4
        // passengers counts as 7. The sort is stable, so days equal in both passengers and speed
        // keep catalogue order and both runs pick the same one.
        var days =
            from airport in Airport.s_Airports
            from index in Enumerable.Range(0, airport.GetNumMissions())
            let mission = airport.GetMission(index)
            from number in Enumerable.Range(0, mission.GetNumDays())
            let day = mission.GetDay(number)
            orderby day.m_aAirCrafts.Sum() descending, day.m_fGameSpeed descending
            select (airport, index, mission, number);
        var busiest = days.First();
        game.Player.UnlockAirport(busiest.airport);
        game.GameMaster.SetMission(busiest.mission, busiest.airport, busiest.index);
        game.GameMaster.m_iCurrentDay = busiest.number;
        Wipe.GoTo(eWipeDestination.GAME);
        // Runs the wipe to its end, so that Play starts on a day already under way and the
        // passenger total below is read from that day.
        game.RunUntil(() => game.GameMaster.isPlaying);
        Console.WriteLine(
            $"{busiest.mission.m_sId}, day {busiest.number + 1}: {game.GameMaster.m_nTotalPassengersInDay} passengers");
    }

    private static void Play(GameDriver game, float seconds)
    {
        // Without --seconds this adds float.MaxValue, and the app time never exceeds the result,
        // so the limit never cuts the day short.
        var end = game.App.m_fAppTime + seconds;
        new DayBot(game).Play(until: () => game.App.m_fAppTime > end);
    }

    /// <summary>A camera that sees nothing but its background.</summary>
    private static double TimeEmptyFrame()
    {
        var scene = Scene.Begin();
        scene.Root.With(new SceneObject("Camera").With(new Camera { Background = Color.White }));
        // Element 150 of 301 sorted times is the median, with 150 on either side, so a few slow
        // first frames hardly move it. The scene is never stepped, which leaves only the drawing
        // in the figure.
        return Enumerable.Range(0, 301).Select(_ =>
        {
            var start = Stopwatch.GetTimestamp();
            Snapshot.DrawOverlapped();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).Order().ElementAt(150);
    }
}
