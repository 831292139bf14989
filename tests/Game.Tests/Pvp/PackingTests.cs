/*
 * Drives the bag-packing page by pointer against a fake server and checks the item list in the
 * mission request that results. Open puts the skill and the mission in place before it brings up
 * the page, and the tests then drop items at spots on the bag's plane. Send waits for the bag to
 * close, leaves the page and returns the items of the first recorded request, so a test can send
 * only once. That list holds the collectable, then a filler item, then the decoys in packing
 * order.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Dev.MissionMaking;

namespace ClearToBoard.Game.Tests;

public sealed class PackingTests
{
    private readonly FakeServer _server = new FakeServer().Answer(eServerApiCommand.SYNC_V2);

    [Theory]
    [InlineData(768, 1024, false)]
    [InlineData(640, 1136, false)]
    [InlineData(768, 1024, true)]
    public void SevenDecoysEndUpInsideTheBagWhereverTheyAreLetGo(int width, int height, bool onOneHeap)
    {
        using var game = Open(packingSkill: 1, width, height);
        Assert.Equal(("1:10", 7), (game.TextOf("Timer"), game.Page<PackTheBagMenu>().m_nItems));
        // Each spot lies beyond the 0.5 by 0.3 limits checked below, four of them far off and
        // three by a little: 0.52 in X, and 0.65 and -0.32 in Y, which becomes Z in the bag.
        Vector2[] spots = [new(-3, 3), new(3, 3), new(3, -3), new(-3, -3), new(0, 0.65f), new(0.52f, 0), new(0, -0.32f)];

        game.PackCollectable(onOneHeap ? Vector2.Zero : new Vector2(-0.47f, -0.6f));
        // ToList does the packing here; a lazy Select would drop the decoys only when the ids are
        // compared, after the bag was sent. The id is read before the drop, while that decoy is
        // still the next one.
        var ids = spots.Select(spot =>
        {
            var id = game.NextDecoy().m_Item.m_iId;
            game.PackDecoy(onOneHeap ? Vector2.Zero : spot);
            return id;
        }).ToList();
        var bag = Send(game);

        Assert.Equal(Collectable.GetCollectable(20).m_iId, bag[0]["id"].AsInt());
        Assert.Contains(Item.GetItem(bag[1]["id"].AsInt()), Item.GetFillerItems(3)!);
        // The filler is sent with the very pose of the collectable.
        Assert.Equal(bag[0]["aRB"].ToString(), bag[1]["aRB"].ToString());
        Assert.Equal(ids, bag.Items.Skip(2).Select(item => item["id"].AsInt()));
        Assert.All(bag.Items.Select(PositionOf), at =>
            Assert.True(MathF.Abs(at.X) < 0.5f && MathF.Abs(at.Z) < 0.3f && at.Y is > 0 and < 0.5f, $"An item lies at {at}"));
    }

    [Fact]
    public void AFlungItemLandsUnderThePointerAndTheCollectableCanBeMovedAgain()
    {
        using var game = Open(packingSkill: 0);
        game.PackCollectable(new Vector2(0.2f, 0));
        game.Run(1.5f);
        game.PackCollectable(new Vector2(-0.25f, 0.05f));
        game.PackDecoy(new Vector2(0.2f, -0.05f));
        var bag = Send(game);

        Assert.Equal(3, bag.Items.Count);
        // Height is zeroed so that only the place on the bag's floor counts. Entry 1 is the
        // filler, so the decoy is entry 2.
        Assert.True(Vector3.Distance(PositionOf(bag[0]) with { Y = 0 }, new(-0.25f, 0, 0.05f)) < 0.04f, $"{PositionOf(bag[0])}");
        Assert.True(Vector3.Distance(PositionOf(bag[2]) with { Y = 0 }, new(0.2f, 0, -0.05f)) < 0.04f, $"{PositionOf(bag[2])}");
    }

    [Fact]
    public void ACancelledTouchAndTheEndOfTheClockBothLetGoAndNothingIsLeftBehind()
    {
        using var game = Open(packingSkill: 0.2f);
        var page = game.Page<PackTheBagMenu>();
        game.Press(game.GripOf(game.NextDecoy()));
        game.LoseFocus();
        game.RegainFocus();
        Assert.Equal(2, page.m_nItems);

        game.PackCollectable(Vector2.Zero);
        game.Press(game.GripOf(game.NextDecoy()));
        // The decoy is still held when the bag closes, and the release that follows comes too late
        // to matter.
        game.WaitForClosedBag();
        game.Release(Vector2.Zero);

        // Collectable, filler and the two gripped decoys make four, so both interrupted drags
        // count as packed.
        Assert.Equal(4, Send(game).Items.Count);
        Assert.Empty(Scene.Find("PackingMinigame").All<RigidBody>());
        Assert.Null(Assert.Single(Scene.Find("PackingMinigame").All<SpringJoint>()).ConnectedBody);
    }

    [Fact]
    public void TheClockStandsUnderAnotherPageAndTheBagWaitsForTheCollectable()
    {
        using var game = Open(packingSkill: 0);
        var page = game.Page<PackTheBagMenu>();
        TutorialsMenu.Show(eTutorials.BAG_PACKING, bForce: true);
        var before = page.m_fTimer;
        game.Run(2);
        Assert.Equal(before, page.m_fTimer);

        new DayBot(game).DismissNotice();
        // The clock has run out, yet without the collectable the page shows its message and offers
        // no way on.
        game.Run(25);
        Assert.Equal(
            ("0:00", true, false), (game.TextOf("Timer"), game.Find("Message").Active, game.Find("Continue Button").Active));
        game.PackCollectable(Vector2.Zero);
        Assert.Equal(2, Send(game).Items.Count);
    }

    /// <summary>
    /// Reads the position from the first entry of the item's aRB list.
    /// </summary>
    private static Vector3 PositionOf(Json packed) =>
        new(packed["aRB"][0]["x"].AsFloat(), packed["aRB"][0]["y"].AsFloat(), packed["aRB"][0]["z"].AsFloat());

    private GameDriver Open(float packingSkill, int width = 768, int height = 1024)
    {
        var game = new GameDriver(SmugglingStart.WithCrew(1) with { Server = _server, Width = width, Height = height });
        game.Player.m_CurrentSmuggler!.m_fPackingSkill = packingSkill;
        game.Page<PackTheBagMenu>().SetMissionParams(
            new MissionPlan(
                Collectable.GetCollectable(20), game.Player.m_CurrentAirport, new Opponent(Rival(1), false), IsFree: false));
        game.Open(eMenuPages.PACK_THE_BAG);
        return game;
    }

    private Json Send(GameDriver game)
    {
        game.WaitForClosedBag();
        game.Tap("Continue Button");
        game.Tap(SkipButton);
        return _server.RequestsOf(eServerApiCommand.NEW_SMUGGLING_MISSION)[0]["aItems"];
    }
}
