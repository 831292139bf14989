namespace ClearToBoard.Dev;

/// <summary>The intro, scene by scene, and the title page that it ends on.</summary>
public sealed class TitleLeg : ITourLeg
{
    public string Name => "title";

    public void Run(Tour tour)
    {
        var game = tour.Boot(new GameSetup { Intro = true });
        foreach (var (scene, seconds) in new[] { ("bag", 0.8f), ("scan", 0.6f), ("catch", 1.25f), ("clear", 0.9f), ("flight", 0.5f) })
            tour.Visit(eMenuPages.FRONT_END, $"intro-{scene}", seconds);
        game.RunUntil(() => game.Page<FrontEndMenu>().m_bVideoPlayed);
        tour.Visit(eMenuPages.FRONT_END);
    }
}
