namespace ClearToBoard.Dev;

/// <summary>Ways through the collection pages.</summary>
public static class CollectionVisits
{
    public const int CollectorBucks = 27_000;

    /// <summary>In the order of the hub's buttons.</summary>
    private static readonly eMenuPages[] Shelves =
    [
        eMenuPages.SCANNER_MENU, eMenuPages.AGENT_UNIFORMS, eMenuPages.UPGRADE_MENU, eMenuPages.AVATAR_MENU,
        eMenuPages.COLLECTABLES,
    ];

    /// <summary>A pro with some bucks, no coins, and two thirds of the album: every id that 3 doesn't divide.</summary>
    public static GameSetup Collector => MapStart.Having(6000, MapStart.Path, player =>
    {
        (player.m_iBucks, player.m_iCoins) = (CollectorBucks, 0);
        foreach (var collectable in Collectable.s_Collectables)
        {
            for (var i = 0; i < collectable.m_iCollectableId % 3; i++)
                player.AddCollectable(collectable);
        }
    });

    public static void OpenHub(this GameDriver game)
    {
        game.OpenMap();
        game.WaitForMap();
        game.Tap("Daytime/Collectables Button");
        game.WaitFor(eMenuPages.COLLECTION_MENU);
    }

    public static void OpenShelf(this GameDriver game, eMenuPages page)
    {
        game.WaitFor(eMenuPages.COLLECTION_MENU);
        game.Tap($"Body/Contents/Button{Array.IndexOf(Shelves, page) + 1}");
        game.WaitFor(page);
    }

    /// <summary>Wheels the row of the top page forward, or back for a negative count, and lets it settle.</summary>
    public static void TurnPages(this GameDriver game, int count)
    {
        game.Wheel(game.PositionOf(game.Menus.TopPage!.Owner.First<ScrollView>().Owner), -count);
        game.Run(1);
    }

    public static Button ProductButton(this GameDriver game, string panel) =>
        game.Find($"Body/Selector section/Panelholder/{panel}").First<Button>();

    public static Button Tile(this GameDriver game, string name) =>
        game.Find("Body/Scroll View").FindAnywhere(name).First<Button>();
}
