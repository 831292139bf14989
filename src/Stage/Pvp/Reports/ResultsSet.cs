/*
 * Builds the results scene as a camera with the stage hung below it, and renders it into a
 * texture. Build sizes the texture from SmugglingResultsLayout.StageSize and works out the field
 * of view from it, then gives the stage the controller of ResultsActs. That controller finds its
 * targets by name, so the object names in Stage are as much a part of the contract as the path
 * constants.
 */
namespace ClearToBoard.Stage;

/// <summary>
/// The night-time checkpoint in which a result is acted out. It is laid out in the units of the puppets, from the middle
/// of the floor, and its camera shows the same width on every screen.
/// </summary>
internal static class ResultsSet
{
    /// <summary>
    /// Paths start below the object that Build animates, and Passenger gives its rig this same
    /// name.
    /// </summary>
    public const string SmugglerPath = "passenger_pos";
    public const string ScannerPath = "results_scene_scanner";
    public const string AgentPath = $"{ScannerPath}/agent";

    public const float ArchX = -1;
    public const float AgentX = 2.1f;

    private const float Width = 13;
    private const float FloorInView = 0.7f;
    /// <summary>
    /// So far away that depth hardly alters size: the nearest prop, 2.5 units forward, looks about
    /// 2% larger.
    /// </summary>
    private const float Distance = 120;
    private const float PixelsPerUnit = 60;

    public static SceneObject Build()
    {
        // From layout units to pixels of the real screen, so that the picture is as sharp as the
        // window it fills.
        var pixels = SmugglingResultsLayout.StageSize * Scene.Current.ScreenWidth / Screen.X;
        // The width is fixed at 13 units, and the height follows from the shape of the window.
        var height = Width * pixels.Y / pixels.X;
        var camera = new Camera
        {
            Order = -1,
            LayerMask = Layers.Mask(Layers.Results),
            Background = Dossier.Plum,
            FieldOfView = 2 * MathF.Atan(height / 2 / Distance) / Rotations.ToRadians,
            Near = Distance / 2,
            Far = Distance * 2,
            Target = new RenderTexture("results", (int)pixels.X, (int)pixels.Y),
        };
        // The floor lies 0.7 above the lower edge. With a height of 10, the view reaches down to
        // -5 and the floor is at -4.3.
        return new SceneObject("Animation Camera") { Layer = Layers.Results }.With(camera).With(
            Stage().At(0, FloorInView - height / 2, -Distance).Animated(ResultsActs.Controller));
    }

    private static SceneObject Stage() => new(
        "smuggleingresults",
        Flat("hall", "results_hall", 0, 5.03f, -2),
        new SceneObject(
            ScannerPath,
            Flat("arch", "results_arch", ArchX, 2.55f, -1),
            Flat("red", "results_lamp_red", ArchX, 5.12f, -0.8f).Off(),
            Flat("green", "results_lamp_green", ArchX, 5.12f, -0.8f).Off(),
            Flat("beam", "results_beam", ArchX, 0.3f, 0.6f).Off(),
            AgentRig.Build("agent").At(AgentX, 0.1f, -0.4f).With(new DrawGroup())),
        Passenger().At(ArchX, 0, 0).With(new DrawGroup()),
        Flat("cage", "results_cage", ArchX, 2.1f, 0.8f).Off(),
        new SceneObject("rays", Flat("glow", "spinglow", 0, 0, 0)).At(0, 0, -0.7f).Off(),
        new SceneObject("collectable").At(0, 0, 2.5f).Off());

    private static SceneObject Passenger()
    {
        var rig = PassengerRig.Build(SmugglerPath);
        // The front and right views remain, and ResultsActs.Props swaps between them.
        rig.Find("back").Active = rig.Find("left").Active = false;
        return rig;
    }

    private static SceneObject Flat(string name, string sprite, float x, float y, float nearer) =>
        Hall.Prop(name, sprite, x, y, nearer).Scaled(1 / PixelsPerUnit, 1 / PixelsPerUnit);

    private static SceneObject At(this SceneObject thing, float x, float y, float nearer)
    {
        // The camera looks along positive z, so a nearer thing needs a smaller z.
        thing.LocalPosition = new Vector3(x, y, -nearer);
        return thing;
    }
}
