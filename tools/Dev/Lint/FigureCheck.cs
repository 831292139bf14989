/*
 * Compares the looks with the catalogues that name them and with the art that draws them, in both
 * directions. Unknown finds names without a look, Gaps finds what a look lacks in its atlas, and
 * the last query finds drawn pieces that no look wears. The catalogues are read as raw JSON, so
 * they need not be loaded first.
 */
using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

/// <summary>Every look and uniform that a catalogue names can be drawn in full, and every drawing is worn by someone.</summary>
public sealed class FigureCheck : ILintCheck
{
    private static readonly (IEnumerable<Look> Looks, Atlas Atlas)[] Families =
        [(Look.Passengers, PassengerArt.Atlas), (Look.Agents, AgentArt.Person), (Look.Uniforms, AgentArt.Uniform),
            (Look.Bags, BagArt.Atlas)];

    public IEnumerable<string> Problems() =>
    [
        .. Unknown("passengers", Look.Passengers, record => record["meshPath"].AsString()),
        .. Unknown("agents", Look.Agents, record => record["meshPath"].AsString()),
        .. Unknown("collections", Look.Uniforms,
            record => record.Has("iAgentTextureId") ? $"agent_{record["iAgentTextureId"].AsInt()}" : null),
        .. Families.SelectMany(family => family.Looks.SelectMany(look => Gaps(look, family.Atlas))),
        .. Pieces.Except(Families.SelectMany(family => family.Looks).SelectMany(look => look.Pieces))
            .Select(piece => $"{Look.FilePath}: no look wears \"{piece}\""),
    ];

    /// <summary>
    /// The piece is the part of an id before its first dot, and ids without a dot are left out.
    /// Repeats do no harm, since Except drops them.
    /// </summary>
    private static IEnumerable<string> Pieces => Wardrobe.Ids.Where(id => id.Contains('.')).Select(id => id.Split('.')[0]);

    /// <summary>
    /// A record for which lookOf gives null names no look, and OfType drops it. A name shared by
    /// several records is reported once.
    /// </summary>
    private static IEnumerable<string> Unknown(string catalogue, IEnumerable<Look> looks, Func<Json, string?> lookOf) =>
        Json.Parse(Assets.ReadText($"data/{catalogue}.json")).Items.Select(lookOf).OfType<string>()
            .Except(looks.Select(look => look.Name))
            .Select(name => $"{catalogue}.json: \"{name}\" is not in {Look.FilePath}");

    private static IEnumerable<string> Gaps(Look look, Atlas atlas)
    {
        var where = $"{Look.FilePath}: {look.Name}";
        foreach (var piece in look.Pieces.Except(Pieces))
            yield return $"{where} wears \"{piece}\", which is not drawn";
        // Empty markup means that the look draws nothing in this cell, which only the cells that
        // MayStayBare accepts may do.
        foreach (var cell in atlas.Cells.Where(cell => cell.Markup(look) == "" && !AgentArt.MayStayBare(cell)))
            yield return $"{where} has nothing in the {cell.View} view of \"{cell.Layers[0].Name}\"";
        foreach (var colour in atlas.Cells.SelectMany(cell => Wardrobe.ColoursOf(cell.Markup(look))).Except(look.Colours.Keys))
            yield return $"{where} lacks the colour \"{colour}\"";
    }
}
