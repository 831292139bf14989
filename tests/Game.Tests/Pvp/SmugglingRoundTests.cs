/*
 * Plays missions from sending to settlement between players who share one server but whose games
 * run one at a time. Join makes an account and enters the map, and Switch quits one game and
 * starts another, which is how news from the server gets across. Sending records the packed bag
 * from the scene; MeetSmuggler plays the receiver's day and compares the bag found there with that
 * record; ReadReport then settles the mission for the sender. Time on the server is stepped by
 * hand when a deadline has to pass.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Dev.MissionMaking;

namespace ClearToBoard.Game.Tests;

/// <summary>Whole rounds by pointer input, between games with data folders of their own and the real server.</summary>
public sealed class SmugglingRoundTests : IDisposable
{
    private const string Next = "Body/Next Button";
    private const string FreeMission = "Body/Buttons/Free Mission Button";

    /// <summary>
    /// Starts at the time a default GameSetup has, so the server and the games begin on the same
    /// clock.
    /// </summary>
    private readonly ManualCalendar _serverTime = new(new GameSetup().Now);
    private readonly RealServer _server;

    /// <summary>
    /// The server is made here because a field initializer cannot refer to another instance field,
    /// and it needs the calendar.
    /// </summary>
    public SmugglingRoundTests() => _server = new RealServer(calendar: _serverTime);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ARecruitIsSentAndCaughtAndTheReceiverSeesTheBagAsItWasPacked()
    {
        // The receiver joins first and quits, so that the server has another account to offer when
        // the sender asks for a random opponent.
        using var receiver = Join(crew: 1);
        receiver.Quit();
        using var sender = Join(crew: 0);
        var name = CatchAndRecruit(sender).m_sName;
        var bucks = sender.Player.m_iBucks;
        sender.Tap(FreeMission);
        var bag = Send(sender);
        // A mission started from a fresh recruit's page is free, so the purse is as it was before.
        Assert.Equal(bucks, sender.Player.m_iBucks);

        Switch(sender, receiver);
        Assert.Equal(name, Assert.Single(receiver.App.m_lIncomingSmugglingMissions).m_Smuggler.m_sName);
        MeetSmuggler(receiver, bag, catchIt: true);
        receiver.Tap("Body/Button Section/Recruit Smuggler Button");
        // The receiver already had one smuggler, so the recruit stands second.
        Assert.Equal(name, receiver.Player.m_lSmugglers[1].m_sName);
        Assert.True(receiver.Player.CheckCollectedCollectable(bag.Loot.m_iCollectableId));

        Switch(receiver, sender);
        ReadReport(sender, caught: true);
        // The recruit was the sender's whole crew and now belongs to the receiver.
        Assert.Empty(sender.Player.m_lSmugglers);
        Assert.False(sender.Player.CheckCollectedCollectable(bag.Loot.m_iCollectableId));
    }

    [Fact]
    public void ARecruitTrainedAMomentBeforeTheSendGoesOutAsTrained()
    {
        using var receiver = Join(crew: 1);
        receiver.Quit();
        using var sender = Join(crew: 0);
        var recruit = CatchAndRecruit(sender);
        // The purse is filled so that the training can be paid for.
        sender.Player.m_iBucks = 1000;
        sender.Tap(FreeMission);
        // Training is reached from inside the mission page and left by going back to it, so
        // nothing but the mission itself follows before the send.
        sender.Tap("Body/MissionMakerBG/PreButtons/Upgrade Button");
        sender.Tap("Body/Smuggler/Details/SneakingSkill/Button");
        sender.Tap("Header/Close Button");
        sender.WaitFor(eMenuPages.SMUGGLING);
        Send(sender);
        Assert.Single(sender.App.m_lOutgoingSmugglingMissions);

        Switch(sender, receiver);
        var met = Assert.Single(receiver.App.m_lIncomingSmugglingMissions).m_Smuggler;
        Assert.Equal((recruit.m_sName, recruit.m_fSneakSkill), (met.m_sName, met.m_fSneakSkill));
        // Without this floor, two equally untrained skills would satisfy the comparison above.
        Assert.True(met.m_fSneakSkill > 0.2f);
    }

    [Fact]
    public void AFriendsSmugglerGetsThroughAndIsPaidOnceThoughTheServerIsAwayAtBothResults()
    {
        using var receiver = Join(crew: 1);
        // Both players have to connect, or the sender would have no friend to choose.
        SpinAndConnect(receiver);
        receiver.Quit();
        using var sender = Join(crew: 1);
        SpinAndConnect(sender);
        sender.Tap(FriendButton);
        sender.ChooseFirstFriend();
        var bag = PackAndSend(sender, StartButton);

        Switch(sender, receiver);
        receiver.WaitFor(eMenuPages.PVP_NOTIFICATION);
        // The server goes away only once the notice is up, so the receiver plays the day and sees
        // its results offline.
        _server.IsAway = true;
        MeetSmuggler(receiver, bag, catchIt: false);
        receiver.Run(2);
        receiver.CloseAdvert();
        receiver.WaitForMap();
        _server.IsAway = false;
        // Restarting the same game with the server back gives the result its chance to be
        // delivered; the smuggler must not be waiting at an airport again.
        Switch(receiver, receiver);
        Assert.Null(receiver.Page<MainMenu>().m_IncomingSmugglerAirport);

        Switch(receiver, sender);
        _server.IsAway = true;
        ReadReport(sender, caught: false);
        _server.IsAway = false;
        // A second start after the offline report would show a double payment as two wins or two
        // collectables.
        Switch(sender, sender);
        AssertHomeWith(sender, bag.Loot);
    }

    [Fact]
    public void ASmugglerWhomNobodyMeetsInTimeHasGotThrough()
    {
        using var receiver = Join(crew: 1);
        receiver.Quit();
        using var sender = Join(crew: 1);
        sender.Tap("Daytime/Smuggling Button");
        var bag = Send(sender);
        Assert.NotEqual(-1, Assert.Single(sender.App.m_lOutgoingSmugglingMissions).m_iOpponentId);

        // After 25 hours the mission is no longer offered to the receiver, and the sender's report
        // says that the smuggler got through.
        _serverTime.Advance(TimeSpan.FromHours(25));
        Switch(sender, receiver);
        Assert.Empty(receiver.App.m_lIncomingSmugglingMissions);
        Switch(receiver, sender);
        ReadReport(sender, caught: false);
        AssertHomeWith(sender, bag.Loot);
    }

    [Fact]
    public void APlayerWhoIsAloneMeetsTheComputerInBothDirections()
    {
        using var game = Join(crew: 1);
        game.Tap("Daytime/Smuggling Button");
        Send(game);
        Assert.Equal("Computer", Assert.Single(game.App.m_lOutgoingSmugglingMissions).m_Opponent.m_sName);

        _serverTime.Advance(TimeSpan.FromMinutes(3));
        Switch(game, game);
        // The computer's verdict is not fixed, so the expected one is taken from the mission. The
        // crew is counted after the report, since a caught smuggler leaves it.
        ReadReport(game, game.App.m_lOutgoingSmugglingMissions[0].WasCaught);
        var crew = game.Player.m_lSmugglers.Count;
        // Nobody packed this bag in the test, so there are no poses to compare, only the number of
        // items.
        MeetSmuggler(game, packed: null, catchIt: true);
        game.Tap("Body/Button Section/Recruit Smuggler Button");
        Assert.Equal(crew + 1, game.Player.m_lSmugglers.Count);

        Switch(game, game);
        Assert.Empty(game.App.m_lIncomingSmugglingMissions.Concat(game.App.m_lOutgoingSmugglingMissions));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AServerThatGoesAwayWhileAMissionIsMadeCostsNothing(bool free)
    {
        // The free mission needs an empty crew, as it starts from recruiting the first smuggler.
        using var game = Join(crew: free ? 0 : 1);
        if (free)
            CatchAndRecruit(game);
        var purse = (game.Player.m_iBucks, game.Player.m_iCoins);
        game.Tap(free ? FreeMission : "Daytime/Smuggling Button");

        _server.IsAway = true;
        game.Tap(SpinButton);
        game.Acknowledge();
        Assert.Equal(purse, (game.Player.m_iBucks, game.Player.m_iCoins));

        _server.IsAway = false;
        game.Spin();
        game.PackFor();
        // The second failure comes later, when the bag is packed and only the power-up remains to
        // be chosen.
        _server.IsAway = true;
        game.Tap("Body/Contents/Power Up 1/Button");
        game.WaitFor(eMenuPages.MESSAGE_BOX);
        // The save is read while the message is still up, so a crash at this point would not cost
        // the player anything either.
        var onDisk = new Player();
        onDisk.Load();
        Assert.Equal(purse, (onDisk.m_iBucks, onDisk.m_iCoins));
        game.Acknowledge();

        _server.IsAway = false;
        game.WaitForMap();
        game.Tap("Daytime/Smuggling Button");
        Send(game);
        // After two failed attempts the price is taken once, for the mission that went out, and
        // not at all if that one was free.
        Assert.Equal(purse.m_iBucks - (free ? 0 : SmugglingMenu.MissionPrice), game.Player.m_iBucks);
    }

    /// <summary>Closes one game, and plays the other (or the same again) from its title page to the map.</summary>
    private static void Switch(GameDriver from, GameDriver to)
    {
        from.Quit();
        to.Start();
        EnterMap(to);
    }

    private static void EnterMap(GameDriver game)
    {
        game.Tap("Continue Button");
        // A notification page may cover the map before it takes input, so either state counts as
        // having arrived.
        game.RunUntil(() => game.Page<MainMenu>().InputEnabled || game.IsReady(eMenuPages.PVP_NOTIFICATION));
    }

    /// <summary>
    /// Expects an empty crew, since it returns the only smuggler in it. It plays a short day and
    /// leaves the new recruit's page open, where the free mission button is.
    /// </summary>
    private static Smuggler CatchAndRecruit(GameDriver game)
    {
        game.StartDay("""{ "aAircrafts": [2], "aPassengerList": ["S"], "fPassengerTime": 30 }""");
        new DayBot(game).Play();
        game.Tap("Body/Continue Button");
        game.Tap("Body/Button Section/Recruit Smuggler Button");
        game.WaitFor(eMenuPages.NEW_SMUGGLER);
        return Assert.Single(game.Player.m_lSmugglers);
    }

    private static void SpinAndConnect(GameDriver game)
    {
        // The friend button is reached only after a spin. Logging in leads back to the mission
        // page, which is left open.
        game.Tap("Daytime/Smuggling Button");
        game.Spin();
        game.Tap(FriendButton);
        game.Tap("Body/Contents/Login/Button");
        game.WaitFor(eMenuPages.SMUGGLING);
    }

    /// <summary>
    /// Needs the mission page to be open, and ends on the map.
    /// </summary>
    private static PackedBag Send(GameDriver game)
    {
        game.Spin();
        return PackAndSend(game, RandomButton);
    }

    private static PackedBag PackAndSend(GameDriver game, string opponentButton)
    {
        game.Tap(opponentButton);
        game.PackBag();
        // Loot and poses are read after the bag is packed but before Continue, while the packing
        // scene still holds them.
        var loot = (Collectable)game.Page<PackTheBagMenu>().m_CollectableDroppedItem.m_Item;
        var bag = new PackedBag(loot, Contents(Scene.Find("PackingMinigame"), Scene.Find("PackingMinigame/bag")));
        game.Tap("Continue Button");
        game.Tap(SkipButton);
        game.WaitForMap();
        return bag;
    }

    /// <summary>Every model that shows below an object, with its pose in the bag.</summary>
    private static List<(string Name, Matrix4x4 Pose)> Contents(SceneObject root, SceneObject bag)
    {
        // Multiplying by the inverse puts each pose in the bag's own space, so the packing scene
        // and the airport can be compared. Ordering by name and then by X offset pairs up models
        // of the same name.
        Matrix4x4.Invert(bag.WorldMatrix, out var toBag);
        var models = root.All<RigidBody>().Select(body => body.Owner).Where(model => model.ActiveInHierarchy);
        return [.. models.Select(model => (model.Name, Pose: model.WorldMatrix * toBag)).OrderBy(item => item.Name)
            .ThenBy(item => item.Pose.M41)];
    }

    /// <summary>From the notice on the map, through the day, past the results.</summary>
    private static void MeetSmuggler(GameDriver game, PackedBag? packed, bool catchIt)
    {
        // A mission is announced either by a box on the map or by a page of its own, depending on
        // which is on top.
        var notice = game.Top == eMenuPages.MAIN
            ? game.Find("Daytime/Auto Travel Notification/Message Box/Body/Go Button")
            : game.Find("Body/Contents/Go");
        game.Tap(notice);
        game.WaitFor(eMenuPages.MISSION_INTRO);
        game.Tap("Body/Continue Button");
        game.Tap("Body/Skip Powerup Button");
        game.WaitFor(eMenuPages.INGAME_MENU);

        // Proves that the bag with the collectable was looked into; otherwise the comparison could
        // be skipped unnoticed.
        var seen = false;
        new DayBot(game) { Suspects = bag => bag.m_Collectable == null ? bag.isDangerous : Inspect(bag) }.Play();
        Assert.True(seen);
        AssertVerdict(game, caught: catchIt);

        bool Inspect(Bag bag)
        {
            var anchor = bag.GetCollectableBagItem()!.m_SceneObject!.Parent!;
            var found = Contents(anchor, anchor);
            // Zip stops at the shorter list, so a missing model would go unseen without this
            // count.
            Assert.Equal(game.GameMaster.m_SmugglingMission!.m_aItems.Items.Count, found.Count);
            foreach (var (was, now) in (packed?.Items ?? []).Zip(found))
            {
                // Adds up how far two axes and the position have moved, allowing for rounding on
                // the way through the server.
                var drift = was.Pose - now.Pose;
                Assert.True(
                    was.Name == now.Name && drift.X.Length() + drift.Z.Length() + drift.W.Length() < 0.001f,
                    $"{was} is now {now}");
            }

            seen = true;
            return catchIt;
        }
    }

    private static void ReadReport(GameDriver game, bool caught)
    {
        game.Tap("Daytime/Smuggling Button");
        game.Tap("Body/Scroll View/Content/Page_0/Status/Results Button");
        AssertVerdict(game, caught);
        game.WaitForMap();
    }

    /// <summary>
    /// Taps Next as well, so it leaves the results page and can be called once for each.
    /// </summary>
    private static void AssertVerdict(GameDriver game, bool caught)
    {
        game.WaitFor(eMenuPages.SMUGGLING_RESULTS);
        Assert.Equal(
            Str.Upper(caught ? "SMUGGLING_RESULTS_VERDICT_CAUGHT" : "SMUGGLING_RESULTS_VERDICT_THROUGH"),
            game.TextOf("Body/PlayersPanel/Verdict"));
        game.Tap(Next);
    }

    private static void AssertHomeWith(GameDriver game, Collectable loot)
    {
        Assert.Equal(1, game.Player.GetCollectable(loot.m_iCollectableId)?.m_nQuantity);
        // Exactly one win and one collectable show that the mission was paid, and paid once.
        Assert.Equal((1, false), (game.Player.m_CurrentSmuggler!.m_nWins, game.Player.m_CurrentSmuggler.isOnMission()));
        Assert.Empty(game.App.m_lOutgoingSmugglingMissions);
    }

    /// <summary>A player on the map, whose account the server has just made.</summary>
    private GameDriver Join(int crew)
    {
        var game = new GameDriver(SmugglingStart.WithCrew(crew) with { Server = _server });
        // The account is made by this sync, before the map is entered.
        game.App.Sync();
        EnterMap(game);
        return game;
    }

    /// <summary>
    /// Items keep the order that Contents gives them, which the comparison pair by pair relies on.
    /// </summary>
    private sealed record PackedBag(Collectable Loot, List<(string Name, Matrix4x4 Pose)> Items);
}
