/*
 * Builds the object tree of the globe: the spinning Earth with its clouds, the stars and air in
 * front of a camera, the light and an anchor for each airport. Build makes the light and the Earth
 * first, because the ground, clouds and atmosphere are handed them, and returns a root that is
 * inactive until something switches it on. Flat pieces such as star sheets and the route strip go
 * through CutOut, which turns their GlobeStratum into a sorting order. The camera takes its angle
 * from the window that MainMenuLayout leaves between its bars, so the two layouts must change
 * together.
 */
namespace ClearToBoard.Stage;

/// <summary>What lies over what on the globe. Nothing there uses depth: the far side is hidden because it faces away.</summary>
internal enum GlobeStratum { Stars, Ground, Routes, Path, Clouds, Aircraft, Air }

/// <summary>The Earth in space with its own camera, whose picture the map page shows.</summary>
internal static class GlobeScene
{
    private const float StarDistance = 400;

    public static SceneObject Build()
    {
        var light = new GlobeLight();
        var earth = new SceneObject("globe_daytime").With(new SphereCollider { Radius = Geo.Radius, IsTrigger = true }).With(
            new SceneObject("Ground").With(new EarthSurface(light)),
            new SceneObject("Clouds").With(new Clouds(light)),
            new SceneObject("Connectors Anchor"),
            BeginnersPath.Build());
        return new SceneObject("globe") { Layer = Layers.Globe, Active = false }.Animated(ZoomIn()).With(
            new SceneObject("globespinner", earth),
            new SceneObject("camera", Stars(), Atmosphere.Build(earth, light)).With(MapCamera()),
            new SceneObject("Globe Light").With(light),
            new SceneObject("airports", [.. Geo.Airports.Select(airport => Anchor(airport.Key, airport.Value))]),
            Connector().Hidden());
    }

    /// <summary>A mesh that is seen from its front only.</summary>
    public static SceneObject CutOut(string name, Mesh mesh, GlobeStratum stratum) =>
        new SceneObject(name).With(
            new MeshRenderer(mesh, new Material(name) { FrontOnly = true }) { SortingOrder = (int)stratum });

    /// <summary>A sprite in the world, round its object's origin.</summary>
    public static SceneObject Decal(string name, string sprite, float width, GlobeStratum stratum)
    {
        // The height follows from the sprite's proportions: a picture of 200 by 100 at width 10
        // gives half = (200, 100) * 0.025 = (5, 2.5).
        var picture = SpriteLibrary.Get(sprite);
        var half = picture.Size * (width / picture.Size.X / 2);
        return CutOut(name, Mesh.Quad(Rect.Between(-half, half), picture), stratum);
    }

    /// <summary>Seen from afar, the whole globe just fits between the page's bars and within the screen's width.</summary>
    private static Camera MapCamera()
    {
        // The focal length depends on the screen's width alone, so a taller window shows more sky
        // rather than a bigger globe. At 768 wide it is 720 + 844.8 = 1564.8, and a window 1000
        // high then gives 2 * atan(500 / 1564.8), about 35 degrees. Wider screens gain nothing
        // more.
        var focalPixels = 720 + 1.1f * MathF.Min(Screen.X, 768);
        return new Camera
        {
            FieldOfView = 2 * MathF.Atan(MainMenuLayout.WindowHeight / 2 / focalPixels) * Rotations.ToDegrees,
            Order = -2,
            LayerMask = 1 << Layers.Globe,
            Background = Color.Hex(0x0d1738),
        };
    }

    /// <summary>
    /// The clip finds its target by name, so "globespinner" must stay the name of the child in
    /// Build, and "zoomin" is the trigger that starts it.
    /// </summary>
    private static AnimatorController ZoomIn()
    {
        const float Seconds = 1.5f;
        var approach = new Clip(Seconds)
            .Scale("globespinner", (0, 0.26f), (Seconds, 1))
            .Yaw("globespinner", (0, -110), (Seconds, 0, Ease.Out));
        return new AnimatorController().State("idle").State("globe_zoom_in", approach).On("zoomin", "globe_zoom_in");
    }

    private static SceneObject Anchor(int id, Vector2 place) => new SceneObject($"Airport_{id:D2}").LaidAt(Geo.Direction(place));

    /// <summary>A strip of length 1 along z, facing up.</summary>
    private static SceneObject Connector()
    {
        // U runs across the strip while V stays at 0.5, so the picture does not stretch along the
        // route, however far the strip is scaled. With length 1, the scale along z is the length
        // itself.
        const float HalfWidth = 0.16f;
        var strip = new Mesh
        {
            Positions = [new(-HalfWidth, 0, -0.5f), new(-HalfWidth, 0, 0.5f), new(HalfWidth, 0, 0.5f), new(HalfWidth, 0, -0.5f)],
            Uvs = [new(0, 0.5f), new(0, 0.5f), new(1, 0.5f), new(1, 0.5f)],
            Parts = [[0, 1, 2, 0, 2, 3]],
            Picture = SpriteLibrary.Get("globe_route"),
        };
        return CutOut("globe_connector", strip, GlobeStratum.Routes);
    }

    /// <summary>A few sheets of stars, each twinkling at its own pace.</summary>
    private static SceneObject Stars()
    {
        const int Sheets = 8;
        const int PerSheet = 16;
        var (sky, spark) =
            (new SceneObject("Stars") { LocalPosition = new Vector3(0, 0, StarDistance) }, SpriteLibrary.Get("spark"));
        for (var sheet = 0; sheet < Sheets; sheet++)
        {
            // Sheet 2, for example, takes the stars 32 to 47. No index occurs twice, so no two
            // sheets repeat a star. Joined in one mesh, the corners of quad i are shifted by 4 *
            // i, which relies on four vertices for each quad.
            var quads = Enumerable.Range(sheet * PerSheet, PerSheet).Select(StarQuad).ToArray();
            var mesh = new Mesh
            {
                Positions = [.. quads.SelectMany(quad => quad.Positions)],
                Uvs = [.. quads.SelectMany(quad => quad.Uvs!)],
                Parts = [[.. quads.SelectMany((quad, i) => quad.Parts[0].Select(corner => 4 * i + corner))]],
                Picture = spark,
            };
            // From 2.2 s for the first sheet to 5.35 s for the last. The opacity ends where it
            // began, so the loop has no jump.
            var seconds = 2.2f + 0.45f * sheet;
            sky.With(CutOut("Sheet", mesh, GlobeStratum.Stars)
                .Playing(new Clip(seconds, loops: true).Opacity("", (0, 0.95f), (seconds / 2, 0.35f), (seconds, 0.95f))));
        }

        return sky;
    }

    private static Mesh StarQuad(int index)
    {
        // Jostling by 1 and taking the seed away leaves an offset from -1 to 1, which becomes up
        // to 100 across and 120 up or down. Salt 0 sets the size, as Jostle uses 1 and 2. The
        // fourth power keeps most stars small: noise of 0.5 gives a half size of about 0.94, and
        // the limit is 3.
        var seed = new Vector2(index, 0);
        var middle = (WorldMap.Jostle(seed, 1) - seed) * new Vector2(100, 120);
        var half = new Vector2(0.8f + 2.2f * MathF.Pow(WorldMap.Noise(seed, 0), 4));
        return Mesh.Quad(Rect.Between(middle - half, middle + half));
    }
}
