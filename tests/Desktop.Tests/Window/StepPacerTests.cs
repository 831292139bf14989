/*
 * Feeds a fresh StepPacer with frame durations and judges it only by the counts that TakeSteps
 * returns, which must come to sixty steps a second however unevenly the frames arrive.
 */
namespace ClearToBoard.Desktop.Tests;

public class StepPacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    public void TenSecondsAreSixHundredStepsOnAnyDisplay(double rate)
    {
        var pacer = new StepPacer();
        Assert.InRange(Enumerable.Range(0, (int)(10 * rate)).Sum(_ => pacer.TakeSteps(TimeSpan.FromSeconds(1 / rate))), 599, 601);
    }

    [Fact]
    public void AJitteryDisplayOfSixtyHertzSettlesOnOneStepAFrameWhateverItsPhase()
    {
        for (var phase = 0.0; phase < 17; phase += 0.5)
        {
            var pacer = new StepPacer();
            pacer.TakeSteps(TimeSpan.FromMilliseconds(phase));
            var steps = Enumerable.Range(0, 60).Select(
                i => pacer.TakeSteps(TimeSpan.FromMilliseconds(1000 / 60.0 + (i % 2 == 0 ? 2 : -2))));
            // The first two counts are left out, since the starting phase may still show in them.
            Assert.All(steps.ToList()[2..], count => Assert.Equal(1, count));
        }
    }

    [Fact]
    public void AStallIsNotMadeUpFor()
    {
        var pacer = new StepPacer();
        // A minute holds 3600 steps, yet one call gives six, and the call after it shows that none
        // are owed.
        Assert.Equal(6, pacer.TakeSteps(TimeSpan.FromMinutes(1)));
        Assert.Equal(0, pacer.TakeSteps(TimeSpan.Zero));
    }
}
