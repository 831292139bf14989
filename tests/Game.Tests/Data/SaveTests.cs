/*
 * Checks that a profile survives being saved, loaded, migrated, damaged or replaced by a download,
 * and that what a load cannot use is kept in a backup. Most tests build a rich profile with
 * FillProfile, write a changed form of it to the save file, and start the game or load a new
 * Player from it. AssertLoadLosesNothing is the shared check for damaged files; it reads, rewrites
 * and deletes files in the driver's data folder, so its runs must not overlap. Hooks and settings
 * are static, and a test that sets a failing hook has to clear it.
 */
using CsCheck;
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class SaveTests : IDisposable
{
    private const int Lisbon = 10, Geneva = 0;

    private readonly GameDriver _game = new();

    private static string SavePath => SaveFile.s_File.FullPath;
    /// <summary>
    /// Asked of the driver at each use, so that after a start or restart the assertions see the
    /// player the game holds then.
    /// </summary>
    private Player Player => _game.Player;
    /// <summary>
    /// The folder is listed anew at each use, so a value read before a load says nothing about
    /// backups made by it.
    /// </summary>
    private string[] Backups => Directory.GetFiles(_game.Device.DataFolder, "*.backup*");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_full_profile_survives_a_restart_unchanged()
    {
        var save = FillProfile();
        // An empty list would survive a restart even if it were not saved at all. When a list is
        // added to the save, this fails until FillProfile puts something in it.
        Assert.All(save.Members, member => Assert.False(member.Value is { IsArray: true, Count: 0 }, member.Key));
        // Copied to a list now, since the restart would otherwise be compared with itself. The
        // known airports are checked on their own besides the JSON.
        var known = Player.m_KnownAirports.Keys.Order().ToList();

        _game.Restart();

        Assert.Equal(save.ToString(), Player.ToJSON().ToString());
        Assert.Equal(known, Player.m_KnownAirports.Keys.Order());
        Assert.Empty(Backups);
    }

    [Fact]
    public void A_disk_that_runs_full_leaves_the_old_save_whole_and_the_game_running()
    {
        _game.Player.m_iCoins = 111;
        _game.Player.Save();
        // The hook is static and runs within the steps of a write, so the save made during the
        // restart fails with this error. It has to be cleared in the finally block, or the saves
        // of later tests would fail too.
        SafeFile.AfterStep = (_, _) => throw new IOException("No space left on device");
        try
        {
            _game.Player.m_iCoins = 222;
            _game.Restart();
        }
        finally
        {
            SafeFile.AfterStep = null;
        }

        // The 222 was held in memory and did not reach the disk, so the restarted game is back at
        // the last complete save.
        Assert.Equal(111, _game.Player.m_iCoins);
        Assert.Contains(_game.Warnings, warning => warning.Contains("No space left"));
    }

    [Fact]
    public void Reset_leaves_nothing_for_the_next_account()
    {
        FillProfile();
        Player.Reset();
        Assert.Equal(new Player().ToJSON().ToString(), Player.ToJSON().ToString());
    }

    [Fact]
    public void The_plain_file_of_earlier_builds_loads_and_goes_with_the_next_save()
    {
        var save = FillProfile().ToString();
        // With the current file gone, the plain one at LegacyPath is the sole source for the start
        // below.
        File.Delete(SavePath);
        File.WriteAllText(SaveFile.s_File.LegacyPath, save);

        _game.Start();

        Assert.Equal(save, Player.Save().ToString());
        Assert.False(File.Exists(SaveFile.s_File.LegacyPath));
        // A key name that can be read in the text would mean that the save is still written in the
        // plain form.
        Assert.DoesNotContain("aAirports", File.ReadAllText(SavePath));
    }

    /// <summary>
    /// The steps have separate cut-off builds: 7400 gets all three, 8141 is too new for the XP,
    /// 8954 still gets the training, and 8955 gets nothing. The last two rows sit on either side of
    /// the training limit.
    /// </summary>
    [Theory]
    [InlineData(7400, true, true, true)]
    [InlineData(8141, false, true, true)]
    [InlineData(8954, false, false, true)]
    [InlineData(8955, false, false, false)]
    public void An_old_save_is_migrated_at_start_up(int build, bool topsUpXP, bool grantsReward, bool finishesTraining)
    {
        var first = Airport.GetAirport(Lisbon).GetMission(0);
        // Lisbon has an entry for its first mission and none for its second, and Geneva is
        // completed without its reward being listed. These are the gaps that the migrations fill.
        SaveFile.s_File.Write(Json.Parse($$"""
            {"buildNumber":{{build}}, "xp":100, "aAirports":[
              {"id":{{Lisbon}}, "aMissions":[{"id":"{{first.m_sId}}", "status":3, "rating":1, "bestScore":1200}]},
              {"id":{{Geneva}}, "bCompleted":true}]}
            """));

        _game.Start();

        var training = Player.GetAirportStatus(Lisbon)!;
        // The top-up is half the mission's reward for rating 1, in whole numbers, on top of the
        // saved 100.
        Assert.Equal(100 + (topsUpXP ? first.GetXPReward(1) / 2 : 0), Player.m_iXP);
        Assert.Equal(grantsReward, Player.Owns(Airport.GetAirport(Geneva).m_CompletionReward!));
        // The migration completes the second training mission with the 1200 of the first. Without
        // it the mission merely opens, with a best score of 0.
        Assert.Equal(
            finishesTraining ? (eMissionStatus.COMPLETED, 1200) : (eMissionStatus.AVAILABLE, 0),
            (training.GetMissionStatus(1), training.GetMissionBestScore(1)));
    }

    [Fact]
    public void Unknown_ids_are_dropped_the_rest_loads_and_the_file_is_kept_once()
    {
        var save = FillProfile();
        // Parsing the text again gives a separate copy, so spoiling the save below leaves the
        // expected result alone. The scanner gets an id that exists but belongs to a uniform, so
        // the loader has to check the kind as well as the id.
        var expected = Json.Parse(save.ToString());
        (save["currentAirport"], save["iCurrentScannerId"], save["iAvatarId"]) = (9999, Collection.DefaultUniformsId, 9999);
        (expected["currentAirport"], expected["iCurrentScannerId"], expected["iAvatarId"]) = (Lisbon, 100, -1);
        string[] lists = ["aLogBook", "aUnlockedPowerUps", "aShownTutorials", "aCollectedScannerIds", "aCollectedAvatarIds"];
        // The unknown id goes in front, so a loader that gave up at the first bad entry would lose
        // the good ones behind it.
        foreach (var key in lists)
            save[key] = Json.Array([9999, .. save[key].Items]);
        foreach (var key in new[] { "aAirports", "aCollectables" })
            save[key] = Json.Array([new Json { ["id"] = 9999 }, .. save[key].Items]);
        SaveFile.s_File.Write(save);
        var file = File.ReadAllText(SavePath);

        // The second start must find nothing left to repair. If it did, there would be a second
        // backup and Assert.Single would fail.
        _game.Start();
        _game.Start();

        Assert.Equal(expected.ToString(), Player.ToJSON().ToString());
        Assert.Equal(file, File.ReadAllText(Assert.Single(Backups)));
    }

    [Fact]
    public void An_unreadable_save_is_moved_aside_and_the_device_stops_vouching_for_its_profile()
    {
        // The session and the sync counter describe the profile on this device, so they must go
        // when that profile is lost. The access token stays.
        Settings.SaveServerSettings(new Json { ["sAccessToken"] = "token", ["sSessionId"] = "session", ["iSyncCounter"] = 5 });
        File.WriteAllText(SavePath, "rubbish");

        _game.Start();
        _game.Restart();

        Assert.Equal("rubbish", File.ReadAllText(Assert.Single(Backups)));
        Assert.Equal(("token", "", 0), (Settings.s_sAccessToken, Settings.s_sSessionId, Settings.s_iSyncCounter));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_unreadable_save_is_reported_once_with_the_place_where_it_lies(bool canMove, bool hasAccount)
    {
        // This is the first backup name the game tries. A directory of that name blocks the move,
        // and as Directory.GetFiles lists no directories, it does not count among the backups.
        var backup = SavePath + ".backup1";
        if (!canMove)
            Directory.CreateDirectory(backup);
        // With an account, the prepared server answer leads to the page for choosing a game, so
        // the message has to appear above that page as well.
        if (hasAccount)
        {
            Settings.SaveServerSettings(new Json { ["sUserId"] = "7" });
            ((FakeServer)_game.Server).Answer(eServerApiCommand.SYNC_V2, new Json { ["iStatus"] = 4 });
        }

        File.WriteAllText(SavePath, "rubbish");
        _game.Start();
        _game.Step(3);

        List<eMenuPages> pages = hasAccount ? [eMenuPages.FRONT_END, eMenuPages.SELECT_GAME] : [eMenuPages.FRONT_END];
        Assert.Equal([.. pages, eMenuPages.MESSAGE_BOX], _game.Stack);
        // The text names the path where the file now lies: the backup if it could be moved, or
        // else the save path itself.
        var place = canMove ? "SAVE_UNREADABLE_KEPT_BODY_FORMAT" : "SAVE_UNREADABLE_IN_PLACE_BODY_FORMAT";
        Assert.Equal(Str.Format(place, canMove ? backup : SavePath),
            _game.Page<MessageBoxMenu>().Owner.Find<Label>("Body/Message").Text);
        _game.Tap("Body/Message Buttons/Ok Button");
        _game.WaitFor(hasAccount ? eMenuPages.SELECT_GAME : eMenuPages.FRONT_END);

        // Until the file can be moved it is still unreadable, and the player is still told so.
        _game.Restart();
        Assert.Equal(canMove ? pages : [.. pages, eMenuPages.MESSAGE_BOX], _game.Stack);
        Assert.Equal("rubbish", File.ReadAllText(canMove ? backup : SavePath));
    }

    [Fact]
    public void No_damage_to_the_bytes_stops_a_load_or_destroys_the_file()
    {
        FillProfile();
        Player.Save();
        var sound = File.ReadAllBytes(SavePath);
        // A cut keeps the first bytes up to the chosen place, so 0 gives an empty file; otherwise
        // one byte is replaced, possibly by the same value, which leaves a sound file. The samples
        // share one save path and one set of backups, which is why they run on a single thread.
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte, Gen.Bool).Sample((at, value, isCut) =>
        {
            File.WriteAllBytes(SavePath, isCut ? sound[..at] : [.. sound[..at], value, .. sound[(at + 1)..]]);
            AssertLoadLosesNothing();
        }, iter: 150, threads: 1);
    }

    [Fact]
    public void No_damage_to_the_values_stops_a_load_or_destroys_the_file()
    {
        var sound = FillProfile();
        // One value of each JSON kind, with numbers that are negative, unknown as ids, fractional
        // or too large for an int, and a nested array to stand where a list of records belongs.
        var junk = Json.Parse("""[null, -1, 9999, 1e40, 0.5, "x", true, [], {}, [null, [], {}]]""");
        // A path has one to four numbers, so the damage can hit a whole top-level member or a
        // value deep inside a record. Replace takes each number modulo the count at its level, so
        // a number up to 1000 fits anywhere.
        Gen.Select(Gen.Int[0, 1000].Array[1, 4], Gen.Int[0, junk.Count - 1]).Sample((path, choice) =>
        {
            SaveFile.s_File.Write(Replace(sound, path, junk[choice]));
            AssertLoadLosesNothing();
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void Every_mission_after_a_completed_one_opens_at_once_though_the_save_skipped_some()
    {
        // Three missions are needed to match the three statuses below, since Zip stops at the
        // shorter of the two.
        var airport = Airport.s_Airports.First(each => each.GetNumMissions() == 3);
        var save = FillProfile();
        eMissionStatus[] skipping = [eMissionStatus.LOCKED, eMissionStatus.COMPLETED, eMissionStatus.LOCKED];
        save["aAirports"].Add(new Json
        {
            ["id"] = airport.m_iId,
            ["aMissions"] = Json.Array(airport.m_aMissions.Zip(skipping),
                pair => new Json { ["id"] = pair.First.m_sId, ["status"] = (int)pair.Second }),
        });
        SaveFile.s_File.Write(save);

        // This loads the file twice and demands the same result, so all the missions must open in
        // the first load and not one more with each.
        AssertLoadLosesNothing();

        var player = new Player();
        player.Load();
        Assert.Equal([eMissionStatus.AVAILABLE, eMissionStatus.COMPLETED, eMissionStatus.AVAILABLE],
            player.GetAirportStatus(airport.m_iId)!.m_aeMissionStatus);
    }

    /// <summary>
    /// int.MinValue has no positive counterpart in an int, so a remedy that flipped the sign would
    /// fail on it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_negative_balance_in_a_download_loads_as_none(int value)
    {
        var save = FillProfile();
        (save["xp"], save["coins"], save["bucks"], save["iGrade"]) = (value, value, value, value);

        _game.App.RestartWithCloudSave(new Json { ["saveData"] = save });

        // The grade goes to 1, its lowest value, while the others go to 0.
        Assert.Equal((0, 0, 0, 1), (Player.m_iXP, Player.m_iCoins, Player.m_iBucks, Player.m_iGrade));
        AssertLoadLosesNothing();
    }

    [Fact]
    public void A_download_keeps_the_local_save_as_a_backup_before_it_replaces_it()
    {
        FillProfile();
        // FillProfile changes the player in memory, so the save is needed to have this profile on
        // the disk when the download arrives.
        Player.Save();
        var local = File.ReadAllText(SavePath);

        _game.App.RestartWithCloudSave(new Json { ["saveData"] = new Player().ToJSON() });

        Assert.Equal(0, Player.m_iXP);
        Assert.Equal(local, File.ReadAllText(Assert.Single(Backups)));
    }

    /// <summary>
    /// All three are valid JSON, so the parser accepts them and the refusal has to come from
    /// looking at what they hold.
    /// </summary>
    [Theory]
    [InlineData("\"text\"")]
    [InlineData("{}")]
    [InlineData("[1]")]
    public void A_download_that_is_no_save_leaves_the_local_one_and_says_so(string saveData)
    {
        FillProfile();
        var local = Player.Save().ToString();

        _game.App.RestartWithCloudSave(new Json { ["saveData"] = Json.Parse(saveData) });

        Assert.Same(_game.Page<MessageBoxMenu>(), _game.Menus.TopPage);
        // Both the profile in memory and the file have to be unchanged, as a refusal halfway could
        // spoil one and not the other.
        Assert.Equal(local, Player.ToJSON().ToString());
        Assert.Equal(local, SaveFile.s_File.Read()?.ToString());
    }

    /// <summary>A copy with one value replaced. Each number of the path picks a member or an element.</summary>
    private static Json Replace(Json json, int[] path, Json value)
    {
        // A plain value or an empty container has nothing to step into, so it is replaced there
        // even if numbers of the path are left.
        if (path.Length == 0 || json.Count == 0)
            return value;
        Json Child(Json child, int i) => i == path[0] % json.Count ? Replace(child, path[1..], value) : child;
        if (json.IsArray)
            return Json.Array(json.Items.Select(Child));
        var copy = new Json();
        foreach (var (i, (key, child)) in json.Members.Index())
            copy[key] = Child(child, i);
        return copy;
    }

    /// <summary>What the file held is, after a load and a save, either in the new save or in a backup.</summary>
    private void AssertLoadLosesNothing()
    {
        // Old backups would spoil the count at the end, which must show the backup of this load
        // alone.
        Array.ForEach(Backups, File.Delete);
        var bytes = File.ReadAllBytes(SavePath);
        // Read before the load, which may move or rewrite the file. It is null when the file
        // cannot be read.
        var held = SaveFile.s_File.Read();
        var player = new Player();

        player.Load();
        var saved = player.Save();
        var again = new Player();
        again.Load();

        // What the load has put right stays right.
        Assert.Equal(saved.ToString(), again.Save().ToString());
        // However bad the file was, the player must have an airport to play and a status for the
        // current one.
        Assert.NotEqual(0, player.GetNumAvailableAirports());
        Assert.NotNull(player.GetAirportStatus(player.m_CurrentAirport.m_iId));
        // The build number may differ between the two without any loss, so it is evened out before
        // comparing.
        held?["buildNumber"] = saved["buildNumber"];
        // For an unreadable file the left side is null and therefore differs, so a backup with the
        // exact bytes is demanded in that case too.
        if (held?.ToString() != saved.ToString())
            Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Backups)));
    }

    /// <summary>
    /// Gives the player something in each list of the save and returns the JSON. It does not write
    /// this to the disk, so tests that need the file save or write it themselves.
    /// </summary>
    private Json FillProfile()
    {
        Player.AddXP(6000);
        Player.AddGrade();
        Player.AddCoins(12);
        Player.AddBucks(3400);
        // Completes one airport after another until one of them pays a collectable reward. The
        // next is the last known airport not yet completed, so the loop relies on completion
        // making further airports known. The scores differ by mission, which lets a mix-up between
        // missions show.
        for (var airport = Player.m_CurrentAirport; Player.m_lCollectedCompletionRewards.Count == 0;)
        {
            Player.UnlockAirport(Player.m_CurrentAirport = airport);
            for (var i = 0; i < airport.GetNumMissions(); i++)
                Player.GetAirportStatus(airport.m_iId)!.UpdateMissionStatus(i, eMissionStatus.COMPLETED, 2, 900 + i);
            airport = Player.m_KnownAirports.Values.Last(status => !status.m_bCompleted).Airport;
        }

        // Taking one that is not yet owned from each type makes the collections differ from those
        // of a new player.
        foreach (var type in Enum.GetValues<eCollectionType>())
            Player.AddCollection(Collection.GetCollectionsOfType(type).First(each => !Player.Owns(each)));
        // The last entry is the one just added, so the current scanner and uniform differ from the
        // defaults, and losing them in a save would be noticed.
        Player.m_CurrentScanner = Player.m_lCollectedScanners[^1];
        Player.m_CurrentUniforms = Player.m_lCollectedAgentUniforms[^1];
        Player.m_CurrentAvatar = Player.m_lCollectedAvatars[3];
        Player.AddCollectable(Collectable.GetCollectable(12));
        Player.AddLogBookEntry(34, bNew: false);
        Player.AddLogBookEntry(3, bNew: false);
        Player.SetTutorialShown(eTutorials.TAP_BAG_NO_BOOK);
        Player.UnlockPowerup(eScannerPowerUp.EMP);
        Player.AddSmuggler(new Smuggler(1) { m_nWins = 2, m_bThief = true });
        Player.SmugglingMissionCreated();
        // A mission is passed through both completion and reporting so that the save has entries
        // for each.
        var mission = SmugglingMission.TryRead(new Json { ["iMissionId"] = 77, ["iAirportId"] = Lisbon, ["bIncoming"] = true })!;
        Player.SmugglingMissionCompleted(mission, bSuccess: true);
        Player.SmugglingMissionReported(mission);
        return Player.ToJSON();
    }
}
