namespace ClearToBoard.Server;

internal sealed record ItemEntry(int Id, int Difficulty, bool IsAllowed, bool IsFiller, double Smugglability);

internal sealed record CollectableEntry(int Id, int ItemId, double MinRarity, bool CanBeSmuggled);

/// <param name="IsTraveller">Neither flight crew nor the silhouette of an unknown smuggler.</param>
internal sealed record PassengerEntry(int Id, bool IsFemale, bool IsTraveller);

/// <summary>As much of the game's catalogues as it takes to check a mission and to pack a bag, read at first use.</summary>
internal sealed class Catalogue(ContentFiles newer)
{
    private const int FillerCategory = 2;
    private const int SmugglingAvailability = 2;
    private const int SpecialPassengerType = 4;
    private const int FirstReservedPassengerId = 99;

    private HashSet<int>? _avatarIds;

    // Two requests may both read a table at first use, which does no harm.
    public IReadOnlyList<ItemEntry> Items => field ??= Read("items").ConvertAll(item => new ItemEntry(
        item["id"].Int(), item["difficulty"].Int(), item["bAllowed"].Bool(), item.Find("iCategory")?.Int() == FillerCategory,
        item.Find("smugglability")?.Number(double.MinValue, double.MaxValue) ?? double.PositiveInfinity));

    public IReadOnlyList<CollectableEntry> Collectables => field ??= Read("collectables").ConvertAll(row => new CollectableEntry(
        row["id"].Int(), row["itemId"].Int(), row["fMinRarity"].Number(0, 1),
        ((row.Find("iAvailability")?.Int() ?? SmugglingAvailability) & SmugglingAvailability) != 0));

    public IReadOnlyList<PassengerEntry> Passengers => field ??= Read("passengers").ConvertAll(look => new PassengerEntry(
        look["id"].Int(), look.Find("gender")?.Int() == 1,
        look["id"].Int() < FirstReservedPassengerId && look.Find("type")?.Int() != SpecialPassengerType));

    public HashSet<int> AirportIds => field ??= ReadIds("airports", "id");

    public HashSet<int> PowerUpIds => field ??= ReadIds("smugglerPowerups", "id");

    public int StartAirportId => Read("airports").First(airport => airport.Find("bStart")?.Bool() == true)["id"].Int();

    /// <summary>A save may name an avatar that nobody else's game can show.</summary>
    public int AvatarOrNone(int avatarId) =>
        (_avatarIds ??= ReadIds("collections", "iAvatarId")).Contains(avatarId) ? avatarId : Account.NoAvatar;

    /// <summary>The file as it ships and, when the host offers a newer one, that one too.</summary>
    public IEnumerable<List<Fields>> EditionsOf(string name) => newer.TextOf(name) is { } text
        ? [ReadShipped(name), Fields.Parse(text).Items()]
        : [ReadShipped(name)];

    private static List<Fields> ReadShipped(string name) =>
        Fields.Parse(File.ReadAllText(Path.Combine(FindShipped(), name + ".json"))).Items();

    private HashSet<int> ReadIds(string name, string key) =>
        [.. Read(name).Select(record => record.Find(key)?.Int()).OfType<int>()];

    private List<Fields> Read(string name) => Fields.Parse(
        newer.TextOf(name) ?? File.ReadAllText(Path.Combine(FindShipped(), name + ".json"))).Items();

    private static string FindShipped()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets", "data");
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new DirectoryNotFoundException($"No assets/data folder at or above {AppContext.BaseDirectory}.");
    }
}
