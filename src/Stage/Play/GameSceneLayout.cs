namespace ClearToBoard.Stage;

/// <summary>The checkpoint hall and, far off to the side, the inside of the scanner. It is active only during a day.</summary>
public static class GameSceneLayout
{
    public static SceneObject Build() =>
        new SceneObject("Game Scene") { Active = false }.With(
        [
            BuildAirport(new Daylight()),
            .. XRaySetLayout.Build(),
        ]);

    private static SceneObject BuildAirport(Daylight daylight) =>
        new SceneObject("airport", CheckpointLayout.Build(), QueueLayout.Build(daylight), ApronLayout.Build(daylight))
            .With(daylight);
}
