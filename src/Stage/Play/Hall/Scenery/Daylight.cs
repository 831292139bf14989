namespace ClearToBoard.Stage;

/// <summary>
/// The HUD brings dusk by squeezing the sky's texture. This makes the rest of the scenery follow the sky, and moves the
/// clouds. The materials go with the parts of the meshes in <see cref="AirportScenery"/>.
/// </summary>
internal sealed class Daylight : Component, ITicking
{
    /// <summary>The night's pictures fade in over the day's between these two.</summary>
    private const float LightsGoOn = 0.45f;

    private const float Dark = 0.05f;
    private const float CloudSecondsEachWay = 300;

    private static readonly Color SunsetGlow = Color.Hex(0xf4b8a4);
    private static readonly Color Lamplight = Color.Hex(0xe4dce8);

    private readonly Material _stars = new("stars");
    private readonly Material _clouds = new("clouds");
    private readonly Material _day = new("day");
    private readonly Material _night = new("night");
    private readonly Material _indoors = new("indoors");
    private float _seconds;

    public Daylight()
    {
        Backdrop = new MeshRenderer(null, new Material("sky"), _stars, _clouds, _day, _night);
        Aircraft = new MeshRenderer(null, new Material("shadow"), _day, _night);
        Gangway = new MeshRenderer(null, _day, _night);
        Interior = new MeshRenderer(null, _indoors, _indoors);
    }

    public MeshRenderer Backdrop { get; }
    public MeshRenderer Aircraft { get; }
    public MeshRenderer Gangway { get; }
    public MeshRenderer Interior { get; }

    public TickStage Stage => TickStage.Animation;

    public void Update(float deltaTime)
    {
        var light = Backdrop.Materials[0].TextureScale.Y;
        var night = Math.Clamp((LightsGoOn - light) / (LightsGoOn - Dark), 0, 1);

        // What is wholly clear isn't drawn, so only the fade costs two layers.
        _day.Color = night < 1 ? Sky.At(light, Color.White, SunsetGlow, Palette.Slate) : Color.Clear;
        _night.Color = _stars.Color = Color.White.WithAlpha(night);
        _clouds.Color = Sky.At(light, Color.White, Color.Hex(0xffc8b4), Color.Hex(0x484c94));
        _indoors.Color = Sky.At(light, Color.White, Color.Hex(0xffece0), Lamplight);

        _seconds += deltaTime;
        Backdrop.BlendWeight = 50 + 50 * MathF.Sin(_seconds * MathF.PI / CloudSecondsEachWay);
    }
}
