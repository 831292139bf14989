namespace ClearToBoard.Dev;

/// <summary>The intro, scene by scene, and the title page that it ends on.</summary>
public sealed class TitleLeg : ITourLeg
{
    /// <summary>Each with the seconds since the one before.</summary>
    private static readonly (string, float)[] Scenes =
        [("bag", 0.7f), ("scan", 0.7f), ("catch", 1.25f), ("flight", 1.4f), ("logo", 0.75f)];

    public string Name => "title";

    public void Run(Tour tour)
    {
        var game = tour.Boot(new GameSetup { Intro = true });
        foreach (var (scene, seconds) in Scenes)
            tour.Visit(eMenuPages.FRONT_END, $"intro-{scene}", seconds);
        game.RunUntil(() => game.Page<FrontEndMenu>().m_bVideoPlayed);
        tour.Visit(eMenuPages.FRONT_END);
    }
}
