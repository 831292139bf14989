/*
 * Checks that Json writes text that parses back to the same text, and that reading wrong or broken
 * input gives fallbacks or false, not exceptions.
 */
namespace ClearToBoard.Engine.Tests;

public sealed class JsonTests
{
    [Fact]
    public void Text_keeps_its_key_order_and_its_shortest_numbers()
    {
        // The float 0.1 must not show the extra digits it has as a double, and NaN, which JSON
        // cannot express, becomes null.
        var json = new Json { ["z"] = 0.1f, ["a"] = Json.Array(1, "Ы\"", true), ["m"] = float.NaN };
        Assert.Equal("""{"z":0.1,"a":[1,"Ы\"",true],"m":null}""", json.ToString());
        Assert.Equal(json.ToString(), Json.Parse(json.ToString()).ToString());
    }

    [Fact]
    public void A_missing_or_mistyped_value_gives_the_fallback()
    {
        var json = Json.Parse("""{"text":"7","huge":1e300,"day":9,"list":[1,"x",2]}""");
        Assert.Equal(-1, json["text"].AsInt(-1));
        Assert.Equal(-1, json["none"]["deeper"][3].AsInt(-1));
        // A number too large for an int is clamped and doesn't give the fallback, whereas 9, which
        // names no day, does.
        Assert.Equal(int.MaxValue, json["huge"].AsInt());
        Assert.Equal(DayOfWeek.Friday, json["day"].AsEnum(DayOfWeek.Friday));
        Assert.Equal([1, 2], json["list"].AsInts());
    }

    [Fact]
    public void Garbage_is_refused_without_an_exception()
    {
        // The surrogates without a partner come once escaped and once raw. The deep nesting
        // matters because a stack overflow can't be caught and would end the test run.
        string?[] garbage = [null, "", "{", "<html>", "\"\\ud800\"", "\"\ud800\"", new string('[', 100_000)];
        Assert.All(garbage, text => Assert.False(Json.TryParse(text, out _)));
    }
}
