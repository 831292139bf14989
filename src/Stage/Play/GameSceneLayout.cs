namespace ClearToBoard.Stage;

/// <summary>The checkpoint hall. It is inactive except during a day.</summary>
public static class GameSceneLayout
{
    public static SceneObject Build() =>
        new SceneObject("Game Scene") { Active = false }.With(
            new SceneObject(
                "airport",
                new SceneObject("foreground", Belt()),
                new SceneObject("background"),
                new SceneObject("exterior", new SceneObject("airport_00:exterior_background"), new SceneObject("exteriorairplane"))));

    /// <summary>Its length sets the main camera's distance, which must leave a unit for each step of the pages' priority.</summary>
    private static SceneObject Belt() =>
        new SceneObject("scanner00:conveyorbelt", new("position_bag_00"), new("position_bag_01"), new("position_bag_02"))
            .With(new BoxCollider { Size = new Vector3(20, 1, 2), IsTrigger = true });
}
