namespace ClearToBoard.Engine;

/// <summary>A sound whose length is known at once and whose samples are made at first use, off the frame's thread.</summary>
/// <param name="synthesise">Returns <paramref name="seconds"/> of samples from -1 to 1, with the channels interleaved.</param>
public sealed class AudioClip(string name, float seconds, int channels, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<Half[]>> _samples =
        new(() => Task.Run(() => Array.ConvertAll(synthesise(), sample => (Half)sample)));

    public string Name { get; } = name;
    public float Seconds { get; } = seconds;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = channels;

    /// <summary>Made to be looped: its end runs into its start.</summary>
    public bool IsSeamless { get; init; }

    /// <summary>Starts the synthesis when it hasn't been started yet. Half precision halves what a long track takes.</summary>
    public Task<Half[]> Samples => _samples.Value;
}
