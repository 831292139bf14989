namespace ClearToBoard.Server.Tests;

internal static class JsonAsserts
{
    public static JsonObject AssertStatus(this JsonObject reply, int status, string context = "")
    {
        Assert.True((int?)reply["iStatus"] == status, $"{context} expected status {status}, got {reply.ToJsonString()}");
        return reply;
    }

    /// <summary>The object has at least these keys, with these values.</summary>
    public static void AssertHas(this JsonNode? actual, string expected)
    {
        foreach (var (key, value) in Device.Json(expected))
            Assert.True(JsonNode.DeepEquals(value, actual?[key]), $"expected {key} = {value} in {actual?.ToJsonString()}");
    }

    /// <summary>A copy with the value at a path such as "aItems.0.id" replaced by JSON text.</summary>
    public static JsonObject With(this JsonObject original, string path, string json)
    {
        var copy = original.DeepClone().AsObject();
        var steps = path.Split('.');
        var parent = steps[..^1]
            .Aggregate((JsonNode)copy, (node, step) => node is JsonArray ? node[int.Parse(step)]! : node[step]!);
        if (parent is JsonArray)
            parent[int.Parse(steps[^1])] = JsonNode.Parse(json);
        else
            parent[steps[^1]] = JsonNode.Parse(json);
        return copy;
    }
}
