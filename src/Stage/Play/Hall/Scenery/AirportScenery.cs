using static ClearToBoard.Stage.Hall;

namespace ClearToBoard.Stage;

/// <summary>
/// The meshes with which a day dresses the hall as its airport. Each has a part for each of its materials in
/// <see cref="Daylight"/>. Areas are in the pixels of the drawings, with y down.
/// </summary>
internal static class AirportScenery
{
    /// <summary>The tallest screen shows a little less than this.</summary>
    private const float Ceiling = -180;

    private const float Sill = 200;
    private const float CloudDrift = 300;
    private const string LandmarkPlace = "translate(106 160)";

    /// <summary>About the middle of what is left of the windows beside the landmark.</summary>
    private const string Mirror = "matrix(-1 0 0 1 980 0)";

    private static readonly string[] BarrierLayouts = ["horizontal", "vertical", "holdingpen"];

    private static readonly Rect SkyArea = new(0, Ceiling, Width, 164 - Ceiling);
    private static readonly Rect StarArea = new(0, Ceiling, Width, 116 - Ceiling);
    private static readonly Rect LandArea = new(0, 40, Width, Sill - 40);
    private static readonly Rect PostcardArea = new(0, 30, 366, 160);
    private static readonly Rect WallArea = new(0, Ceiling, Width, Sill - Ceiling);
    private static readonly Rect FloorArea = new(0, Sill, Width, 528 - Sill);
    private static readonly Rect GangwayArea = new(478, 118, Width - 478, 72);
    private static readonly Rect AirlinerArea = new(-172, -106, 352, 108);
    private static readonly Rect ShadowArea = new(-152, -7, 304, 16);
    private static readonly Rect CloudArea = new(-64, -50, 128, 52);

    /// <summary>Where each cloud's base is, halfway through its drift, and its size.</summary>
    private static readonly (float X, float Y, float Size)[] Clouds =
        [(10, 100, 0.7f), (300, 92, 0.55f), (530, 104, 0.75f), (780, 90, 0.6f), (130, 8, 1), (420, -40, 0.9f), (660, 16, 0.85f)];

    private static readonly Color Moonlight = Color.Hex(0x505cac);
    private static readonly Color Floodlight = Color.Hex(0xffe6d0);
    private static readonly Color ApronLight = Color.Hex(0xa8b0dc);

    private static readonly Texture Stars = SceneryArt.Picture(StarArea, default, new SceneryLayer("stars"));
    private static readonly Texture Cloud = SceneryArt.Picture(CloudArea, default, new SceneryLayer("cloud"));
    private static readonly Texture Shadow = SceneryArt.Picture(ShadowArea, default, new SceneryLayer("airliner_shadow"));

    public static SceneObject Build(int id)
    {
        var look = AirportLook.All[id];
        var arrows = look.Accent;
        SceneObject Part(string name, Mesh mesh) => new SceneObject($"airport_{id:D2}:{name}").Showing(mesh);
        return new SceneObject($"Airport {id}").With(
        [
            .. BarrierLayouts.Select(layout => Part($"barriers_{layout}", QueueLayout.FloorMarkings(layout, arrows))),
            Part("interior", Interior(look)),
            Part("exterior_background", Backdrop(look)),
            Part("exterior_gangway", new Flats().ByDayAndNight(GangwayArea, look, "gangway").ToMesh()),
            Part("exterior_airliner_shadow",
                new Flats().Add(Shadow, ShadowArea).ByDayAndNight(AirlinerArea, look, "airliner").ToMesh()),
        ]);
    }

    /// <summary>The landmark and the country behind it, without the sky, for the pages about an airport.</summary>
    public static Texture Postcard(AirportLook look) => Land(look, null, null, PostcardArea);

    /// <summary>The floor is a picture of its own because it is opaque, which spares it the blending.</summary>
    private static Mesh Interior(AirportLook look) => new Flats()
        .Add(SceneryArt.Picture(WallArea, look.Accent, new SceneryLayer(look.Hall)), WallArea)
        .Add(SceneryArt.Picture(FloorArea, look.Accent, new SceneryLayer(look.Hall)), FloorArea)
        .ToMesh();

    private static Mesh Backdrop(AirportLook look) => new Flats()
        .AddRamp(Sky.Ramp(look.View), SkyArea)
        .Add(Stars, StarArea)
        .AddDrifting(Cloud, Clouds.Select(cloud => (CloudAt(cloud.X, cloud.Y, cloud.Size), CloudDrift * cloud.Size)))
        .Add(Land(look, null, null, LandArea), LandArea)
        .Add(Land(look, Moonlight, Floodlight, LandArea), LandArea)
        .ToMesh();

    private static Rect CloudAt(float x, float y, float size) =>
        new(x + CloudArea.X * size, y + CloudArea.Y * size, CloudArea.Width * size, CloudArea.Height * size);

    private static PaintedTexture Land(AirportLook look, Color? country, Color? landmark, Rect area) => SceneryArt.Picture(
        area, look.Accent,
        new SceneryLayer(look.View, country, look.MirrorsView ? Mirror : ""),
        new SceneryLayer(look.Landmark, landmark, LandmarkPlace),
        new SceneryLayer("apron", country));

    private static Flats ByDayAndNight(this Flats flats, Rect area, AirportLook look, string drawing) => flats
        .Add(SceneryArt.Picture(area, look.Accent, new SceneryLayer(drawing)), area)
        .Add(SceneryArt.Picture(area, look.Accent, new SceneryLayer(drawing, ApronLight)), area);
}
