namespace ClearToBoard.Stage;

/// <summary>What sets an airport's scenery apart. The names are those of drawings in <see cref="SceneryArt"/>.</summary>
/// <param name="Accent">The colour of its carpet, its seats and its airline.</param>
public sealed record AirportLook(string Hall, string View, string Landmark, bool MirrorsView, Color Accent)
{
    private static readonly Color[] Accents =
    [
        Palette.Stop, Palette.Smuggling, Color.Hex(0x1fb0a8), Palette.Tip, Color.Hex(0x2f7fdc), Color.Hex(0xe0508c), Palette.Go,
    ];

    /// <summary>By airport id. Those that share a hall take the accents in turn; every other one mirrors a shared view.</summary>
    public static IReadOnlyDictionary<int, AirportLook> All { get; } = Read();

    private static Dictionary<int, AirportLook> Read()
    {
        var looks = new Dictionary<int, AirportLook>();
        foreach (var airport in Json.Parse(Assets.ReadText("data/airports.json")).Items)
        {
            var style = airport["hall"].AsInt();
            var (hall, view) = ($"hall.{style}", $"view.{airport["view"].AsString()}");
            var turn = Math.Abs(style) + looks.Values.Count(look => look.Hall == hall);
            looks[airport["id"].AsInt()] = new AirportLook(
                hall, view, $"landmark.{airport["landmark"].AsString()}",
                MirrorsView: looks.Values.Count(look => look.View == view) % 2 == 1, Accents[turn % Accents.Length]);
        }

        return looks;
    }
}
