namespace ClearToBoard.Dev;

/// <summary>A bag whose items lie in the corners of its inside, where a control at the X-ray's edge would hide them.</summary>
public static class BagCorners
{
    /// <summary>A day of large bags, whose energy lasts for a look at one exploded.</summary>
    public const string Day = """
        { "iScannerCharges": 3, "fScannerRechargeTime": 5, "afPassengerDifficultyWeights": [0, 1, 0, 0],
          "aPassengerList": ["V0", "V0", "V0", "V0", "V0", "V0", "V0", "V0", "V0", "V0"] }
        """;

    /// <summary>Share of the inside between each moved item and the bag's wall, so that nothing pokes through it.</summary>
    private const float Wall = 0.02f;

    /// <summary>Sends bags on until one of the largest kind, with four items or more, comes onto the X-ray.</summary>
    public static Bag LargestBag(this GameDriver game)
    {
        var scanner = game.GameMaster.m_Scanner;
        var bot = new DayBot(game);
        for (var tries = 0; tries < 10; tries++)
        {
            game.RunUntil(() => scanner.ScannedBag != null, 60);
            var bag = scanner.ScannedBag!;
            if (bag is { m_eBagType: eBagType.CARRYON, m_lBagItems.Count: >= 4, m_Owner.isImpossible: false })
                return bag;
            game.RunUntil(() => scanner.GetBagScreenPos().X >= scanner.ScreenArea.X, 20);
            bot.Flick();
            game.RunUntil(() => scanner.ScannedBag != bag, 30);
        }

        throw new DriverException("No large bag came in ten passengers.");
    }

    /// <summary>
    /// Moves four of a scanned bag's items into corners of its inside: two on the floor and two under the lid, on opposite
    /// corners, so that each corner of the picture holds one seen from above and one seen from the side.
    /// </summary>
    public static void PackIntoCorners(this GameDriver game, Bag bag)
    {
        var items = bag.m_lBagItems.FindAll(item => item.m_SceneObject != null && item.Renderers.Count > 0);
        if (items.Count < 4)
            throw new DriverException($"A bag of {items.Count} items cannot fill four corners.");
        var anchor = items[0].m_SceneObject!.Parent!;
        var inside = anchor.Children.Select(child => child.TryGet<BoxCollider>())
            .First(collider => collider != null && items.TrueForAll(item => item.m_SceneObject != collider.Owner))!.Bounds;
        Vector3[] corners = [new(0, 0, 0), new(0, 1, 1), new(1, 0, 1), new(1, 1, 0)];
        foreach (var (item, corner) in items.Zip(corners))
        {
            var box = BoundsOf(item);
            var room = inside.Size * (1 - 2 * Wall) - box.Size;
            var target = inside.Min + inside.Size * Wall + box.Size / 2 + Vector3.Max(room, Vector3.Zero) * corner;
            foreach (var body in item.m_SceneObject!.All<RigidBody>())
                body.Owner.Position += target - box.Center;
            item.FreezePositions();
        }

        game.Step();
    }

    private static Bounds BoundsOf(BagItem item)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in item.Renderers)
            (min, max) = (Vector3.Min(min, renderer.Bounds.Min), Vector3.Max(max, renderer.Bounds.Max));
        return new Bounds(min, max);
    }
}
