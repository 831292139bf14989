namespace ClearToBoard.Dev;

/// <summary>Every tip over the title page, and then those with a finger in the days that bring them up.</summary>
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

        foreach (var tip in PointingTips.Days.Keys)
        {
            tour.Boot().ReachPointingTip(tip);
            tour.Visit(eMenuPages.TUTORIALS_MENU, $"{(int)tip:D2}-pointing", settleSeconds: 0.15f);
        }
    }
}
