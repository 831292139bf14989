namespace ClearToBoard.Game;

/// <summary>A choice among four: difficulties, perks or passenger types.</summary>
internal static class Weights
{
    public const int Count = 4;

    /// <summary>Scaled to add up to 1. All zeros stay zeros.</summary>
    public static float[] Normalize(float[] weights)
    {
        var sum = weights.Sum();
        return [.. weights.Select(weight => sum > 0 ? weight / sum : 0)];
    }

    /// <summary>The index whose band holds a value from 0 to 1. The last index owns the top of the range.</summary>
    public static int Pick(float[] normalized, float value)
    {
        var bound = 1f;
        var lowest = 0;
        for (var i = normalized.Length - 1; i >= 0; i--)
        {
            bound -= normalized[i];
            if (normalized[i] <= 0)
                continue;
            if (value >= bound)
                return i;
            lowest = i;
        }

        // Rounding can leave a sliver below the lowest band, which must not go to an index without weight.
        return lowest;
    }
}
