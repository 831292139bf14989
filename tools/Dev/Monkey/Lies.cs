/*
 * Makes spoiled replies, and holds the awkward texts that serve both here and for typing. Tell
 * picks one of twelve equally likely cases: broken text, a changed status or command number, or,
 * in six of them, Garble, which rebuilds the reply with some values replaced.
 */
namespace ClearToBoard.Dev;

/// <summary>Ways to spoil a reply.</summary>
internal static class Lies
{
    public static readonly string[] Texts =
    [
        "", " ", "a", "{0} {1} {", "../../save", "line\nbreak\t\0", "e\u0301\u0301 \u202Eright 中文 👩‍✈️", "0001-01-01 00:00:00",
        "9999-12-31 23:59:59", new('W', 3000),
    ];

    private static readonly double[] s_numbers = [-1, 0, 1, 2, 7, 0.5, 99, 1000, -1e6, int.MaxValue, int.MinValue, 1e30, -1e300];

    /// <summary>
    /// Cutting off the last character turns {"a":1} into {"a":1, which no longer parses.
    /// </summary>
    public static string Tell(Random random, Json reply) => random.Next(12) switch
    {
        0 => random.OneOf("", "[]", "{}", "<html>", reply.ToString()[..^1]),
        1 => With(reply, "iStatus", (int)eServerStatus.INCOMPATIBLE_VERSION),
        2 or 3 => With(reply, "iStatus", (int)eServerStatus.CLOUD_SAVE_CONFLICT),
        4 => With(reply, "iStatus", random.Next(-1, 12)),
        5 => With(reply, "iCmd", random.Next(-1, 20)),
        _ => Garble(random, reply, percent: random.OneOf(2, 10, 30)).ToString(),
    };

    /// <summary>A copy in which some values, at any depth, are extreme or of another type.</summary>
    public static Json Garble(Random random, Json json, int percent)
    {
        // The outermost value keeps its kind; only what it contains can be replaced.
        if (json.IsArray)
            return Json.Array(json.Items.Select(Inner));
        var copy = new Json();
        foreach (var (key, value) in json.Members)
            copy[key] = Inner(value);
        return json.IsObject ? copy : json;

        // A spared value is searched further down, a replaced one is not. At 10 percent, a number
        // is kept in 90 percent of cases, swapped for an extreme number in 7, and replaced by any
        // kind in 3.
        Json Inner(Json value) => !random.Percent(percent) ? Garble(random, value, percent)
            : value.IsNumber && random.Percent(70) ? random.OneOf(s_numbers)
            : value.IsText && random.Percent(70) ? random.OneOf(Texts)
            : value.IsArray && random.Percent(50) ? Json.Array([.. value.Items, .. value.Items])
            : random.OneOf<Json>(
                Json.Null, true, false, random.OneOf(s_numbers), random.OneOf(Texts), new Json(), Json.Array(1, "x"));
    }

    private static string With(Json reply, string key, int value)
    {
        // Changes the caller's reply itself, unlike Garble, which copies.
        reply[key] = value;
        return reply.ToString();
    }
}
