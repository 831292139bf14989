namespace ClearToBoard.Desktop;

/// <summary>Says how many steps are due, so that the game takes 60 in a second whatever the display's rate.</summary>
public sealed class StepPacer
{
    /// <summary>
    /// A step may come this early, and a second one only when it is all but due. The gap between the two keeps the
    /// jitter of a 60 Hz display from turning into frames of no step and of two steps by turns.
    /// </summary>
    private const double FirstStepAt = 0.5;

    private const double LaterStepsEarlyBy = 0.25;

    /// <summary>After a longer stall the game goes on from where it was instead of racing to catch up.</summary>
    private const double MostStepsOwed = Clock.LongestStep / Clock.FrameTime;

    private double _stepsOwed;

    public TimeSpan UntilNextStep => TimeSpan.FromSeconds(Math.Max(0, FirstStepAt - _stepsOwed) * Clock.FrameTime);

    /// <param name="elapsed">Since the last call.</param>
    public int TakeSteps(TimeSpan elapsed)
    {
        _stepsOwed = Math.Min(_stepsOwed + elapsed.TotalSeconds / Clock.FrameTime, MostStepsOwed);
        var steps = _stepsOwed < FirstStepAt ? 0 : Math.Max(1, (int)(_stepsOwed + LaterStepsEarlyBy));
        _stepsOwed -= steps;
        return steps;
    }
}
