/*
 * Feeds generated one-second sine loops to the sound check and compares the fault it names, or
 * null for a good loop.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class SoundCheckTests
{
    /// <summary>
    /// At 100 Hz the second holds whole cycles; at 100.25 it ends a quarter cycle later, at the
    /// peak, and jumps.
    /// </summary>
    [Theory]
    [InlineData(100, 0.5f, null)]
    [InlineData(100.25f, 0.5f, "its loop clicks")]
    [InlineData(100, 1.2f, "it clips")]
    [InlineData(100, 0, "it is silent")]
    public void A_loop_must_be_audible_unclipped_and_seamless(float hertz, float level, string? fault)
    {
        float Wave(int i) => level * MathF.Sin(MathF.Tau * hertz * i / AudioClip.SampleRate);
        var clip =
            new AudioClip("hum", 1, 1, () => [.. Enumerable.Range(0, AudioClip.SampleRate).Select(Wave)]) { IsSeamless = true };

        Assert.Equal(fault, SoundCheck.FaultOf(clip));
    }
}
