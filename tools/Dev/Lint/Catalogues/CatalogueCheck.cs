/*
 * Loads the shipped catalogues and then runs the checks in Rules over them. A loader's refusal
 * becomes the only problem, because the checks read the static catalogues and rely on a finished
 * load. Otherwise each check gets its own Findings, which names the file, and they all write to
 * one list in the order of the table.
 */
namespace ClearToBoard.Dev;

/// <summary>What the code relies on in the twelve catalogues, beyond what their loaders insist on.</summary>
public sealed class CatalogueCheck : ILintCheck
{
    /// <summary>
    /// A file may have several rows, as the airports do. The names carry no extension, since
    /// Findings adds it.
    /// </summary>
    private static readonly (string File, Action<Findings> Check)[] Rules =
    [
        (Item.s_Items.FileName, ItemRules.CheckItems),
        (Collectable.s_Collectables.FileName, ItemRules.CheckCollectables),
        (Collection.s_Collections.FileName, CollectionRules.Check),
        (Airport.s_Airports.FileName, AirportRules.Check),
        (Airport.s_Airports.FileName, RouteRules.Check),
        (Mission.s_Missions.FileName, MissionRules.Check),
        (PassengerDefinition.s_PassengerDefinitions.FileName, PeopleRules.CheckLooks),
        (PassengerDifficulty.s_PassengerDifficulty.FileName, PeopleRules.CheckDifficulties),
        (AgentDefinition.s_AgentDefinitions.FileName, PeopleRules.CheckAgents),
        (SmugglerPowerUp.s_PowerUps.FileName, PowerUpRules.CheckSmuggler),
        (XRayShopBundle.s_Bundles.FileName, PowerUpRules.CheckBundles),
    ];

    public IEnumerable<string> Problems() => LoadShipped() is { } failure ? [failure] : OfLoaded();

    /// <returns>Why a loader refused its file, or null.</returns>
    public static string? LoadShipped()
    {
        GameData.Reset();
        try
        {
            Catalogues.Load();
            return null;
        }
        catch (CatalogueException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Expects the catalogues to be loaded already; unlike Problems, it does not load them.
    /// </summary>
    public static List<string> OfLoaded()
    {
        List<string> problems = [];
        foreach (var (file, check) in Rules)
            check(new Findings(file, problems));
        return problems;
    }
}
