/*
 * Compares the picture names that airports use with those in SceneryArt.Names, in both directions.
 * Problems are sentences, and an empty sequence means that the two sides agree.
 */
using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

/// <summary>Every airport's hall, view and landmark is drawn, and none is drawn in vain.</summary>
public sealed class SceneryCheck : ILintCheck
{
    public IEnumerable<string> Problems()
    {
        // Keyed by picture name, so a missing picture is reported once for each use, with the
        // airport's id.
        var named = AirportLook.All
            .SelectMany(
                airport => new[] { airport.Value.Hall, airport.Value.View, airport.Value.Landmark },
                (airport, name) => (airport.Key, name))
            .ToLookup(use => use.name, use => use.Key);
        // Drawn names without a dot are exempt from the second test.
        return
        [
            .. named.ExceptBy(SceneryArt.Names, uses => uses.Key)
                .SelectMany(uses =>
                    uses.Select(id => $"airports.json: airport {id}: \"{uses.Key}\" is not drawn in assets/scenery")),
            .. SceneryArt.Names.Where(name => name.Contains('.') && !named.Contains(name))
                .Select(name => $"scenery: no airport shows \"{name}\""),
        ];
    }
}
