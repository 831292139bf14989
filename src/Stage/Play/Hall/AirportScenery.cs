/*
 * Gathers one airport's meshes under an object named for its id, as parts whose names end like
 * those of the airport_00 objects in the hall layouts.
 */
namespace ClearToBoard.Stage;

/// <summary>The meshes with which a day dresses the hall as its airport.</summary>
internal static class AirportScenery
{
    /// <summary>
    /// FloorMarkings knows the first two by name and paints its default way for anything else, so a
    /// misspelt name raises no error.
    /// </summary>
    private static readonly string[] BarrierLayouts = ["horizontal", "vertical", "holdingpen"];

    public static SceneObject Build(int id)
    {
        SceneObject Part(string name, Mesh? mesh) => new SceneObject($"airport_{id:D2}:{name}").Showing(mesh);
        return new SceneObject($"Airport {id}").With(
        [
            .. BarrierLayouts.Select(layout => Part($"barriers_{layout}", QueueLayout.FloorMarkings(layout, Palette.Tip.WithAlpha(0.55f)))),
            Part("interior", Hall.Cutout(SpriteLibrary.Get("hall_interior"), 0, 180)),
            Part("exterior_background", Hall.Cutout(SpriteLibrary.Get("hall_view"), 0, 180)),
            Part("exterior_gangway", Hall.Cutout(SpriteLibrary.Get("hall_gangway"), 488, -118)),
            Part("exterior_airliner_shadow", null),
        ]);
    }
}
