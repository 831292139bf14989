namespace ClearToBoard.Dev;

/// <summary>Every tip, forced outside a day, so that those with a finger have nothing to point at.</summary>
public sealed class TipsLeg : ITourLeg
{
    public string Name => "tips";

    public void Run(Tour tour)
    {
        var game = tour.Boot();
        for (eTutorials tip = 0; tip < eTutorials.NUM_TUTORIALS; tip++)
        {
            game.WaitFor(eMenuPages.FRONT_END);
            TutorialsMenu.Show(tip, bForce: true);
            tour.Visit(eMenuPages.TUTORIALS_MENU, tip == eTutorials.WELCOME ? null : $"{(int)tip:D2}-{tip}", settleSeconds: 0.3f);
            var box = game.Find("FullSection").Active ? "FullSection" : "DirectSection/Info Box";
            game.Tap($"{box}/Header/Close Button");
        }
    }
}
