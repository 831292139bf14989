namespace ClearToBoard.Stage;

/// <summary>A choice of pieces from the <see cref="Wardrobe"/>, and the colours that they are painted in.</summary>
/// <param name="Pieces">Within a layer, later pieces are drawn over earlier ones.</param>
public sealed record Look(string Name, string[] Pieces, IReadOnlyDictionary<string, string> Colours)
{
    public const string FilePath = "figures/looks.json";

    private static readonly Lazy<Json> Catalogue = new(() => Json.Parse(Assets.ReadText(FilePath)));

    public static IEnumerable<Look> Passengers => Group("passengers");
    public static IEnumerable<Look> Agents => Group("agents");
    public static IEnumerable<Look> Uniforms => Group("uniforms");
    public static IEnumerable<Look> Bags => Group("bags");

    private static IEnumerable<Look> Group(string name) => Catalogue.Value[name].Members.Select(entry => new Look(
        entry.Key,
        entry.Value["pieces"].AsString().Split(' '),
        entry.Value["colours"].Members.ToDictionary(colour => colour.Key, colour => colour.Value.AsString())));
}
