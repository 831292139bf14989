/*
 * Follows a day past its end: payment, XP, the way to the next day or back to the title, and the
 * second chance after a loss. The driver wins or loses the day at once, or the bot plays it. The
 * tests then tap through the result pages and compare the player's bucks, coins and XP with the
 * director's state.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class ResultsTests : IDisposable
{
    private const string Continue = "Body/Continue Button";

    private readonly GameDriver _game = new(new GameSetup { Profile = DayStart.KnowAllTips });

    private GameMaster Director => _game.GameMaster;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ADayIsPaidOnceHoweverOftenItsResultsOpen()
    {
        _game.StartDay("""{ "iBucksAward": 500 }""");
        var before = _game.Player.m_iBucks;
        Director.AddScore(1230);

        _game.WinDay();
        _game.Open(eMenuPages.MISSION_COMPLETE);

        // 500 for the award and 1230 for the score. Opening the page again must neither pay nor
        // record the day twice.
        Assert.Equal(before + 1730, _game.Player.m_iBucks);
        Assert.Contains("1,730", _game.TextOf("Body/Contents/ResultsContainer/Results/Bucks"));
        Assert.Single(Analytics.GetInstance().GetAccumulatedDays().Items);
    }

    [Fact]
    public void ClosingTheWindowInTheFrameThatCompletesAMissionKeepsItsXP()
    {
        _game.StartMission();
        var mission = Director.m_Mission;
        new DayBot(_game).Play(until: () => _game.Menus.isPageActive(eMenuPages.MISSION_COMPLETE));
        // The page is still appearing, so the restart comes before it has had time to finish.
        // Whatever survives must have been saved by then.
        Assert.Equal(eMenuPageState.APPEARING, _game.Page<MissionCompleteMenu>().m_eState);
        var earned = Director.m_iEarnedXP;

        _game.Restart();

        // Rules out that the comparison below succeeds with too little XP, such as 0 on both
        // sides.
        Assert.True(earned >= mission.GetXPReward(1));
        Assert.Equal(earned, _game.Player.m_iXP);
        Assert.Equal(eMissionStatus.COMPLETED, _game.Player.m_KnownAirports.GetAt(0).Value.GetMissionStatus(0));
    }

    [Fact]
    public void AnEarlierDayHasNoRatingAndLeadsToTheNextWhichIsPaidToo()
    {
        // The first day switches the shop off, and Continue leads from its results into the second
        // day.
        const string Text = """
            { "id": "Two", "name": "MISSION_ROUTINE_NAME", "description": "MISSION_ROUTINE_BRIEF",
              "aDays": [{ "iBucksAward": 10, "bXRayShopEnabled": false }, { "iBucksAward": 200 }] }
            """;
        Assert.True(Json.TryParse(Text, out var json));
        Director.SetMission(new Mission(json), _game.Player.m_CurrentAirport, -1);
        _game.StartChosenDay();
        _game.WinDay();
        Assert.Equal(
            ("Day 1 complete!", false), (_game.TextOf("Header/Title"), _game.Find("Body/Contents/StarsContainer").Active));

        _game.Tap(Continue);
        _game.RunUntil(() => Director.isPlaying);
        Assert.Equal([eMenuPages.INGAME_MENU], _game.Stack);

        _game.WinDay();
        Assert.Equal(
            ("MISSION COMPLETE!", true), (_game.TextOf("Header/Title"), _game.Find("Body/Contents/StarsContainer").Active));
        // 10 from the first day and 200 from the second.
        Assert.Equal(210, _game.Player.m_iBucks);
    }

    [Fact]
    public void QuittingTheFirstMissionFailsItAndLeadsBackToTheTitle()
    {
        _game.StartMission();
        _game.App.PauseRunningDay();
        _game.Tap("Body/Quit Button");
        _game.WaitFor(eMenuPages.MISSION_COMPLETE);
        Assert.Equal("MISSION FAILED", _game.TextOf("Header/Title"));
        // The mission counts as played, not completed, and pays nothing.
        Assert.Equal((eMissionStatus.PLAYED, 0), (Director.GetAirportStatus()!.GetMissionStatus(0), _game.Player.m_iBucks));

        _game.Tap(Continue);
        _game.WaitFor(eMenuPages.FRONT_END);
        Assert.False(Director.m_bRunning);
    }

    [Fact]
    public void TheCoinPriceOfASecondChanceDoublesUntilAMissionIsChosen()
    {
        _game.Player.AddCoins(10);
        _game.StartDay("""{ "fPassengerTime": 10 }""");
        // The price doubles with each use, so 10 coins become 9, 7 and 3. The advert is on offer
        // only the first time, when 9 coins are left after paying.
        ReadOnlySpan<(string, int)> prices = [("PAY 1 COIN", 9), ("PAY 2 COINS", 7), ("PAY 4 COINS", 3)];
        foreach (var (caption, coinsLeft) in prices)
        {
            _game.LoseDay(eGameOverCondition.OUT_OF_TIME);
            var flightTime = Director.m_fFlightTime;
            Assert.Equal((caption, coinsLeft == 9),
                (_game.TextOf("Body/Pay Button"), _game.Find("Body/Watch Video Button").Get<Button>().Enabled));
            _game.Tap("Body/Pay Button");
            // Paying also adds 50 seconds to the flight time.
            Assert.Equal((coinsLeft, flightTime + 50), (_game.Player.m_iCoins, Director.m_fFlightTime));
            _game.RunUntil(() => Director.isPlaying);
        }

        _game.LoseDay(eGameOverCondition.OUT_OF_TIME);
        _game.Tap("Body/Pay Button");
        // The fourth chance would cost 8 coins. With 3 left the tap changes nothing: no coins go,
        // no chance is counted and the day stays stopped.
        Assert.Equal((3, 3, false), (_game.Player.m_iCoins, Director.m_nSecondChance, Director.isPlaying));

        // Choosing a mission sets the price back to one coin.
        _game.StartMission();
        _game.LoseDay(eGameOverCondition.OUT_OF_TIME);
        Assert.Equal("PAY 1 COIN", _game.TextOf("Body/Pay Button"));
    }

    [Fact]
    public void AnAdvertGivesAStarBackAndWithoutTheFocusTheDayWaitsOnThePausePage()
    {
        _game.StartMission();
        Director.m_nSecurityStars = 0;
        _game.LoseDay(eGameOverCondition.SECURITY_BREACH);
        _game.Tap("Body/Watch Video Button");
        _game.CloseAdvert();

        // The focus is lost before the day resumes. The star must still be granted, but the day
        // has to wait on the pause page instead of running unseen.
        _game.LoseFocus();
        _game.WaitFor(eMenuPages.PAUSE_MENU);

        Assert.Equal([eMenuPages.INGAME_MENU, eMenuPages.PAUSE_MENU], _game.Stack);
        Assert.Equal((1, false), (Director.m_nSecurityStars, Director.isPlaying));
    }
}
