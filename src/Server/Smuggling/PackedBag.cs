namespace ClearToBoard.Server;

/// <summary>The list of items and poses that the receiver's scanner rebuilds. The collectable comes first.</summary>
internal static class PackedBag
{
    private const int MaxItems = 16;
    private const int MaxBodies = 32;
    private const int MaxBytes = 64 << 10;

    /// <summary>Far, because an item counts as packed wherever it fell.</summary>
    private const double MaxDistance = 100_000;
    private const double RotationTolerance = 0.05;

    // The inside of a bag is 1.0 by 0.6 and an item is under 0.5 across, so these keep every item clear of the walls.
    private const double ReachX = 0.24;
    private const double ReachZ = 0.05;

    /// <summary>A pose places an item's centre, so the lowest lies half the thickest item above the floor.</summary>
    private const double FloorClearance = 0.1;
    private const double LayerHeight = 0.015;

    private static readonly string[] s_PositionKeys = ["x", "y", "z"];
    private static readonly string[] s_RotationKeys = ["rx", "ry", "rz", "rw"];

    /// <returns>The bag's JSON, unchanged.</returns>
    public static string Read(Fields bag, CollectableEntry collectable, Catalogue catalogue)
    {
        var items = bag.Items(MaxItems);
        RefusalException.Require(
            items.Count > 0 && items[0]["id"].Int() == collectable.ItemId, "aItems must start with the collectable");
        foreach (var item in items)
        {
            var id = item["id"].Int();
            RefusalException.Require(catalogue.Items.Any(known => known.Id == id), "aItems holds an unknown item");
            item["aRB"].Items(MaxBodies).ForEach(CheckPose);
        }

        return bag.Raw(MaxBytes);
    }

    /// <summary>Lays the collectable somewhere on the floor, and fans the other items out over it.</summary>
    /// <param name="fillerId">Lies exactly where the collectable lies, as in a bag that a player packed.</param>
    public static string Pack(int collectableItemId, int? fillerId, IReadOnlyList<int> coverIds, Dice dice)
    {
        var (hiddenX, hiddenZ) = (dice.Between(-ReachX, ReachX), dice.Between(-ReachZ, ReachZ));
        var bag = new JsonArray(Lay(collectableItemId, hiddenX, layer: 0, hiddenZ));
        if (fillerId is { } filler)
            bag.Add(Lay(filler, hiddenX, layer: 0, hiddenZ));
        for (var i = 0; i < coverIds.Count; i++)
        {
            var x = double.Lerp(-ReachX, ReachX, i / Math.Max(1.0, coverIds.Count - 1));
            bag.Add(Lay(coverIds[i], x, layer: 1 + i, i % 2 == 0 ? ReachZ : -ReachZ));
        }

        return bag.ToJsonString();
    }

    private static JsonObject Lay(int itemId, double x, int layer, double z) => new()
    {
        ["id"] = itemId,
        ["aRB"] = new JsonArray(new JsonObject
        {
            ["x"] = (float)x,
            ["y"] = (float)(FloorClearance + layer * LayerHeight),
            ["z"] = (float)z,
            ["rx"] = 0,
            ["ry"] = 0,
            ["rz"] = 0,
            ["rw"] = 1,
        }),
    };

    private static void CheckPose(Fields body)
    {
        foreach (var key in s_PositionKeys)
            body[key].Number(-MaxDistance, MaxDistance);
        var squaredLength = s_RotationKeys.Sum(key => Math.Pow(body[key].Number(-2, 2), 2));
        RefusalException.Require(Math.Abs(squaredLength - 1) < RotationTolerance, "aRB holds a rotation that is none");
    }
}
