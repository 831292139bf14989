namespace ClearToBoard.Dev;

/// <summary>The monkey has dice of its own, so that it doesn't disturb the game's.</summary>
internal static class Chance
{
    public static bool Percent(this Random random, double percent) => random.NextDouble() * 100 < percent;

    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    public static T OneOf<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static Vector2 PointIn(this Random random, Rect area) =>
        area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());

    /// <summary>In a random order in which the heavier tend to come first.</summary>
    public static IEnumerable<T> Rank<T>(this Random random, IEnumerable<T> choices, Func<T, float> weight) =>
        choices.OrderBy(choice => -Math.Log(1 - random.NextDouble()) / weight(choice));

    public static void DoOne(this Random random, params (float Weight, Action Act)[] choices) =>
        random.Rank(choices, choice => choice.Weight).First().Act();
}
