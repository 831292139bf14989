using System.Diagnostics;
using ClearToBoard.Desktop;

namespace ClearToBoard.Dev;

/// <param name="CpuMs">Of all threads, the rasteriser's included. Other programs disturb it less than they do the clock.</param>
internal readonly record struct Frame(double LogicMs, double WholeMs, double CpuMs, long AllocatedBytes, RenderStats Drawn)
{
    /// <summary>It showed no picture or model for the first time.</summary>
    public bool IsSteady => Drawn is { TexturesPainted: 0, MeshesUploaded: 0 };
}

/// <summary>Draws every step of a game with the real renderer, and notes what each took.</summary>
internal sealed class FrameRecorder
{
    private readonly List<Frame> _frames = new(capacity: 1 << 15);

    public FrameRecorder(GameDriver game) => game.StepScene = StepAndDraw;

    /// <returns>The frames that ran meanwhile.</returns>
    public List<Frame> Record(Action play)
    {
        _frames.Clear();
        play();
        return [.. _frames];
    }

    private void StepAndDraw(Scene scene)
    {
        var (cpu, allocated) = (Environment.CpuUsage.TotalTime, GC.GetAllocatedBytesForCurrentThread());
        var start = Stopwatch.GetTimestamp();
        scene.Step();
        var logic = Stopwatch.GetElapsedTime(start);
        Snapshot.Draw();
        _frames.Add(new Frame(
            logic.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated,
            Snapshot.Stats));
    }
}

internal static class FrameFigures
{
    public static double Percentile(this List<Frame> frames, double share, Func<Frame, double> figure) =>
        frames.Select(figure).Order().ElementAt((int)((frames.Count - 1) * share));

    public static double Median(this List<Frame> frames, Func<Frame, double> figure) => frames.Percentile(0.5, figure);

    public static string Summary(this List<Frame> frames) =>
        $"{frames.Count,5} frames, median {frames.Median(frame => frame.WholeMs),5:F1} ms "
        + $"({frames.Median(frame => frame.CpuMs),5:F1} of CPU), worst {frames.Max(frame => frame.WholeMs),6:F1} ms, "
        + $"{frames.Median(frame => frame.Drawn.DrawCalls),3} calls, {frames.Median(frame => frame.Drawn.Triangles),5} triangles, "
        + $"{frames[^1].Drawn.TextureBytes >> 20} MB of textures";
}
