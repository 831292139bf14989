namespace ClearToBoard.Engine;

/// <summary>Frame time and the calendar. The host hands both in, so a test owns time.</summary>
public static class Clock
{
    public const float FrameTime = 1f / 60;
    public const float LongestStep = 0.1f;

    /// <summary>Seconds of this frame, after <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }
    public static float TimeScale { get; set; } = 1;
    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    /// <summary>Local date and time.</summary>
    public static DateTime Now => Calendar.GetLocalNow().DateTime;

    public static DateTime UtcNow => Calendar.GetUtcNow().UtcDateTime;

    internal static void Advance(float seconds)
    {
        UnscaledDeltaTime = Math.Clamp(seconds, 0, LongestStep);
        DeltaTime = UnscaledDeltaTime * TimeScale;
    }
}
