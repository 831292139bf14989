/*
 * Runs the whole game through a GameDriver and checks behaviour that belongs to the app as a
 * whole: saving, layout, sound, language, coins and adverts. Each test that needs a game creates
 * its own driver, changes the player or the setup, advances time with Run or Step, and reads the
 * result from the app, the player or the labels on screen. Some results sit in shared objects such
 * as Analytics and Str, which are reached without the driver.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class AppTests
{
    [Fact]
    public void LosingFocusAndClosingSaveWithoutAnAccountAndSendNothing()
    {
        var server = new FakeServer();
        using var game = new GameDriver(new GameSetup { Server = server });
        game.Player.m_iCoins = 11;
        game.LoseFocus();
        // The coins were changed in memory alone, so finding 11 after a new start shows that
        // losing focus wrote the save.
        game.Start();
        Assert.Equal(11, game.Player.m_iCoins);

        game.Player.m_iCoins = 12;
        game.Restart();
        Assert.Equal(12, game.Player.m_iCoins);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void TheStatusBarGlidesToALargeChangeAndEndsExactly()
    {
        using var game = new GameDriver(new GameSetup { Profile = player => player.m_iBucks = 0 });
        var bucks = Scene.Find<Label>("Menu Canvas/Status Bar/Bucks");
        game.Player.m_iBucks = 1000;
        // The glide is caught about half way. Below 1,000 the label has no group separator, which
        // lets int.Parse read it.
        game.Run(0.3f);
        Assert.InRange(int.Parse(bucks.Text), 400, 650);
        game.Run(1);
        Assert.Equal("1,000", bucks.Text);
    }

    [Theory]
    [InlineData(768, 1024, 0, 1024, 1f)]
    [InlineData(640, 1136, 0, 1136, 1f)]
    [InlineData(960, 1280, 0, 1280, 1.5f)]
    [InlineData(1080, 2340, 212, 1916, 1.5f)]
    [InlineData(1280, 2048, 0, 2048, 2f)]
    public void PagesFillTheUsedPartOfAnyScreen(int width, int height, int bottom, int usedHeight, float scale)
    {
        // The 1080 by 2340 screen is the one not used in full: 212 + 1916 = 2128, which leaves
        // another 212 at the top, so the used part is centred.
        using var game = new GameDriver(new GameSetup { Width = width, Height = height });
        Assert.Equal(bottom, game.App.m_ScreenSafeArea.Y, 1f);
        Assert.Equal(usedHeight, game.App.m_ScreenSafeArea.Height, 1f);
        Assert.Equal(scale, game.App.m_fUIScale);

        MessageBoxMenu.ShowMessage("Title", "Words");
        game.WaitFor(eMenuPages.MESSAGE_BOX);
        var page = game.Find("").Rect.OnScreen(Camera.Main);
        var used = game.App.m_ScreenSafeArea;
        // The distances of both corners are added, so the page may be off by less than one pixel
        // in total.
        Assert.True(Vector2.Distance(page.Min, used.Min) + Vector2.Distance(page.Max, used.Max) < 1);
        Assert.Empty(ScreenChecks.Problems(game));
    }

    [Theory]
    [InlineData("a b", "b")]
    [InlineData("a b c", "c")]
    [InlineData("a b a", "a")]
    [InlineData("a b resume", "b")]
    [InlineData("a b a stop", null)]
    public void OnlyTheLastTrackAskedForIsHeard(string requests, string? heard)
    {
        using var game = new GameDriver(new GameSetup { Language = "" });
        foreach (var request in requests.Split(' '))
        {
            if (request == "stop")
                game.App.StopMusic();
            else if (request == "resume")
                game.App.UnPauseMusic();
            else
                game.App.PlayMusic(request);
            // Track "a" gets a full second to be heard, while the next request follows the others
            // after 0.05 seconds. "a b a" therefore turns back in the middle of a change, and
            // "resume" must not revive the track that was left.
            game.Run(request == "a" ? 1 : 0.05f);
        }

        game.Run(1);
        Assert.Equal(heard, game.App.AudibleMusic);
    }

    [Fact]
    public void TheEighthEffectAtOnceIsDroppedAndALoopPausesWithTheDay()
    {
        using var game = new GameDriver(new GameSetup { Language = "" });
        game.Run(3);
        var effects = Enumerable.Range(0, 8).Select(number => (eSounds)number).ToList();
        effects.ForEach(game.App.PlaySoundFx);
        // Eight effects are requested with no frame between them; the first seven sound and the
        // last is dropped.
        Assert.Equal(effects[..7], effects.Where(game.App.isSfxPlaying));

        game.App.PlaySoundFx(eSounds.RUMMAGE);
        game.App.PlaySoundFx(eSounds.TURBO_LOOP);
        game.App.PauseLoopingSfx();
        Assert.False(game.App.isSfxPlaying(eSounds.RUMMAGE));
        // Stopped while paused, this loop must stay silent after the resume. The other one is
        // still heard ten seconds later.
        game.App.StopSoundFx(eSounds.TURBO_LOOP);
        game.App.ResumeLoopingSfx();
        game.Run(10);
        Assert.Equal((true, false), (game.App.isSfxPlaying(eSounds.RUMMAGE), game.App.isSfxPlaying(eSounds.TURBO_LOOP)));
    }

    [Fact]
    public void PagesAndTheStatusBarFollowTheLanguageAtOnce()
    {
        // The version is one above the build's, so the file counts as newer than the shipped one.
        // It holds just the two texts checked below.
        var german = new Json
        {
            ["sFileName"] = "de_DE",
            ["iVersion"] = BundleVersion.s_iBuildNumber + 1,
            ["iType"] = (int)eDownloadableContentFileType.LANGUAGE,
            ["sData"] = """{"MESSAGE_BOX_MENU_OK_BUTTON":"Gut","STATUS_BAR_XP":"{0} EP"}""",
        };
        using var game = new GameDriver();
        Settings.UpdateDownloadableContentFiles(Json.Array([german]));
        MessageBoxMenu.ShowMessage("Title", "Words");
        // No frame runs between this call and the checks, so the open page and the status bar must
        // change within the call. The button shows "Gut" in capitals.
        Str.GetInstance().SetSelectedLanguage("de_DE");
        Assert.Equal("GUT", game.TextOf("Body/Message Buttons/Ok Button"));
        Assert.Equal("0 EP", Scene.Find<Label>("Menu Canvas/Status Bar/XP").Text);
    }

    [Fact]
    public void SpendingMoreThanTheBalanceTakesNothingAndOpensTheStore()
    {
        using var game = new GameDriver(new GameSetup { Profile = player => player.m_iCoins = 3 });
        Assert.False(game.App.SpendCoins(4, null));
        Assert.Equal((eMenuPages.STORE, 3), (game.Top, game.Player.m_iCoins));
        // Spending the exact balance is allowed: 3 of 3 leaves 0.
        Assert.True(game.App.SpendCoins(3, null));
        Assert.Equal(0, game.Player.m_iCoins);
    }

    [Theory]
    [InlineData(0, true, 13, 301, false)]
    [InlineData(9_000_000, false, 13, 301, false)]
    [InlineData(9_000_000, true, 11, 300, false)]
    [InlineData(9_000_000, true, 11, 301, true)]
    [InlineData(9_000_000, true, 13, 0, true)]
    public void ACoinRewardNeedsRankACompletedAirportAndTimeOrBags(int xp, bool completed, int hours, int bags, bool rewarded)
    {
        using var game = new GameDriver();
        var home = game.Player.m_CurrentAirport;
        // Clearing first makes sure that an airport chosen earlier cannot pass for the result. The
        // cases show that rank and completion are both required, and then either enough hours (13
        // suffice, 11 do not) or more than 300 bags.
        game.App.ClearCoinRewardAirport();
        game.Player.m_iXP = xp;
        game.Player.m_KnownAirports[home.m_iId].m_bCompleted = completed;
        game.Calendar.Advance(TimeSpan.FromHours(hours));
        Analytics.GetInstance().m_nTotalScannedBags = bags;
        game.App.SpawnNewCoinReward();
        Assert.Equal(rewarded ? home : null, game.App.m_CoinRewardAirport);
    }

    [Fact]
    public void AnAdvertIsClosedAfterItsCountdownAndCountsOnce()
    {
        using var game = new GameDriver(new GameSetup { Language = "" });
        game.App.AbortAd();
        game.App.PlayAd(eAdType.MAIN_INTERSTITIAL);
        var close = Scene.Find("Menu Canvas/Advert/Close Button");
        game.Run(4.5f);
        // After 4.5 seconds something still covers the close button, and while the advert is up no
        // other can be played.
        Assert.NotNull(game.Obstacle(close));
        Assert.False(game.App.canPlayAd(eAdType.SECOND_CHANCE));

        game.Tap(close);
        // Aborting an advert that was already closed must not count it twice; exactly one entry is
        // expected.
        game.App.AbortAd();
        game.Step(2);
        Assert.Equal("MAIN_INTERSTITIAL", Assert.Single(Analytics.GetInstance().GetIapStats().Items)["sProductId"].AsString());
        // The cool-down holds back the interstitial but not the BUCKS advert, and it is over after
        // 120 more seconds.
        Assert.Equal((true, false), (game.App.canPlayAd(eAdType.BUCKS), game.App.canPlayAd(eAdType.MAIN_INTERSTITIAL)));
        game.Run(120);
        Assert.True(game.App.canPlayAd(eAdType.MAIN_INTERSTITIAL));
    }

    /// <summary>
    /// The underscore ends a word, so the part behind it survives, and a match inside a longer word
    /// is left alone. Chinese has no spaces, so there the match is found within the run of
    /// characters. One star replaces each character.
    /// </summary>
    [Theory]
    [InlineData("Scunthorpe Assistant", "Scunthorpe Assistant")]
    [InlineData("SHIT_happens99", "****_happens99")]
    [InlineData("Herr Arschloch", "Herr *********")]
    [InlineData("你他妈的好", "你***好")]
    public void TheWordFilterStarsWholeWordsOfAnyLanguage(string name, string cleaned) =>
        Assert.Equal(cleaned, Services.WordFilter.Clean(name));
}
