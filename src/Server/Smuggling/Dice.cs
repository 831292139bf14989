namespace ClearToBoard.Server;

/// <summary>The game's chance, shared by all requests. Not for secrets.</summary>
internal sealed class Dice(ServerSettings settings)
{
    private readonly Random _random = settings.Seed is { } seed ? new Random(seed) : new Random();

    public double Between(double min, double max)
    {
        lock (_random)
            return double.Lerp(min, max, _random.NextDouble());
    }

    /// <summary>Both ends included.</summary>
    public int Between(int min, int max)
    {
        lock (_random)
            return _random.Next(min, max + 1);
    }

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Between(0, choices.Count - 1)];
}
