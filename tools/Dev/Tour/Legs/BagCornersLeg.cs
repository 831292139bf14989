namespace ClearToBoard.Dev;

/// <summary>
/// The largest bag with an item in each corner, from above and from the side as it slides in, crosses and leaves the X-ray,
/// and then opened, where the check for covered buttons finds any control that lies over one of them.
/// </summary>
public sealed class BagCornersLeg : ITourLeg
{
    private const string Day = """
        { "iScannerCharges": 3, "fScannerRechargeTime": 5, "afPassengerDifficultyWeights": [0, 1, 0, 0],
          "aPassengerList": ["V0", "V0", "V0", "V0", "V0", "V0", "V0", "V0", "V0", "V0"] }
        """;

    /// <summary>Where the bag's middle is photographed, as shares of the picture's width.</summary>
    private static readonly float[] Stops = [0.3f, 0.5f, 0.7f];

    public string Name => "corners";

    public void Run(Tour tour)
    {
        var game = tour.Boot(new GameSetup { Profile = DayStart.KnowAllTips });
        game.StartDay(Day);
        var bag = LargestBag(game);
        game.PackIntoCorners(bag);
        var (hud, scanner, holding) = (game.Page<IngameMenu>(), game.GameMaster.m_Scanner, 1);
        foreach (var stop in Stops)
        {
            game.RunUntil(() => scanner.GetBagScreenPos().X >= scanner.ScreenArea.X + stop * scanner.ScreenArea.Width);
            // A finger on the bag holds it while the views are switched.
            var grip = scanner.GetBagScreenPos();
            game.Press(grip, finger: holding);
            tour.Photograph($"corners-top-{stop * 100:00}");
            game.Tap(hud.Owner.FindAnywhere("CameraButton"));
            game.Run(0.6f);
            tour.Photograph($"corners-side-{stop * 100:00}");
            game.Tap(hud.Owner.FindAnywhere("CameraButton"));
            game.Run(0.6f);
            game.Release(grip, finger: holding);
        }

        game.Tap(hud.GetExplodedViewButton() ?? throw new DriverException("The day has no exploded view."));
        game.RunUntil(() => hud.m_eExplodedViewState == eExplodedViewState.PRESENT);
        game.Run(1.5f);
        tour.Photograph("corners-exploded");
    }

    /// <summary>Sends bags on until one of the largest kind, with four items or more, comes onto the X-ray.</summary>
    private static Bag LargestBag(GameDriver game)
    {
        var scanner = game.GameMaster.m_Scanner;
        var bot = new DayBot(game);
        for (var tries = 0; tries < 10; tries++)
        {
            game.RunUntil(() => scanner.ScannedBag != null, 60);
            var bag = scanner.ScannedBag!;
            if (bag is { m_eBagType: eBagType.CARRYON, m_lBagItems.Count: >= 4, m_Owner.isImpossible: false })
                return bag;
            game.RunUntil(() => scanner.GetBagScreenPos().X >= scanner.ScreenArea.X, 20);
            bot.Flick();
            game.RunUntil(() => scanner.ScannedBag != bag, 30);
        }

        throw new DriverException("No large bag came in ten passengers.");
    }
}
