namespace ClearToBoard.Game;

/// <summary>Loads the twelve catalogues. Before the settings are loaded it reads the shipped files, and needs no scene.</summary>
public static class Catalogues
{
    /// <summary>In dependency order: a catalogue resolves the ids of those above it.</summary>
    private static readonly Loader[] All =
    [
        new(Item.s_Items.FileName, Item.ParseData, Item.CheckEssentials, Item.ParseData),
        new(Collectable.s_Collectables.FileName, Collectable.ParseData, Collectable.CheckEssentials, Collectable.ParseData),
        new(ScannerPowerUp.s_PowerUps.FileName, ScannerPowerUp.ParseData, ScannerPowerUp.CheckEssentials),
        new(PassengerDifficulty.s_PassengerDifficulty.FileName, PassengerDifficulty.ParseData,
            PassengerDifficulty.CheckEssentials),
        new(PassengerDefinition.s_PassengerDefinitions.FileName, PassengerDefinition.ParseData,
            PassengerDefinition.CheckEssentials),
        new(AgentDefinition.s_AgentDefinitions.FileName, AgentDefinition.ParseData, AgentDefinition.CheckEssentials,
            AgentDefinition.ParseData),
        new(XRayShopBundle.s_Bundles.FileName, XRayShopBundle.ParseData),
        new(Mission.s_Missions.FileName, Mission.ParseData, Mission.CheckEssentials, Mission.ParseData),
        new(Airport.s_Airports.FileName, Airport.ParseAirportData, Airport.CheckEssentials, Airport.RefreshAirportData),
        new(SmugglerPowerUp.s_PowerUps.FileName, SmugglerPowerUp.ParseData, SmugglerPowerUp.CheckEssentials),
        new(XRayShopDeal.s_Deals.FileName, XRayShopDeal.ParseData),
        new(Collection.s_Collections.FileName, Collection.ParseData, Collection.CheckEssentials),
    ];

    /// <summary>A downloaded file that fails is replaced by the shipped one.</summary>
    /// <exception cref="CatalogueException">A shipped file is at fault.</exception>
    public static void Load() => LoadEach(loader => loader.Parse);

    /// <summary>After a content update, for the catalogues that can change under a running game.</summary>
    internal static void Reload()
    {
        LoadEach(loader => loader.Refresh);
        App.s_Instance?.m_Player?.FollowCatalogues();
    }

    private static void LoadEach(Func<Loader, Action<string>?> parserOf)
    {
        foreach (var loader in All)
        {
            if (parserOf(loader) is not { } parse)
                continue;
            try
            {
                var text = Settings.ReadContentFile(loader.FileName);
                parse(text ?? throw new CatalogueException(loader.FileName, "It can't be read."));
                loader.Check?.Invoke();
            }
            catch (CatalogueException e) when (Suspect(loader) is { } fileName)
            {
                Settings.RestoreBundledFile(fileName, e.Message);
                LoadEach(parserOf);
                return;
            }
        }
    }

    /// <summary>A sound shipped file fails too when a download above it dropped an id that it names, so look upwards.</summary>
    private static string? Suspect(Loader failed) =>
        All.Take(Array.IndexOf(All, failed) + 1).Select(loader => loader.FileName).LastOrDefault(Settings.isDownloaded);

    private sealed record Loader(string FileName, Action<string> Parse, Action? Check = null, Action<string>? Refresh = null);
}
