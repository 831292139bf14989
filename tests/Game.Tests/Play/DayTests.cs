/*
 * Drives days on the game scene through one GameDriver per test and checks how they end, who joins
 * the queue, what the scanner marks, what analytics records and how odd packed bags are read. A
 * test usually starts a day from JSON, or picks a mission with SetMission and calls
 * StartChosenDay, then lets a DayBot or direct touches play it. Game time moves only while the
 * driver is stepped or run, so state read between two calls is stable. The assertions then read
 * the GameMaster, its queue and its scanner.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

/// <summary>Whole days on the real scene, played by touch.</summary>
public sealed class DayTests : IDisposable
{
    /// <summary>
    /// A fragment without braces or a trailing comma, to be spliced into a day's JSON; a test that
    /// adds settings must put the comma in itself.
    /// </summary>
    private const string Easy = """ "afPassengerDifficultyWeights": [1, 0, 0, 0], "fPassengerTime": 30 """;

    private readonly GameDriver _game = new(new GameSetup { Profile = DayStart.KnowAllTips });

    private GameMaster Day => _game.GameMaster;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_clean_day_flies_every_aircraft_and_leaves_nothing_in_the_hall()
    {
        // Counted before the day starts, so that a passenger or bag left in the scene afterwards
        // makes the second count differ.
        var before = Day.m_GameSceneRoot.Descendants().Count();
        _game.StartDay($$"""{ {{Easy}}, "aAircrafts": [5, 4], "fProhibitedItemProbability": 0.5 }""");

        new DayBot(_game).Play();

        Assert.Equal((eMenuPages.MISSION_COMPLETE, eGameOverCondition.SUCCESS), (_game.Top, Day.m_eGameOverCondition));
        // The aircraft index counts from 0, so 1 is the second aircraft, and 5 + 4 passengers make
        // the 9 completed.
        Assert.Equal((3, 1, 9), (Day.m_iRating, Day.m_iCurrentAirCraft, Day.m_Queue.GetNumCompletedPassengers()));
        Assert.Equal(before, Day.m_GameSceneRoot.Descendants().Count());
    }

    [Fact]
    public void The_last_star_loses_the_day_and_a_miss_after_a_second_chance_raises_no_shield()
    {
        _game.StartDay($$"""{ {{Easy}}, "aAircrafts": [4], "nSecurityStars": 1, "fProhibitedItemProbability": 1 }""");

        // With a prohibited item certain and nothing suspected, the first miss takes the only star
        // and ends the day.
        new DayBot(_game) { Suspects = _ => false }.Play();

        Assert.Equal((eMenuPages.SECOND_CHANCE, eGameOverCondition.SECURITY_BREACH, 0),
            (_game.Top, Day.m_eGameOverCondition, Day.m_iRating));
        // Setting the mission again and writing the rating by hand tests ReduceRating by itself,
        // without playing another day; the rating must stay at 1.
        Day.SetMission(Day.m_Mission, Day.m_Airport, -1);
        Day.m_iRating = 1;
        Day.ReduceRating();
        Assert.Equal(1, Day.m_iRating);
    }

    [Fact]
    public void Holding_a_bag_stops_it_and_runs_the_flight_out_of_time()
    {
        _game.StartDay("""{ "aAircrafts": [2], "fPassengerTime": 8 }""");
        _game.WaitForBag();

        // The press is not released anywhere in this test, so the bag stays held until the day's
        // time is gone.
        _game.Press(Day.m_Scanner.ScreenArea.Center);
        _game.Run(0.5f);
        var held = Day.m_Scanner.GetBagScreenPos();
        _game.Move(Day.m_Scanner.ScreenArea.Center - new Vector2(100, 0));
        _game.WaitFor(eMenuPages.SECOND_CHANCE, 30);

        // The bag has followed the pointer 100 pixels to the left and, within one pixel, has not
        // moved on during the whole wait.
        Assert.Equal(held.X - 100, Day.m_Scanner.GetBagScreenPos().X, 1f);
        Assert.Equal(eGameOverCondition.OUT_OF_TIME, Day.m_eGameOverCondition);
    }

    /// <summary>
    /// Both rows finish the day, but leaving the barriers alone costs one of three shields. No
    /// prohibited items are packed, so a missed item cannot be what cost it.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void First_class_makes_the_fast_track_only_when_the_barriers_are_switched(bool switches, int shields)
    {
        _game.StartDay($$"""
            { {{Easy}}, "aAircrafts": [16], "fProhibitedItemProbability": 0, "aPassengerList": [{{Ordinary(12)}}, "C"] }
            """);

        new DayBot(_game) { SwitchesBarriers = switches }.Play();

        Assert.Equal((eGameOverCondition.SUCCESS, shields), (Day.m_eGameOverCondition, Day.m_iRating));
    }

    [Fact]
    public void Penned_passengers_stand_still_until_a_click_lets_them_out()
    {
        _game.StartDay($$"""{ {{Easy}}, "aAircrafts": [7], "fProhibitedItemProbability": 0 }""");
        var (queue, bot) = (Day.m_Queue, new DayBot(_game));
        _game.WaitForBag();
        // Waits for the queue to settle first, so that the orientation is not changed in the
        // middle of a move.
        _game.RunUntil(() => queue.m_eState == ePassengerQueueState.IDLE);

        queue.SetGridOrientation(ePassengerQueueGridOrientation.TOP_BOX);
        // Seven is the whole aircraft, so the sum is reached only when everyone has either
        // completed or is still waiting, with nobody in between.
        bot.Play(until: () => queue.GetNumCompletedPassengers() + queue.GetNumWaitingPassengers() == 7);
        Assert.InRange(queue.GetNumWaitingPassengers(), 1, 3);
        // TryRunUntil gives false when its three seconds pass without the condition coming true,
        // which here means that the queue stayed idle.
        Assert.False(_game.TryRunUntil(() => queue.m_eState != ePassengerQueueState.IDLE, 3));

        bot.SwitchBarriers();
        bot.Play();
        Assert.Equal(eMenuPages.MISSION_COMPLETE, _game.Top);
    }

    [Fact]
    public void Nobody_joins_the_queue_in_the_look_of_one_of_the_five_before_them()
    {
        // The crew have few uniforms, so a run of them soon brings twins; smugglers draw from the airport's mix.
        _game.StartDay($$"""
            { "aAircrafts": [8, 8], "fPassengerTime": 60, "fSmugglerProbability": 0, "fProhibitedItemProbability": 0,
              "aPassengerList": [{{Ordinary(4)}}, "S", "V", "S", "V", {{Crew(8)}}] }
            """);
        // The script holds 4 + 4 + 8 = 16 entries, as many as the two aircraft carry, so it names
        // every passenger of the day.
        var (queue, checkedCount, crew) = (Day.m_Queue, 0, 0);
        bool JoinedAll() => queue.m_nSpawnedPassengers == Day.m_nTotalPassengersInDay;
        while (!JoinedAll())
        {
            // The second condition ends the wait once everyone has joined; without it the last
            // wait could run into its limit of 60 seconds.
            _game.RunUntil(() => queue.m_nSpawnedPassengers > checkedCount || JoinedAll(), 60);
            checkedCount = queue.m_nSpawnedPassengers;
            // The newcomer is last in the list and up to five passengers stand before it. Early in
            // the day there are fewer, and the check then covers those present.
            var ids = queue.m_lWaiting.TakeLast(6).Select(passenger => passenger.m_PD.m_iId).ToList();
            crew += ids[^1] >= PassengerDefinition.FirstCrewId ? 1 : 0;
            Assert.False(ids[..^1].Contains(ids[^1]), string.Join(", ", ids));
        }

        // All eight "F" entries must have become crew, or the check on twins would have proved
        // little. Random smugglers are off, so the two come from the "S" entries.
        Assert.Equal((8, 2), (crew, Day.m_lSmugglers.Count));
    }

    [Fact]
    public void The_script_decides_who_joins_but_a_fast_track_needs_a_long_queue_and_a_smuggler_is_only_a_smuggler()
    {
        // Random smugglers and marshals are switched off, so those roles can come only from the
        // script. The same "F" stands first, when the queue is still short, and ninth, when it is
        // long enough for the fast track.
        _game.StartDay("""
            { "fSmugglerProbability": 0, "fAirMarshalProbability": 0,
              "aPassengerList": ["F", "SIA", "VIA", "VH", "V", "V", "V", "V", "F", "C"] }
            """);
        var (queue, joined) = (Day.m_Queue, new List<Passenger>());
        while (joined.Count < 10)
        {
            _game.RunUntil(() => queue.m_nSpawnedPassengers > joined.Count, 10);
            // Taken as soon as the spawn count passes the number collected, while the newcomer is
            // still last in the waiting list.
            joined.Add(queue.m_lWaiting[^1]);
        }

        var (shortQueueCrew, smuggler, marshal, hard, crew, firstClass) =
            (joined[0], joined[1], joined[2], joined[3], joined[8], joined[9]);
        Assert.Equal((ePassengerPerk.NONE, false), (shortQueueCrew.m_ePerk, IsCrew(shortQueueCrew)));
        Assert.Equal((ePassengerPerk.FLIGHT_CREW, true), (crew.m_ePerk, IsCrew(crew)));
        Assert.Equal(ePassengerPerk.FIRST_CLASS, firstClass.m_ePerk);

        // A beginner packs with a skill of at most 0.2, whatever the script forces.
        Assert.NotNull(smuggler.m_Smuggler);
        Assert.Equal((false, true), (smuggler.m_bAirMarshal, smuggler.m_iDifficulty <= 1));
        Assert.Equal((3, true, ePassengerPerk.NONE), (marshal.m_iDifficulty, marshal.m_bAirMarshal, marshal.m_ePerk));
        Assert.Equal((2, false), (hard.m_iDifficulty, hard.m_bAirMarshal));

        static bool IsCrew(Passenger passenger) => passenger.m_iId >= PassengerDefinition.FirstCrewId;
    }

    [Fact]
    public void A_shielded_bag_gives_up_its_item_only_in_the_exploded_view()
    {
        _game.StartDay($$"""{ {{Easy}}, "aAircrafts": [1], "aPassengerList": ["VI1"] }""");
        var (bag, hud) = (_game.WaitForBag(), Day.m_IngameMenu);
        // Single also checks that the bag holds exactly one item that is not allowed; its scene
        // object is inactive in the ordinary view.
        var item = bag.m_lBagItems.Single(each => !each.m_Item.m_bAllowed);
        Assert.False(item.m_SceneObject!.Active);

        _game.Tap(hud.GetExplodedViewButton()!);
        _game.RunUntil(() => hud.m_eExplodedViewState == eExplodedViewState.PRESENT);
        // A tap inside the scanner area, 150 pixels in from its Max corner, must not mark the bag.
        // Only the later tap on the item itself does.
        _game.TapAt(Day.m_Scanner.ScreenArea.Max - new Vector2(150, 150));
        Assert.False(bag.m_bSuspected);
        _game.Run(1.5f);
        new DayBot(_game).Tap(item);

        Assert.True(bag.m_bPerfectMark);
        // The bot suspects nothing here, so the three shields rest on the mark made by hand above.
        new DayBot(_game) { Suspects = _ => false }.Play();
        Assert.Equal((eGameOverCondition.SUCCESS, 3), (Day.m_eGameOverCondition, Day.m_iRating));
    }

    [Fact]
    public void The_ultra_scanner_marks_what_is_dangerous_and_leaves_half_a_combination_alone()
    {
        // Ordinary prohibited items are off, so illegal items come from the rule on 12 and 13. One
        // of the pair alone must pass, and both together must be marked.
        _game.StartDay($$"""
            { {{Easy}}, "aAircrafts": [12], "iItemRule": 2, "aProhibitedItemIds": [12, 13], "fItemRulePassengerProbability": 0.5,
              "fProhibitedItemProbability": 0 }
            """);
        // A bag stays under the scanner for many frames, and the set keeps it once.
        var bags = new HashSet<Bag>();

        // Stands in for the HUD, which rewrites the effects before each of the director's ticks.
        while (Day.m_Queue.GetNumCompletedPassengers() < 11)
        {
            Day.m_bfActiveScannerPowerUpModifiers = eScannerPowerUpModifier.BF_ULTRA_SCANNER;
            Day.m_Scanner.Tick(0, 0);
            _game.Step();
            bags.UnionWith(Day.m_Scanner.ScannedBag is { } bag ? [bag] : []);
            Assert.True(Day.isPlaying);
        }

        Assert.Contains(bags, bag => bag is { m_nIllegalItems: 1, m_bSuspected: false });
        Assert.Contains(bags, bag => bag is { m_nIllegalItems: 2, m_bSuspected: true });
        Assert.Equal(3, Day.m_iRating);
    }

    [Fact]
    public void A_failure_reported_late_pauses_the_day_under_it()
    {
        _game.StartDay($$"""{ {{Easy}} }""");
        _game.WaitForBag();

        _game.App.ReportFailure(null);

        Assert.Equal((eMenuPages.MESSAGE_BOX, true), (_game.Top, Day.m_bPause));
    }

    [Fact]
    public void A_conflict_pauses_the_day_under_it_and_a_downloaded_save_ends_it()
    {
        _game.StartDay($$"""{ {{Easy}} }""");
        _game.WaitForBag();

        // Status 4 opens the choice between saves and must leave the day paused beneath it. The
        // second reply has status 0 and carries save data, which closes every page down to the
        // front end.
        _game.App.OnServerApiResult(new Json { ["iStatus"] = 4 });
        Assert.Equal((eMenuPages.SELECT_GAME, true), (_game.Top, Day.m_bPause));
        _game.App.OnServerApiResult(new Json { ["iStatus"] = 0, ["iCmd"] = 14, ["saveData"] = _game.Player.ToJSON() });
        _game.Run(1);

        Assert.Equal([eMenuPages.FRONT_END], _game.Stack);
        Assert.False(Day.m_bRunning);
    }

    [Fact]
    public void A_day_that_is_over_before_its_first_frame_is_recorded_with_no_frame_rate()
    {
        Day.SetMission(Airport.GetAirport(10).GetMission(0), Airport.GetAirport(10), 0);
        Day.StartDay();

        // No frame is stepped between start and end, so there is nothing to work a frame rate out
        // from. The default of -1 below tells a missing iFPS from a recorded 0.
        Analytics.GetInstance().EndDay(eGameOverCondition.USER_ABORT);

        var record = Assert.Single(Analytics.GetInstance().GetAccumulatedDays().Items);
        Assert.Equal((0, 4, 10), (record["iFPS"].AsInt(-1), record["iStatus"].AsInt(), record["iAirportId"].AsInt()));
    }

    [Fact]
    public void A_bag_item_pose_is_recorded_in_whole_hundredths_and_never_as_minus_nought()
    {
        _game.StartDay($$"""{ {{Easy}} }""");
        var bag = _game.WaitForBag();
        // Each value is multiplied by 100 and rounded: 1.234 gives 123, 0.007 gives 1, and -0.004
        // gives a plain 0 without a sign. 90 becomes "9,000", with a comma between thousands. A
        // record lists three position values, then four of the rotation.
        var item = bag.m_lBagItems[0];
        (item.m_avPos, item.m_aRot) = ([new(1.234f, -0.004f, 90f), new(-0.5f, 0, -0.0001f)],
            [new(-0.001f, 0, 0.007f, 1), Quaternion.Identity]);

        Analytics.GetInstance().AddBag(bag);
        Analytics.GetInstance().EndDay(eGameOverCondition.USER_ABORT);

        var record = Analytics.GetInstance().GetAccumulatedDays().Items[^1];
        Assert.Equal(["123:0:9,000:0:0:1:100", "-50:0:0:0:0:0:100"],
            record["aBags"].Items[^1]["aItems"].Items[0]["rb"].Items.Select(pose => pose.AsString()));
    }

    [Fact]
    public void Free_play_goes_on_past_its_last_day()
    {
        var mission = Mission.GetMission(Mission.FreePlayId);
        Day.SetMission(mission, Airport.GetAirport(10), -1);
        // Three past the number of days lies beyond the end of the array, and the day in play must
        // then be the very same object as its last entry.
        Day.m_iCurrentDay = mission.GetNumDays() + 3;

        _game.StartChosenDay();

        Assert.Same(mission.m_aDays[^1], Day.GetCurrentMissionDay());
    }

    /// <summary>Every day of free play after its last is that day again, so a run must be able to go on for ever.</summary>
    [Fact]
    public void Free_play_stops_getting_harder_at_a_day_that_can_be_won()
    {
        var mission = Mission.GetMission(Mission.FreePlayId);
        Day.SetMission(mission, Airport.GetAirport(10), -1);
        Day.m_iCurrentDay = mission.GetNumDays() - 1;
        // Fills the log book with the normal items before the day starts, as for a player who has
        // come this far.
        foreach (var item in Item.s_Items.Where(item => item.m_eCategory == eItemCategory.NORMAL))
            _game.Player.AddLogBookEntry(item.m_iId, false);
        var hud = _game.Page<IngameMenu>();
        eScannerPowerUp[] bought = [eScannerPowerUp.TIME_WARP, eScannerPowerUp.TURBO_SCANNER, eScannerPowerUp.SUPER_SCANNER];
        // Index numbers the slots from 0, so Time Warp goes into slots 0 and 3, with the Turbo and
        // Super Scanner between them.
        foreach (var (slot, powerUp) in bought.Append(eScannerPowerUp.TIME_WARP).Index())
            hud.EquipPowerUp(slot, ScannerPowerUp.GetPowerUp(powerUp));
        _game.StartChosenDay();

        new DayBot(_game) { UsesPowerUps = true }.Play();

        Assert.Equal(eGameOverCondition.SUCCESS, Day.m_eGameOverCondition);
    }

    /// <summary>
    /// Entries that are no objects, or have an unknown id, are dropped, while an item with an
    /// impossible pose is kept. The poses fail in different ways: a position of 1e30, a rotation of
    /// length zero, and one whose square overflows a float. Of five equal items only three come
    /// through.
    /// </summary>
    [Theory]
    [InlineData("null", 0, 0)]
    [InlineData("""
        [7, { "id": 99999 }, "x", { "id": 34, "aRB": [{ "x": 1e30, "y": 0, "z": 0, "rx": 0, "ry": 0, "rz": 0, "rw": 1 }] }]
        """, 1, 0)]
    [InlineData("""[{}, { "id": 34, "aRB": [{ "x": 0, "y": 0.1, "z": 0, "rx": 0, "ry": 0, "rz": 0, "rw": 0 }] }]""", 1, 0)]
    [InlineData("""[{}, { "id": 34, "aRB": [{ "x": 0, "y": 0.1, "z": 0, "rx": 0, "ry": 0, "rz": 1e30, "rw": 1 }] }]""", 1, 0)]
    [InlineData("""[{}, { "id": 3 }, { "id": 3 }, { "id": 3 }, { "id": 3 }, { "id": 3 }]""", 3, 3)]
    public void Nothing_that_another_player_packs_breaks_the_day(string packed, int items, int prohibited)
    {
        var json = Json.Parse($$"""{ "bIncoming": true, "iAirportId": 10, "smuggler": {}, "aItems": {{packed}} }""");
        var smuggling = SmugglingMission.TryRead(json)!;
        Day.SetMission(Mission.GetMission(Mission.SmugglingId), Airport.GetAirport(10), -1, smuggling);
        _game.StartChosenDay();

        // Stops as soon as the smuggler's bag is under the scanner, before the bot has dealt with
        // it.
        new DayBot(_game).Play(until: () => Day.m_Scanner.ScannedBag?.m_Owner.m_Smuggler != null);

        var bag = Day.m_Scanner.ScannedBag!;
        Assert.Equal((items, prohibited), (bag.m_lItems.Count, bag.m_nIllegalItems));
        Assert.All(bag.m_lBagItems, item => Assert.InRange(item.m_avPos[0].Length(), 0, 1));
        // Transforming a point brings out a NaN or an infinity in the rotation or scale, which the
        // check on position would miss.
        Assert.All(bag.m_lBagItems, item => Assert.True(float.IsFinite(item.m_SceneObject!.ToWorld(Vector3.One).Length())));
    }

    /// <summary>
    /// No pose, an empty list and a sound pose all leave the scene object at local zero. Only the
    /// all-zero rotation, which is no rotation at all, moves it away.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": 34, "aRB": [] }""", true)]
    [InlineData("""{ "id": 34 }""", true)]
    [InlineData("""{ "id": 34, "aRB": [{ "x": 0.1, "y": 0.05, "z": 0, "rx": 0, "ry": 0, "rz": 0, "rw": 1 }] }""", true)]
    [InlineData("""{ "id": 34, "aRB": [{ "x": 0.1, "y": 0.05, "z": 0, "rx": 0, "ry": 0, "rz": 0, "rw": 0 }] }""", false)]
    public void A_packed_item_stays_at_the_anchor_unless_its_pose_cannot_be_honest(string packed, bool atAnchor)
    {
        var json = Json.Parse($$"""{ "bIncoming": true, "iAirportId": 10, "smuggler": {}, "aItems": [{}, {{packed}}] }""");
        Day.SetMission(Mission.GetMission(Mission.SmugglingId), Airport.GetAirport(10), -1, SmugglingMission.TryRead(json)!);
        _game.StartChosenDay();

        new DayBot(_game).Play(until: () => Day.m_Scanner.ScannedBag?.m_Owner.m_Smuggler != null);

        var item = Day.m_Scanner.ScannedBag!.m_lBagItems.Single(item => item.m_Item.m_iId == 34);
        Assert.Equal(atAnchor, item.m_SceneObject!.LocalPosition == Vector3.Zero);
    }

    /// <summary>
    /// Ordinary(2) gives "V", "V" without brackets, so that more entries can follow in the same
    /// JSON array.
    /// </summary>
    private static string Ordinary(int count) => string.Join(", ", Enumerable.Repeat("\"V\"", count));

    private static string Crew(int count) => string.Join(", ", Enumerable.Repeat("\"F\"", count));
}
