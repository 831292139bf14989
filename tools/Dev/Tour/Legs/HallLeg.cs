/*
 * Follows a forbidden item through the hall and then shows one bag in each scanner view. Run uses
 * a DayBot only for single actions, so that it can stop between them and wait for the state of the
 * bag or its owner before each picture. Views then starts a second day in the same game, with its
 * own bag and a super scanner equipped.
 */
namespace ClearToBoard.Dev;

/// <summary>The hall through a search: the queue, a marked bag, the rummaging and the throw.</summary>
public sealed class HallLeg : ITourLeg
{
    public string Name => "hall";

    public void Run(Tour tour)
    {
        var game = tour.Boot(new GameSetup { Profile = DayStart.KnowAllTips });
        game.StartDay("""
            { "aAircrafts": [16], "afPassengerDifficultyWeights": [0, 1, 0, 0],
              "aPassengerList": ["V0", "V1", "R", "G", "V", "B", "I", "V", "C", "F"] }
            """);
        // The bot leaves the barriers alone, so they change only at the explicit call below, once
        // the second bag has come.
        var bot = new DayBot(game) { SwitchesBarriers = false };
        game.WaitForBag();
        tour.Photograph("hall");

        bot.Flick();
        // The flicked bag has to leave the scanner first, so that the bag fetched next is the
        // second one, not the one just dealt with.
        game.RunUntil(() => !game.GameMaster.m_Scanner.isScanning());
        var bag = game.WaitForBag();
        bot.SwitchBarriers();
        // Taps the first item that is not allowed. First throws if the bag holds none, so the
        // second passenger in the list must carry one.
        bot.Tap(bag.m_lBagItems.First(item => !item.m_Item.m_bAllowed));
        game.Run(0.4f);
        tour.Photograph("hall-marked");

        game.RunUntil(() => bag.m_eState == eBagState.SEARCH);
        game.Run(0.3f);
        tour.Photograph("hall-search");
        game.RunUntil(() => bag.m_Owner.m_eState == ePassengerState.THROW_OUT_LEFT);
        game.Run(0.6f);
        tour.Photograph("hall-throw");
        Views(tour, game);
    }

    /// <summary>One bag, with a tricky gun in it, in each way that the scanner can show it.</summary>
    private static void Views(Tour tour, GameDriver game)
    {
        const string Day = """
            { "aAircrafts": [2], "afPassengerDifficultyWeights": [0, 1, 0, 0], "aForcedItemIds": [3], "aPassengerList": ["VTf1"] }
            """;
        var hud = game.GameMaster.m_IngameMenu;
        // The scanner is put in slot 0 through beforeStart, because its button is needed as soon
        // as the day runs.
        game.StartDay(Day, beforeStart: () => hud.EquipPowerUp(0, ScannerPowerUp.GetPowerUp(eScannerPowerUp.SUPER_SCANNER)));
        game.WaitForBag();
        // This finger is not lifted again in the method, so it holds the bag while the buttons are
        // tapped.
        game.Press(game.GameMaster.m_Scanner.ScreenArea.Center, finger: 1);
        tour.Photograph("view-top");
        game.Tap(hud.Owner.FindAnywhere("CameraButton"));
        tour.Visit(eMenuPages.INGAME_MENU, "view-side");
        // Goes back from the side view, so that the super scanner is shown from above.
        game.Tap(hud.Owner.FindAnywhere("CameraButton"));
        game.Tap(hud.GetSuperScannerButton()!);
        tour.Visit(eMenuPages.INGAME_MENU, "view-super");
        game.Tap(hud.GetExplodedViewButton()!);
        tour.Visit(eMenuPages.INGAME_MENU, "view-exploded", settleSeconds: 1.5f);
    }
}
