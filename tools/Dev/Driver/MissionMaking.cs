namespace ClearToBoard.Dev;

/// <summary>The steps of making a smuggling mission, by pointer input, and a scripted server's part in them.</summary>
public static class MissionMaking
{
    public const string SpinButton = "Body/MissionMakerBG/PreButtons/SpinButton";
    public const string RandomButton = "Body/MissionMakerBG/PostButtons/RandomOpponentButton";
    public const string FriendButton = "Body/MissionMakerBG/PostButtons/FriendButton";
    public const string StartButton = "Body/MissionMakerBG/FriendOnlyButtons/StartButton";
    public const string SkipButton = "Body/Contents/ButtonContainer/Skip Button";

    private static readonly string[] Names =
        ["Marguerite", "Jonas", "Priya", "Captain Underwood", "Li Wei", "Amara", "Sam", "Tove"];

    /// <summary>Another player as the server offers them.</summary>
    public static Json Rival(
        int id, bool friend = false, int airport = SmugglingStart.AirportId, int build = BundleVersion.s_iBuildNumber) => new()
        {
            ["iId"] = id,
            ["sName"] = Names[id % Names.Length],
            ["bFriend"] = friend,
            ["sFBID"] = $"{id}",
            ["iAvatarId"] = 17,
            ["iSelectedAirport"] = airport,
            ["iAppVersion"] = build,
        };

    /// <summary>A server that syncs and finds this opponent.</summary>
    public static FakeServer ServerOffering(Json opponent) =>
        new FakeServer().Answer(eServerApiCommand.SYNC_V2)
            .Answer(eServerApiCommand.GET_OPPONENT, new Json { ["opponent"] = opponent });

    public static void OpenMissionMaker(this GameDriver game)
    {
        game.App.Sync();
        game.OpenMap();
        game.WaitForMap();
        game.Tap("Daytime/Smuggling Button");
        game.WaitFor(eMenuPages.SMUGGLING);
    }

    /// <summary>Spins, and waits until the reel has stopped.</summary>
    public static void Spin(this GameDriver game)
    {
        var notice = game.Page<SmugglingMenu>().Owner.Find("Body/MissionMakerBG/FoundNotice");
        game.Tap(SpinButton);
        game.RunUntil(() => notice.Active);
    }

    public static void ChooseFirstFriend(this GameDriver game) =>
        game.Tap("Body/Scroll View/Page Container/Page_0/Friend Button");

    /// <param name="spot">From the middle of the bag's floor, along x and z.</param>
    public static void PackCollectable(this GameDriver game, Vector2 spot)
    {
        game.WaitFor(eMenuPages.PACK_THE_BAG);
        game.Drag(game.GripOf(game.Page<PackTheBagMenu>().m_CollectableDroppedItem), game.OverBag(spot));
    }

    /// <inheritdoc cref="PackCollectable"/>
    public static void PackDecoy(this GameDriver game, Vector2 spot) =>
        game.Drag(game.GripOf(game.NextDecoy()), game.OverBag(spot));

    /// <summary>The item that is nearest to the middle of the belt, once one is well in view.</summary>
    public static DroppedItem NextDecoy(this GameDriver game)
    {
        float OffCenter(DroppedItem item) => MathF.Abs(game.GripOf(item).X / Camera.Main.PixelWidth - 0.5f);
        var belt = game.Page<PackTheBagMenu>().m_Belt.Items;
        game.RunUntil(() => belt.Min(OffCenter) < 0.45f);
        return belt.MinBy(OffCenter)!;
    }

    /// <summary>Packs the collectable and spreads the decoys over it, then waits for the bag to close.</summary>
    public static void PackBag(this GameDriver game)
    {
        game.PackCollectable(new Vector2(0.1f, 0.05f));
        for (var i = 0; game.Page<PackTheBagMenu>().m_nItems > 0; i++)
            game.PackDecoy(new Vector2(0.25f - i % 3 * 0.28f, i % 2 == 0 ? 0.1f : -0.14f));
        game.WaitForClosedBag();
    }

    public static void WaitForClosedBag(this GameDriver game) =>
        game.RunUntil(() => game.Find("Continue Button").Active, seconds: 80);

    /// <summary>From the stopped reel to the page of power-ups.</summary>
    public static void PackFor(this GameDriver game, string opponentButton = RandomButton)
    {
        game.Tap(opponentButton);
        game.PackBag();
        game.Tap("Continue Button");
        game.WaitFor(eMenuPages.SMUGGLER_POWERUP);
    }

    public static Vector2 GripOf(this GameDriver game, DroppedItem item) =>
        game.Page<PackTheBagMenu>().ToScreen(item.m_ItemObject.All<Collider>().First(part => part.IsTrigger).Bounds.Center);

    /// <inheritdoc cref="PackCollectable"/>
    public static Vector2 OverBag(this GameDriver game, Vector2 spot) =>
        game.Page<PackTheBagMenu>().ToScreen(Scene.Find("PackingMinigame/bag").Position + new Vector3(spot.X, 0, spot.Y));
}
