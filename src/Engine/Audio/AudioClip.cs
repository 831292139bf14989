namespace ClearToBoard.Engine;

/// <summary>A sound whose length is known at once and whose samples are made at first use, off the frame's thread.</summary>
/// <param name="synthesise">Returns <paramref name="seconds"/> of samples from -1 to 1, with the channels interleaved.</param>
public sealed class AudioClip(string name, float seconds, int channels, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> _samples = new(() => Task.Run(synthesise));

    public string Name { get; } = name;
    public float Seconds { get; } = seconds;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = channels;

    /// <summary>Starts the synthesis when it hasn't been started yet.</summary>
    public Task<float[]> Samples => _samples.Value;
}
