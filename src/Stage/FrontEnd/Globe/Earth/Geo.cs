namespace ClearToBoard.Stage;

/// <summary>A place on Earth is a vector of longitude and latitude, in degrees east and north.</summary>
internal static class Geo
{
    /// <summary>In world units. It sets how far apart the airports are when the camera is near.</summary>
    public const float Radius = 38;

    /// <summary>The meridian that faces the camera at a yaw of 0. It lies in the Atlantic, west of the beginners' path.</summary>
    private const float SeamLongitude = -25;

    /// <summary>Every airport of the shipped catalogue. Its anchor must exist before the catalogue is loaded.</summary>
    public static IReadOnlyDictionary<int, Vector2> Airports { get; } = Json.Parse(Assets.ReadText("data/airports.json")).Items
        .ToDictionary(json => json["id"].AsInt(), json => new Vector2(json["longitude"].AsFloat(), json["latitude"].AsFloat()));

    /// <summary>From the globe's centre, of length 1.</summary>
    public static Vector3 Direction(Vector2 place)
    {
        var (east, north) = ((place.X - SeamLongitude) * Rotations.ToRadians, place.Y * Rotations.ToRadians);
        return new Vector3(MathF.Sin(east) * MathF.Cos(north), MathF.Sin(north), -MathF.Cos(east) * MathF.Cos(north));
    }

    /// <summary>Lays a cut-out flat on the globe, with its top to the north unless a heading is given.</summary>
    public static SceneObject LaidAt(this SceneObject thing, Vector3 direction, float height = 0, Vector3? heading = null)
    {
        thing.LocalPosition = direction * (Radius + height);
        thing.LocalRotation = Rotations.Look(-direction, heading ?? Vector3.UnitY);
        return thing;
    }
}
