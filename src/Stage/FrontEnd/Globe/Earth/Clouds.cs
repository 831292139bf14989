namespace ClearToBoard.Stage;

/// <summary>Clouds that sway above the ground by day. They are made when the globe is first shown.</summary>
internal sealed class Clouds(GlobeLight light) : Component, ITicking
{
    private const float Height = 0.6f;
    private const float NightOpacity = 0.16f;

    public TickStage Stage => TickStage.Layout;

    public void Update(float deltaTime) => Owner.Opacity = light.IsNight ? NightOpacity : 0.94f;

    protected override void Start()
    {
        foreach (var place in WorldMap.PlacesOf("cloud"))
        {
            var cloud = GlobeScene.Decal("Cloud", "globe_cloud", 2.4f + 1.4f * WorldMap.Noise(place, 0), GlobeStratum.Clouds);
            Owner.With(cloud.LaidAt(Geo.Direction(place), Height));
        }

        Owner.Playing(new Clip(50, loops: true).Yaw("", (0, 2.5f), (25, -2.5f), (50, 2.5f)));
    }
}
