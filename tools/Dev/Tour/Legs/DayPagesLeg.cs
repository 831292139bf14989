namespace ClearToBoard.Dev;

/// <summary>The pages before, during and after a day.</summary>
public sealed class DayPagesLeg : ITourLeg
{
    public string Name => "day-pages";

    public void Run(Tour tour)
    {
        var game = tour.Boot();
        game.WaitFor(eMenuPages.FRONT_END);
        Wipe.GoTo(eWipeDestination.MAP, "DAY 2", 500);
        game.Run(0.35f);
        tour.Photograph("closing");
        game.Run(1);
        tour.Photograph();
        game.Run(1.1f);
        tour.Photograph("opening");
        game.WaitFor(eMenuPages.MAIN);
    }
}
