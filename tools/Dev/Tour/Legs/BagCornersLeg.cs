namespace ClearToBoard.Dev;

/// <summary>
/// The largest bag with an item in each corner, from above and from the side as it slides in, crosses and leaves the X-ray,
/// and then opened, where the check for covered buttons finds any control that lies over one of them.
/// </summary>
public sealed class BagCornersLeg : ITourLeg
{
    /// <summary>Where the bag's middle is photographed, as shares of the picture's width.</summary>
    private static readonly float[] Stops = [0.3f, 0.5f, 0.7f];

    public string Name => "corners";

    public void Run(Tour tour)
    {
        var game = tour.Boot(new GameSetup { Profile = DayStart.KnowAllTips });
        game.StartDay(BagCorners.Day);
        var bag = game.LargestBag();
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
}
