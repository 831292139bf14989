/*
 * Visits the places where bucks are spent or earned. Each of the four sections boots its own game
 * through the local Boot, with a sum chosen for what it has to show: too little in XRayShop and
 * OtherTargets, plenty in Store and Suggestions. The balance thus decides which page a purchase
 * leads to, so a change of prices or starting sums can send a section down another path.
 */
namespace ClearToBoard.Dev;

/// <summary>The X-ray shop, the earn-bucks page, the store and the two kinds of offer.</summary>
public sealed class ShopsLeg : ITourLeg
{
    private const string EarnBucks = "Body/Contents";

    public string Name => "shops";

    public void Run(Tour tour)
    {
        XRayShop(tour);
        OtherTargets(tour);
        Store(tour);
        Suggestions(tour);
    }

    /// <summary>
    /// Starts a player with the XP of the PRO rank, the given bucks and 3 coins, and waits for the
    /// front end, from which the sections go on. Without a server argument the setup's Server is
    /// null.
    /// </summary>
    private static GameDriver Boot(Tour tour, int bucks, IHttp? server = null)
    {
        var setup = MapStart.Having(
            Player.s_aRankXP[(int)ePlayerRank.PRO], MapStart.Path, player => (player.m_iBucks, player.m_iCoins) = (bucks, 3));
        var game = tour.Boot(setup with { Server = server });
        game.WaitFor(eMenuPages.FRONT_END);
        return game;
    }

    private static void XRayShop(Tour tour)
    {
        var game = Boot(tour, 1500);
        // The bundles bought below, 0 and 4, are the one recommended and one of those included
        // here.
        game.ChooseDay("""{ "recommendedBundleId": 0, "aIncludedBundleIds": [4, 6] }""");
        game.Open(eMenuPages.MISSION_INTRO);
        game.Tap("Body/Continue Button");
        tour.Visit(eMenuPages.XRAY_SHOP);
        game.Buy(game.PanelOf(0));
        game.Buy(game.PanelOf(eScannerPowerUp.TURBO_SCANNER));
        tour.Visit(eMenuPages.XRAY_SHOP, "equipped");
        // The two purchases before it leave too little of the 1500 bucks, so this one opens the
        // earn-bucks page instead of equipping.
        game.Buy(game.PanelOf(eScannerPowerUp.IRRADIATOR));
        tour.Visit(eMenuPages.EARN_XRAY_BUCKS, "power-up");
        game.Tap($"{EarnBucks}/Decline Section/No Thanks Button");
        game.WaitFor(eMenuPages.XRAY_SHOP);
        // Empties the slots before the bundle is tried.
        game.Tap("Body/Scanner/ScannerButtons/UnEquipAll");
        game.Buy(game.PanelOf(4));
        game.WaitFor(eMenuPages.EARN_XRAY_BUCKS);
        // The advert's reward makes up what was missing for the bundle, which is why the purchase
        // button can be tapped next on the same page.
        game.WatchAdvert($"{EarnBucks}/Get Bucks Section/Watch Video Button");
        tour.Visit(eMenuPages.EARN_XRAY_BUCKS, "bundle-covered");
        game.Tap($"{EarnBucks}/Purchase Bundle Section/Purchase button");
        game.WaitFor(eMenuPages.XRAY_SHOP);
        game.Tap("Header/Close Button");
        game.WaitFor(eMenuPages.MISSION_INTRO);

        // Takes away the unlocked power-ups and changes the scanner before the shop opens for
        // another day, so that the required and locked states can be seen.
        game.Player.m_lUnlockedPowerUps.Clear();
        game.Player.m_CurrentScanner = Collection.GetCollectionsOfType(eCollectionType.SCANNER_SKIN)[^2];
        game.OpenShop(
            """{ "premiumBundleId": 7, "aIncludedBundleIds": [], "aIncludedPowerUpIds": [0], "aRequiredPowerUpIds": [1] }""");
        tour.Visit(eMenuPages.XRAY_SHOP, "required");
        game.Tap("Body/StoreSection/PremiumBundle/Panel/Backdrop/Button");
        game.Tap("Header/Tabs/Premium");
        tour.Visit(eMenuPages.XRAY_SHOP, "locked", settleSeconds: 2);
        game.Tap("Header/Close Button");
        game.WaitFor(eMenuPages.MISSION_INTRO);

        // Searches by the modifier flag instead of a fixed id. First throws if no smuggler
        // power-up has the flag.
        var lowStock =
            SmugglerPowerUp.s_PowerUps.First(each => each.m_bfModifiers.HasFlag(eSmugglerPowerUpModifier.BF_LOW_STOCK));
        game.ChooseSmugglingDay(lowStock.m_iId);
        game.Open(eMenuPages.XRAY_SHOP);
        game.WaitFor(eMenuPages.SMUGGLER_POWERUP_WARNING);
        // The warning was awaited just above and lies on top, so hiding the top page uncovers the
        // shop.
        game.Menus.TopPage!.Hide();
        tour.Visit(eMenuPages.XRAY_SHOP, "low-stock");
    }

    private static void OtherTargets(Tour tour)
    {
        var game = Boot(tour, 800);
        // The dearest airport is taken so that its cost is above the 800 bucks of this player.
        var airport = Airport.s_Airports.MaxBy(each => each.m_BucksCost)!;
        var training = new SmugglerUpgrade();
        training.Set(1, 0.4f, 0.6f, 12_000);
        Show("airport", () => game.App.SpendBucks(airport.m_BucksCost, null, airport));
        Show("smuggling", () => game.App.SpendBucks(2000, null, bSmugglingMission: true));
        Show("training", () => game.App.SpendBucks(training.m_iBucksCost, null, smugglerUpgrade: training));
        Show(null, () => game.App.SpendBucks(1000, null));

        // Expects fallShort to ask for more than the player's 800 bucks, as the sums of 2000 and
        // 1000 do, since only then does the earn-bucks page open. Closing it leads back to the
        // front end, where the next case starts.
        void Show(string? state, Action fallShort)
        {
            fallShort();
            tour.Visit(eMenuPages.EARN_XRAY_BUCKS, state);
            game.Tap("Header/Close Button");
            game.WaitFor(eMenuPages.FRONT_END);
        }
    }

    private static void Store(Tour tour)
    {
        // One reply serves twice: the fake server gives it to the store, and its first offer is
        // read out of it again for the offer page below.
        var reply = ShopVisits.OffersReply(
            ShopVisits.SpecialOffer("Captain's pack", "2025-03-13 12:00:00"),
            ShopVisits.SpecialOffer("Spring pack", "2025-04-20 00:00:00"));
        var game = Boot(tour, 250_000, new FakeServer().Answer(eServerApiCommand.GET_SPECIAL_OFFERS, reply));
        game.OpenMap();
        game.WaitForMap();
        game.Tap("Daytime/Store Button");
        tour.Visit(eMenuPages.STORE);
        // Scrolls the store with the pointer over its viewport, to bring the offers into the
        // picture.
        game.Wheel(game.PositionOf(game.Find("Body/Viewport")), -10);
        tour.Visit(eMenuPages.STORE, "offers");
        game.Tap("Header/Close Button");
        game.WaitFor(eMenuPages.MAIN);

        game.Page<SpecialOfferMenu>().SetSpecialOffer(StoreSpecialOffer.ReadAll(reply)[0]);
        game.Open(eMenuPages.SPECIAL_OFFER_MENU);
        tour.Visit(eMenuPages.SPECIAL_OFFER_MENU);
        game.Tap("Body/Ok Button");
        game.WaitFor(eMenuPages.MAIN);
    }

    private static void Suggestions(Tour tour)
    {
        var game = Boot(tour, 20_000);
        Show("scanner", [Collection.GetCollectionsOfType(eCollectionType.SCANNER_SKIN)[^2]], null);
        Show("uniform", [Collection.GetCollectionsOfType(eCollectionType.AGENT_UNIFORM)[^1]], null);
        Show("upgrade", [Collection.GetCollectionsOfType(eCollectionType.UPGRADE_BUFF)[1]], null);
        var seasonal = Collectable.s_Collectables.First(each => each.m_lSpecialRarityOccasions.Count > 0);
        // Moves the calendar to two days after the start of the first occasion, whatever the time
        // is now: with the start 30 days ahead, it advances by 32. The three pictures above are
        // taken before this shift.
        game.Calendar.Advance(seasonal.m_lSpecialRarityOccasions[0].m_StartDate.AddDays(2) - Clock.Now);
        Show("collectable", null, [seasonal]);

        // The callers pass either items or collectables and null for the other. The page gets them
        // before it opens, and cancelling returns to the front end for the next call.
        void Show(string state, List<Collection>? items, List<Collectable>? collectables)
        {
            game.Page<PremiumContentOfferMenu>().SetParams(items, collectables, false);
            game.Open(eMenuPages.PREMIUM_CONTENT_OFFER_MENU);
            tour.Visit(eMenuPages.PREMIUM_CONTENT_OFFER_MENU, state, settleSeconds: 1.4f);
            game.Tap("Body/Cancel Button");
            game.WaitFor(eMenuPages.FRONT_END);
        }
    }
}
