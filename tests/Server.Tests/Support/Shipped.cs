/*
 * Reads the game's JSON catalogues from the assets folder above the test binaries and builds a
 * mission's arguments with ids taken from them. The static lists are loaded once per process and
 * their nodes are mutable, so a test that changes an entry changes it for other tests too.
 */
namespace ClearToBoard.Server.Tests;

/// <summary>The catalogues that ship with the game, and missions made from them.</summary>
internal static class Shipped
{
    public static List<JsonNode> Items { get; } = Read("items");
    public static List<JsonNode> Collectables { get; } = Read("collectables");
    public static List<JsonNode> Passengers { get; } = Read("passengers");
    /// <summary>
    /// Entries without the key give null and are passed over. If none has it, Last throws and the
    /// class fails to initialise.
    /// </summary>
    public static int AvatarId { get; } = (int)Read("collections").Last(entry => entry["iAvatarId"] != null)["iAvatarId"]!;

    /// <summary>The arguments of command 3.</summary>
    public static JsonObject Mission(
        int opponentId, int smugglerId = 0, double skill = 0.25, bool friend = false) => Device.Json($$"""
        {
          "smuggler": {
            "iId": {{smugglerId}}, "iPassengerId": {{Passengers[0]["id"]}}, "sName": "Todd",
            "nWins": 1, "nLosses": 0, "bThief": false,
            "fSearchSkill": {{skill}}, "fPackingSkill": {{skill}}, "fSneakSkill": {{skill}}, "iBagType": 2, "iBagVariation": 1
          },
          "missionParams": {
            "iAirportId": {{Device.HomeAirport}}, "iOpponentId": {{opponentId}},
            "bOpponentIsFriend": {{(friend ? "true" : "false")}},
            "iCollectableId": {{Collectables[1]["id"]}}, "iPowerUpId": 0
          },
          "aItems": [
            { "id": {{Collectables[1]["itemId"]}},
              "aRB": [{ "x": 0.10, "y": 1E-05, "z": -0.2, "rx": 0, "ry": 0.6, "rz": 0, "rw": 0.8 }] },
            { "id": {{Items[0]["id"]}}, "aRB": [] }
          ]
        }
        """);

    private static List<JsonNode> Read(string name)
    {
        var folder = AppContext.BaseDirectory;
        // Climbs until a folder holds assets. Above the root GetDirectoryName gives null, and the
        // next Path.Combine throws.
        while (!Directory.Exists(Path.Combine(folder, "assets")))
            folder = Path.GetDirectoryName(folder)!;
        var text = File.ReadAllText(Path.Combine(folder, "assets", "data", name + ".json"));
        // A JSON null in the array parses to a C# null, which OfType drops.
        return [.. JsonNode.Parse(text)!.AsArray().OfType<JsonNode>()];
    }
}
