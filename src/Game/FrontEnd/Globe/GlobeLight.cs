namespace ClearToBoard.Game;

/// <summary>The time of day on the globe. The ground, the clouds and the air each have a look for either.</summary>
public sealed class GlobeLight : Component
{
    public bool IsNight { get; set; }
}
