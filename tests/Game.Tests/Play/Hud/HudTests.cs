/*
 * Plays short stretches of a day through the fixture's game driver and checks what the HUD shows,
 * pays and ignores. A test starts a day, forces a moment by writing the director's fields or
 * calling it directly, lets frames pass with Run, Step or RunUntil, then reads labels and objects
 * by their scene path. Nothing moves between those calls, so the order of writes and steps decides
 * which state the HUD sees.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class HudTests : HudFixture
{
    [Fact]
    public void A_new_day_shows_its_own_figures_before_it_runs()
    {
        StartQuietDay();
        Director.AddScore(500);
        Game.Run(3);
        Assert.Equal("500", Game.TextOf("HUD/ScoreField/Text/Value"));

        // The second day is started and its page pushed without running a frame. The labels must
        // therefore be set on opening, or the 500 of the first day would still stand there. 59.2
        // seconds read as 1:00 because the clock rounds up to whole seconds.
        Director.StartDay();
        Director.m_fFlightTime = 59.2f;
        Game.Menus.PushPage(eMenuPages.INGAME_MENU);

        Assert.Equal(("0", "1:00"), (Game.TextOf("HUD/ScoreField/Text/Value"), Game.TextOf("HUD/TimeField/Text/Value")));
    }

    [Fact]
    public void A_departure_pays_the_time_left_once_and_waits_out_a_pause()
    {
        StartQuietDay("\"aAircrafts\": [1, 2],");
        Game.RunUntil(() => Hud.m_eAircraftState == eAirCraftState.MOVE_OUT, 60);
        Director.m_fFlightTime = 12.61f;
        Game.RunUntil(() => Hud.m_eAircraftState == eAirCraftState.OUT);
        // The pause falls between the departure and the payment. After five paused seconds and two
        // more frames the score must still be 0, so the wait before the payment cannot run on
        // paused time.
        Director.Pause(true);
        Game.Run(5);
        Director.Pause(false);
        Game.Step(2);
        Assert.Equal((0, "0:13 to spare"), (Director.m_iScore, Game.TextOf("OnTime/Backdrop/Time")));

        Game.RunUntil(Hud.isAirCraftReady);

        // The pay follows the exact time and not the label: 12.61 seconds at 20 points give 252,
        // while the 13 seconds shown would give 260.
        Assert.Equal((252, "2/2"), (Director.m_iScore, Game.TextOf("HUD/AirplaneField/Text/Value")));
    }

    [Theory]
    [InlineData(false, eMenuPages.SECOND_CHANCE)]
    [InlineData(true, eMenuPages.SMUGGLING_RESULTS)]
    public void A_lost_day_ignores_the_buttons_and_moves_on_after_its_banner(bool smuggling, eMenuPages next)
    {
        Equip(0, eScannerPowerUp.TIME_WARP);
        if (smuggling)
            Game.StartSmugglingDay();
        else
            StartQuietDay();
        // With no flight time left, the next step loses the day. The page must still be up 2.5
        // seconds later and give way within one more.
        Director.m_fFlightTime = 0;
        Game.Step();

        Array.ForEach(["HUD/Pause Button", "Scanner/ScannerButtons/Item Log Button", Slot(0)], Game.Tap);
        Game.Run(2.5f);
        Assert.Equal(eMenuPages.INGAME_MENU, Game.Top);
        // A slot that is still ready shows that the tap on it did not start the power-up.
        Assert.True(Hud.m_aPowerUps[0]!.isReady);

        Game.RunUntil(() => Game.Top == next, 1);
    }

    [Fact]
    public void The_game_over_banners_keep_the_days_speed_while_the_lost_day_stands_still()
    {
        StartQuietDay("\"fGameSpeed\": 2,");
        Director.m_fFlightTime = 0;
        Game.Step(2);

        Assert.True(Director.m_bPause);
        Assert.Equal([2f, 2f], ((string[])["TimesUp", "TotalSecurityBreach"]).Select(path => Game.Find(path).Get<Animator>().Speed));
    }

    [Fact]
    public void A_streak_that_starts_while_the_last_badge_is_falling_gets_its_own()
    {
        StartQuietDay();
        Director.UpgradeSuperScannerStreakBonus(1);
        Game.Run(1);
        Director.ClearSuperScannerStreakBonus();
        // After 0.3 seconds the old badge is still falling. The end of that fall must not hide the
        // badge of the new streak, which is why the test looks again two seconds later.
        Game.Run(0.3f);
        Director.UpgradeSuperScannerStreakBonus(1);
        Game.Run(2);
        Assert.True(Game.Find("BonusBadge").Active);

        Director.ClearSuperScannerStreakBonus();
        Game.Run(2);
        Assert.False(Game.Find("BonusBadge").Active);
    }

    [Fact]
    public void The_smuggler_notice_follows_one_smuggler_at_a_time_and_hides_what_a_sneaky_one_carries()
    {
        StartQuietDay("\"fSmugglerProbability\": 1,");
        Game.RunUntil(() => Hud.m_bCollectableNotificationOn, 10);
        var anchor = Hud.Owner.Find("CollectableNotification/Collectable/Collectable Button/Collectable Anchor");
        var (first, second) = Director.m_Queue.m_lWaiting.Where(passenger => passenger.m_Smuggler != null).ToArray() switch
        {
            [var a, var b, ..] => (a, b),
            _ => throw new InvalidOperationException("two smugglers were to wait"),
        };
        // Destroyed models can still be among the anchor's children, so they are left out before
        // Single insists on one.
        SceneObject Shown() => anchor.Children.Single(model => !model.IsDestroyed);
        var shown = Shown();

        // The notice belongs to the first smuggler, so neither the arrival nor the miss of the
        // second may change or close it.
        Hud.SetSmuggleNotification(IngameMenu.SmugglerInQueue, second);
        Hud.SetSmuggleNotification(IngameMenu.SmugglerMissed, second);
        Assert.True(Hud.m_bCollectableNotificationOn);
        Assert.Same(shown, Shown());

        Hud.SetSmuggleNotification(IngameMenu.SmugglerCaught, first);
        Assert.False(Hud.m_bCollectableNotificationOn);

        var loot = second.m_Smuggler!.m_Collectable!.GetPreFab()!.Name;
        // The two values sit on either side of the limit: below 0.5 the real collectable is shown,
        // from 0.5 on the unknown one. Each round closes its notice, since an open one would block
        // the next.
        foreach (var (fSneak, sModel) in new[] { (0.49f, loot), (0.5f, App.s_Instance.m_UnknownCollectable.Name) })
        {
            second.m_Smuggler.m_fSneakSkill = fSneak;
            Hud.SetSmuggleNotification(IngameMenu.SmugglerInQueue, second);
            Assert.Equal((true, sModel), (Hud.m_bCollectableNotificationOn, Shown().Name));
            Hud.SetSmuggleNotification(IngameMenu.SmugglerMissed, second);
        }
    }

    [Fact]
    public void The_hud_allocates_nothing_while_its_figures_stand_still()
    {
        StartQuietDay(beforeStart: () => Equip(0, eScannerPowerUp.TIME_WARP));
        Game.WaitForBag();
        Game.Tap(Slot(0));
        Game.Run(0.5f);

        // The half second before this lets the running power-up and the labels settle. The counter
        // covers this thread alone, and only the HUD is ticked, so other work of the game does not
        // count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            Hud.Tick(Clock.FrameTime);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
