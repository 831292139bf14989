namespace ClearToBoard.Dev;

/// <summary>The airports' places on the globe. Only the scene reads these keys, so they come from the file itself.</summary>
public static class RouteRules
{
    /// <summary>A route is a straight chord, and a longer one sinks visibly into the globe.</summary>
    private const double LongestRouteDegrees = 30;

    public static void Check(Findings file)
    {
        var records = Json.Parse(Assets.ReadText("data/airports.json")).Items.ToDictionary(record => record["id"].AsInt());
        foreach (var (id, record) in records)
        {
            file.Require(Math.Abs(record["latitude"].AsFloat(float.NaN)) <= 90
                && Math.Abs(record["longitude"].AsFloat(float.NaN)) <= 180, id, "needs a latitude and a longitude in degrees");
            foreach (var other in record["aConnections"].AsInts())
            {
                file.Require(DegreesBetween(record, records[other]) <= LongestRouteDegrees, id,
                    $"the route to {other} is longer than {LongestRouteDegrees} degrees");
            }
        }
    }

    private static double DegreesBetween(Json from, Json to)
    {
        static double Radians(Json place, string key) => double.DegreesToRadians(place[key].AsFloat());
        var (a, b) = (Math.SinCos(Radians(from, "latitude")), Math.SinCos(Radians(to, "latitude")));
        var across = Math.Cos(Radians(from, "longitude") - Radians(to, "longitude"));
        return double.RadiansToDegrees(Math.Acos(a.Sin * b.Sin + a.Cos * b.Cos * across));
    }
}
