namespace ClearToBoard.Engine;

/// <summary>The one random source. The same seed and the same input give the same game.</summary>
public static class Rng
{
    private static Random _source = new(0);

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>From 0 up to 1.</summary>
    public static float Value() => _source.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Both ends can be drawn.</summary>
    public static int Int(int first, int last) => last <= first ? first : _source.Next(first, last + 1);

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Int(0, choices.Count - 1)];
}
