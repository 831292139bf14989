namespace ClearToBoard.Dev;

/// <summary>Collects the broken rules of one catalogue file.</summary>
public sealed class Findings(string file, List<string> lines)
{
    public void Require(bool holds, object record, string rule)
    {
        if (!holds)
            lines.Add($"{file}.json: {record}: {rule}");
    }

    public void RequireIds(IEnumerable<int> ids, int first, int last) =>
        Require(ids.Order().SequenceEqual(Enumerable.Range(first, last - first + 1)), "ids", $"must run from {first} to {last}");

    /// <summary>Weights that had no sum are NaN once a loader has normalised them, and fail here too.</summary>
    public void RequireWeights(float[] weights, object record, string kind) =>
        Require(weights.All(weight => weight >= 0) && weights.Sum() > 0, record, $"the {kind} weights need a positive sum");
}
