/*
 * Checks what settings, texts and content files survive a save, a restart or a damaged download.
 * The driver starts the game first, so the tests work on files it has set up. Download passes new
 * files to the running game, and Restart shows whether the next start still accepts them. A
 * refused file must leave the shipped content in use and not be marked as downloaded.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class SettingsTests : IDisposable
{
    private const string Tag = "COLLECTION_TYPE_0_NAME";
    /// <summary>
    /// One above the build number, so the files count as newer than the shipped ones.
    /// </summary>
    private const int NewVersion = BundleVersion.s_iBuildNumber + 1;

    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_earlier_builds_file_keeps_its_account_and_gives_up_its_secrets_to_the_store()
    {
        // Leaves the legacy file as the one source of settings.
        File.Delete(Settings.s_File.FullPath);
        File.WriteAllText(Settings.s_File.LegacyPath,
            """{"sAccessToken":"secret","sUserId":"7","bMusic":false,"sCoinRewardDate":"?"}""");

        GameData.Reset();
        Settings.Load();
        Settings.Save();
        // Drops the loaded values, so the second load must find them in what Save wrote.
        GameData.Reset();
        Settings.Load();

        Assert.Equal(("secret", "7", false), (Settings.s_sAccessToken, Settings.s_sUserId, Settings.s_bMusic));
        // The date "?" cannot be read, and twelve hours from now takes its place.
        Assert.Equal(12, (Settings.s_CoinRewardDate - Clock.Now).TotalHours, tolerance: 0.01);
        // The token came back above although the settings file does not contain it, so it is kept
        // elsewhere.
        Assert.DoesNotContain("secret", Settings.s_File.Read()!.ToString());
        Assert.False(File.Exists(Settings.s_File.LegacyPath));
    }

    [Fact]
    public void A_stale_copy_gives_way_to_the_shipped_file()
    {
        // Valid JSON, but never recorded as a download, so the restart puts the shipped file back.
        File.WriteAllText(Settings.ContentPath("items"), "[]");
        _game.Restart();
        Assert.Equal(Assets.ReadText("data/items.json"), File.ReadAllText(Settings.ContentPath("items")));
    }

    [Fact]
    public void A_downloaded_language_lasts_takes_the_shipped_texts_that_it_lacks_and_is_given_up_when_damaged()
    {
        var german = Json.Parse(Assets.ReadText("data/de_DE.json"))["ITEM_3"].AsString();
        Download(("de_DE", $$"""{"{{Tag}}":"Größer"}"""));
        Str.GetInstance().SetSelectedLanguage("de_DE");
        var upgrade = Collection.GetCollectionsOfType(eCollectionType.UPGRADE_BUFF)[0];
        // Upper case turns "ß" into "SS". Item 3 is missing from the download and keeps its
        // shipped German name.
        Assert.Equal(("GRÖSSER", german), (upgrade.GetCollectionTypeName(), Item.GetItem(3).m_sName));

        _game.Restart();
        Assert.Equal("Größer", Str.Get(Tag));

        File.WriteAllText(Settings.ContentPath("de_DE"), "{");
        _game.Restart();
        Assert.False(Settings.isDownloaded("de_DE"));
    }

    /// <summary>
    /// A number in place of a text, a wrong placeholder or an unclosed brace rejects the whole
    /// file. An empty text or an unknown tag does not, yet the shipped text is still what is shown.
    /// </summary>
    [Theory]
    [InlineData("""{"ITEM_3":5}""", false)]
    [InlineData("""{"PLAYER_DEFAULT_NAME_FORMAT":"Player {1}"}""", false)]
    [InlineData("""{"PLAYER_DEFAULT_NAME_FORMAT":"Player {0"}""", false)]
    [InlineData("""{"ITEM_3":""}""", true)]
    [InlineData("""{"NOT_OURS":"x"}""", true)]
    public void A_broken_download_of_English_leaves_every_text_of_the_shipped_one(string data, bool isKept)
    {
        var shipped = Json.Parse(Assets.ReadText("data/en_US.json"));
        Download(("en_US", data));
        _game.Restart();

        Assert.Equal(isKept, Settings.isDownloaded("en_US"));
        Assert.All(shipped.Members, text => Assert.Equal(text.Value.AsString(), Str.Get(text.Key)));
        Assert.Equal(Str.Fill(shipped["PLAYER_DEFAULT_NAME_FORMAT"].AsString(), "12"), Str.PlayerName("Player 12"));
    }

    [Fact]
    public void An_unknown_tag_is_an_error_and_stands_for_itself()
    {
        var levels = new List<LogLevel>();
        Log.Sink = (level, _) => levels.Add(level);
        Assert.Equal("NO_SUCH_TAG", Str.Get("NO_SUCH_TAG"));
        Assert.Equal([LogLevel.Error], levels);
    }

    /// <summary>
    /// The cases cover a name that leads out of the content folder, missing data, JSON that breaks
    /// off, and well-formed JSON whose records cannot be used.
    /// </summary>
    [Theory]
    [InlineData("../escape", "[]")]
    [InlineData("items", null)]
    [InlineData("items", "[{")]
    [InlineData("items", """[{"id":1, "difficulty":0, "bAllowed":true, "prefab":"badge"}]""")]
    [InlineData("agents", """[{"id":0, "meshPath":"nobody_"}, {"id":1, "meshPath":"nobody_"}]""")]
    [InlineData("collections", "[]")]
    public void A_bad_download_stops_neither_this_run_nor_the_next(string name, string? data)
    {
        var items = Item.s_Items.Count;

        Download((name, data));
        // The items in use stay as they were; the restart then shows that nothing bad was left for
        // the next start.
        Assert.Equal(items, Item.s_Items.Count);
        _game.Restart();

        Assert.Contains(_game.Warnings, warning => warning.Contains(name));
        Assert.DoesNotContain(Settings.s_CachedFiles.Keys, Settings.isDownloaded);
        Assert.False(File.Exists(Settings.ContentPath("../escape")));
    }

    [Fact]
    public void A_version_is_recorded_only_once_its_file_is_written()
    {
        // A folder with the temporary file's name makes the write fail, so no version may be
        // recorded.
        Directory.CreateDirectory(Settings.ContentPath("items") + ".tmp");
        Download(("items", Assets.ReadText("data/items.json")));
        Assert.False(Settings.isDownloaded("items"));
    }

    [Fact]
    public void A_live_update_keeps_the_airport_records_their_rewards_and_the_progress()
    {
        var lisbon = Airport.GetAirport(10);
        var reward = Airport.GetAirport(0).m_CompletionReward;
        var status = _game.Player.GetAirportStatus(lisbon.m_iId)!;
        status.UpdateMissionStatus(0, eMissionStatus.COMPLETED, 3, 800);
        _game.Player.AddLogBookEntry(3, bNew: false);
        var airports = Json.Parse(Assets.ReadText("data/airports.json"));
        var missions = Json.Parse(Assets.ReadText("data/missions.json"));
        missions.Add(new Json { ["id"] = "Added", ["name"] = Tag, ["description"] = Tag });
        var record = airports.Items.First(airport => airport["id"].AsInt() == lisbon.m_iId);
        // Putting the new mission first moves the old ones up by one. The score of 800 must follow
        // its mission from index 0 to 1, giving 0, 800, 0.
        record["aMissions"] = Json.Array(["Added", .. record["aMissions"].Items]);

        Download(("airports", airports.ToString()), ("missions", missions.ToString()));
        // The same entry was added before the update, so a second one would show that it was no
        // longer recognised.
        _game.Player.AddLogBookEntry(3, bNew: false);

        // Compares references: the update must change the existing airport, because other objects
        // hold on to it.
        Assert.Same(lisbon, Airport.GetAirport(10));
        Assert.Same(Mission.GetMission("Added"), lisbon.GetMission(0));
        Assert.Same(reward, Airport.GetAirport(0).m_CompletionReward);
        Assert.Equal([0, 800, 0], status.m_aiMissionBestScore);
        Assert.Single(_game.Player.m_lLogBookItems);
    }

    /// <summary>
    /// Passes the files in a single update, so airports can name missions that arrive with them.
    /// </summary>
    private static void Download(params (string Name, string? Data)[] files) => Settings.UpdateDownloadableContentFiles(
        Json.Array(files, file => new Json { ["sFileName"] = file.Name, ["iVersion"] = NewVersion, ["sData"] = file.Data }));
}
