using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using ClearToBoard.Desktop;

namespace ClearToBoard.Dev;

/// <param name="CpuMs">Of all threads, the rasteriser's included. Other programs disturb it less than they do the clock.</param>
/// <param name="OwnCpuMs">Of the game's thread alone, which is where work that happens once in a while shows.</param>
/// <param name="Runtime">What the runtime did meanwhile, on any thread.</param>
internal readonly record struct Frame(
    double LogicMs, double WholeMs, double CpuMs, double OwnCpuMs, long AllocatedBytes, RenderStats Drawn, RuntimeWork Runtime)
{
    /// <summary>It showed no picture or model for the first time.</summary>
    public bool IsSteady => Drawn is { TexturesPainted: 0, MeshesUploaded: 0 };
}

/// <summary>Collections of each generation, the time that the collector stopped the program, and compiling.</summary>
internal readonly record struct RuntimeWork(int Gen0, int Gen1, int Gen2, double PauseMs, double JitMs, long Methods)
{
    public static RuntimeWork Now => new(
        GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().TotalMilliseconds,
        JitInfo.GetCompilationTime().TotalMilliseconds, JitInfo.GetCompiledMethodCount());

    public static RuntimeWork operator -(RuntimeWork after, RuntimeWork before) => new(
        after.Gen0 - before.Gen0, after.Gen1 - before.Gen1, after.Gen2 - before.Gen2, after.PauseMs - before.PauseMs,
        after.JitMs - before.JitMs, after.Methods - before.Methods);

    public override string ToString() =>
        $"collections {Gen0}/{Gen1}/{Gen2} pausing {PauseMs:F1} ms, {Methods} methods compiled in {JitMs:F1} ms";
}

/// <summary>
/// Draws every step of a game with the real renderer, one after the other as a window that can't keep up does, and notes
/// what each took.
/// </summary>
internal sealed class FrameRecorder
{
    private readonly List<Frame> _frames = new(capacity: 1 << 15);

    public FrameRecorder(GameDriver game) => game.StepScene = StepAndDraw;

    /// <summary>Off, every call is still laid out and issued, but no pixel is painted.</summary>
    public bool Paints { get; set; } = true;

    /// <returns>The frames that ran meanwhile.</returns>
    public List<Frame> Record(Action play)
    {
        _frames.Clear();
        play();
        return [.. _frames];
    }

    private void StepAndDraw(Scene scene)
    {
        var (cpu, allocated, runtime) = (Environment.CpuUsage.TotalTime, GC.GetAllocatedBytesForCurrentThread(), RuntimeWork.Now);
        var ownCpu = ThreadClock.Ms();
        var start = Stopwatch.GetTimestamp();
        scene.Step();
        var logic = Stopwatch.GetElapsedTime(start);
        if (Paints)
            Snapshot.DrawOverlapped();
        else
            Snapshot.DrawUnpainted();
        _frames.Add(new Frame(
            logic.TotalMilliseconds, Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            (Environment.CpuUsage.TotalTime - cpu).TotalMilliseconds, ThreadClock.Ms() - ownCpu,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            Snapshot.Stats, RuntimeWork.Now - runtime));
    }
}

/// <summary>The processor time of the calling thread, where the system tells it.</summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Ms() => OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTime, out var time) == 0
        ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
        : 0;

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}

internal static class FrameFigures
{
    public static double Percentile(this List<Frame> frames, double share, Func<Frame, double> figure) =>
        frames.Select(figure).Order().ElementAt((int)((frames.Count - 1) * share));

    public static double Median(this List<Frame> frames, Func<Frame, double> figure) => frames.Percentile(0.5, figure);

    public static string Summary(this List<Frame> frames) =>
        $"{frames.Count,5} frames, median {frames.Median(frame => frame.WholeMs),5:F1} ms "
        + $"({frames.Median(frame => frame.CpuMs),5:F1} of CPU, {frames.Median(frame => frame.OwnCpuMs),4:F1} of its thread's), "
        + $"worst {frames.Max(frame => frame.WholeMs),6:F1} ms, "
        + $"{frames.Median(frame => frame.Drawn.DrawCalls),3} calls, "
        + $"{frames.Median(frame => frame.Drawn.Triangles),5} triangles, "
        + $"{frames[^1].Drawn.TextureBytes >> 20} MB of textures";
}
