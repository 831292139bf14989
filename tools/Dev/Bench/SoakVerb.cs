using ClearToBoard.Desktop;

namespace ClearToBoard.Dev;

/// <summary>Plays many days in one run, round the airports, and says after every tenth what the game holds.</summary>
public sealed class SoakVerb : IVerb
{
    private const int DaysBetweenReports = 10;

    /// <summary>Often enough to see everything, and rarely enough for a hundred days to take minutes.</summary>
    private const int FramesBetweenPictures = 30;

    public string Name => "soak";

    public string Usage => "[--days N]  shows whether scene objects, textures and memory level off";

    public int Run(Options options)
    {
        // A fake server would keep every request, and leave the statistics pending for good.
        using var server = new RealServer();
        using var game = new GameDriver(LongRun.Setup with { Server = server });
        game.StepScene = scene =>
        {
            scene.Step();
            if (scene.FrameCount % FramesBetweenPictures == 0)
                Snapshot.Draw();
        };

        var airports = Airport.s_Airports.Select(airport => airport.m_iId).ToArray();
        for (var day = 1; day <= options.Number("days", 100); day++)
        {
            game.PlayShortDay(airports[day % airports.Length]);
            if (day % DaysBetweenReports != 0)
                continue;
            var (drawn, heap) = (Snapshot.Stats, GC.GetTotalMemory(forceFullCollection: true));
            Console.WriteLine(
                $"day {day,3}: {game.CountObjects()} objects, {drawn.Textures} textures of {drawn.TextureBytes >> 20} MB, "
                + $"{drawn.Meshes} meshes, {heap >> 20} MB of heap, {Environment.WorkingSet >> 20} MB in all");
        }

        return 0;
    }
}
