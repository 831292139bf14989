/*
 * Walks one booted game around the collection hub, photographing the pages on the way. Run opens
 * the hub and then passes the same driver to Equipment, Belongings and Awards. Each of them starts
 * from the page where the one before it stopped, so steps cannot be reordered or dropped without
 * checking where the next tap would land.
 */
using static ClearToBoard.Dev.CollectionVisits;

namespace ClearToBoard.Dev;

/// <summary>A collector's round: every shelf of the hub with a purchase or a sale, then an award of each kind.</summary>
public sealed class CollectionsLeg : ITourLeg
{
    public string Name => "collections";

    public void Run(Tour tour)
    {
        var game = tour.Boot(Collector);
        // Given before the hub opens, because Belongings later taps the tile of this very
        // collectable, after it has sold another one.
        game.Player.AddCollectable(Collectable.GetCollectable(42));
        game.OpenHub();
        tour.Visit(eMenuPages.COLLECTION_MENU);
        Equipment(tour, game);
        Belongings(tour, game);
        tour.Visit(eMenuPages.COLLECTION_MENU, "equipped");
        Awards(tour, game);
    }

    private static void Equipment(Tour tour, GameDriver game)
    {
        game.OpenShelf(eMenuPages.SCANNER_MENU);
        tour.Visit(eMenuPages.SCANNER_MENU);
        game.TurnPages(2);
        tour.Photograph("locked");
        // With the two pages turned above, this stands three pages on from where the shelf opened,
        // and that is where Scanner_3 is tapped.
        game.TurnPages(1);
        game.Tap(game.ProductButton("Scanner_3"));
        tour.Visit(eMenuPages.SCANNER_MENU, "bought", settleSeconds: 0.3f);
        game.Tap(game.ProductButton("Scanner_3"));

        game.OpenShelf(eMenuPages.AGENT_UNIFORMS);
        game.TurnPages(2);
        tour.Visit(eMenuPages.AGENT_UNIFORMS, settleSeconds: 2);
        game.Tap(game.ProductButton("Uniform_2"));
        game.TurnPages(3);
        tour.Visit(eMenuPages.AGENT_UNIFORMS, "locked", settleSeconds: 2);
        // Undoes the three pages turned for the locked picture, so that Uniform_2 is tapped on the
        // page where it was tapped before.
        game.TurnPages(-3);
        game.Tap(game.ProductButton("Uniform_2"));

        game.OpenShelf(eMenuPages.UPGRADE_MENU);
        game.Tap(game.ProductButton("Upgrade_301"));
        tour.Visit(eMenuPages.UPGRADE_MENU, settleSeconds: 1.5f);
        game.TurnPages(4);
        tour.Photograph("too-dear");
        game.Tap("Header/Close Button");
    }

    private static void Belongings(Tour tour, GameDriver game)
    {
        game.OpenShelf(eMenuPages.AVATAR_MENU);
        game.Tap(game.Tile("Avatar_4"));
        tour.Visit(eMenuPages.AVATAR_MENU);
        game.Tap("Body/Ok Button");

        game.OpenShelf(eMenuPages.COLLECTABLES);
        tour.Visit(eMenuPages.COLLECTABLES);
        game.Tap(game.Tile("Collectable_1"));
        tour.Visit(eMenuPages.COLLECTABLE_INFO);
        game.Tap("Body/Sell Button");
        game.WaitFor(eMenuPages.COLLECTABLES);
        // Moves left by 30 percent of the camera's width, which is 300 pixels on a camera 1000
        // wide. The picture follows at once, and only then does a second pass before more pages
        // are turned.
        game.Drag("Body/Scroll View", new Vector2(-0.3f * Camera.Main.PixelWidth, 0), rest: 0.3f);
        tour.PhotographOverlay("COLLECTABLES-turning");
        game.Run(1);
        game.TurnPages(3);
        tour.Photograph("last");
        game.Tap(game.Tile("Collectable_42"));
        tour.Visit(eMenuPages.COLLECTABLE_INFO, "legendary", settleSeconds: 1.2f);
        game.Tap("Header/Close Button");
        game.WaitFor(eMenuPages.COLLECTABLES);
        game.Tap("Header/Close Button");
    }

    private static void Awards(Tour tour, GameDriver game)
    {
        // A null state marks the first award, which alone is photographed twice: as wrapped after
        // 0.3 seconds, and again after a further 1.8. The others get only the later picture, under
        // their own state.
        var awards = new[] { (111, 5, null), (201, 1, "uniform"), (1022, 0, "avatar"), (312, 2, "upgrade") };
        foreach (var (id, coins, state) in awards)
        {
            // The reward is handed to the page before the page is opened, and each round ends back
            // at the hub.
            game.Page<AwardMenu>().SetReward(Collection.GetCollection(id), coins);
            game.Open(eMenuPages.AWARD_MENU);
            if (state == null)
                tour.Visit(eMenuPages.AWARD_MENU, "wrapped", settleSeconds: 0.3f);
            tour.Visit(eMenuPages.AWARD_MENU, state, settleSeconds: 1.8f);
            game.Tap("Body/Message Buttons/Ok Button");
            game.WaitFor(eMenuPages.COLLECTION_MENU);
        }
    }
}
