/*
 * Checks how finished smuggling missions are settled: who comes home, who is lost, what is paid
 * and what reaches the save. Outgoing missions are fed in as server listings on the map, and
 * incoming ones by starting a day with a smuggler in it. The tests then tap through the report
 * pages and compare the live player with SavedPlayer, which reads the save afresh. The number
 * given to Listing serves both as the mission's id and as the id of its collectable. xUnit builds
 * the class anew for each case, so each starts with its own game and a crew of three.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Dev.SmugglingStart;
using static ClearToBoard.Game.eSmugglingMissionCompletionStatus;

namespace ClearToBoard.Game.Tests;

public sealed class SettlingTests : IDisposable
{
    /// <summary>
    /// With this power-up a failed mission does not cost the sender the smuggler, and a caught
    /// smuggler cannot be recruited.
    /// </summary>
    private const int GetawayCar = 4;
    private const string Next = "Body/Next Button";

    private readonly GameDriver _game = new(WithCrew(3));

    private List<Smuggler> Crew => _game.Player.m_lSmugglers;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachReportIsSettledInTurnAndSavedAtOnce()
    {
        // A fourth smuggler is needed for the four outcomes: success, timeout, failure, and
        // failure with a getaway.
        _game.Player.AddSmuggler(new Smuggler(1));
        var (through, forgotten, lost, escaped) = (Crew[0], Crew[1], Crew[2], Crew[3]);
        _game.ListOnMap(
            Listing(1, through, SUCCESSFULL), Listing(2, forgotten, TIMEOUT),
            Listing(3, lost, FAILED), Listing(4, escaped, FAILED, GetawayCar));
        // All four are away, so there is nobody to be the current smuggler.
        Assert.Null(_game.Player.m_CurrentSmuggler);
        OpenFirstReport();
        // The first report is already open, so three taps lead to the fourth and last, whose
        // button reads DONE.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal("NEXT REPORT", _game.TextOf(Next));
            _game.Tap(Next);
        }

        Assert.Equal("DONE", _game.TextOf(Next));
        Assert.False(_game.Player.anySmugglerOnMission());
        Assert.Same(through, _game.Player.m_CurrentSmuggler);
        // The save is read before DONE is tapped, so settling must not wait until the reports are
        // left.
        var saved = SavedPlayer();
        // The lost smuggler is gone. A timeout counts as a win just like a success, while an
        // escape keeps the smuggler without a win.
        Assert.Equal(
            [(through.m_iId, 1), (forgotten.m_iId, 1), (escaped.m_iId, 0)],
            saved.m_lSmugglers.Select(each => (each.m_iId, each.m_nWins)));
        Assert.Equal([1, 2], saved.m_Collectables.Keys);
    }

    [Fact]
    public void AReportIsPaidOnceHoweverOftenItIsOpenedOrListed()
    {
        var listing = Listing(5, Crew[0], SUCCESSFULL);
        _game.ListOnMap(listing);
        OpenFirstReport();
        _game.Tap(Next);
        _game.WaitFor(eMenuPages.MAIN);
        Assert.Empty(_game.App.m_lOutgoingSmugglingMissions);

        // Reopening the results and listing the same mission twice more are the two ways in which
        // a second payment could slip in.
        _game.Open(eMenuPages.SMUGGLING_RESULTS);
        for (var reply = 0; reply < 2; reply++)
            _game.App.UpdateSmugglingMissions(Json.Array(listing));

        Assert.Null(_game.App.GetNextSmugglingMissionReport());
        Assert.Equal((1, 1), (Held(5), Crew[0].m_nWins));
    }

    [Fact]
    public void ACatchStandsWhenTheServerDropsTheMissionBeforeTheResults()
    {
        var mission = _game.StartSmugglingDay(Listing(6, null));
        _game.GameMaster.EarnBucks(120);
        _game.Catch(mission.m_Smuggler);
        // The server's empty answer arrives between the catch and the results, and must not take
        // the mission away from the day in progress.
        _game.App.UpdateSmugglingMissions(Json.Null);
        _game.GameMaster.ShowSmugglingResults();
        _game.WaitFor(eMenuPages.SMUGGLING_RESULTS);

        Assert.Equal("YOU WIN!", _game.TextOf("Body/PlayersPanel/Outcome/Title"));
        // Of these bucks 120 were earned during the day, and the save must already hold them while
        // the results are on show.
        Assert.Equal((5120, 0), (SavedPlayer().m_iBucks, mission.m_Smuggler.m_nWins));

        // Backing out of the offer and taking it up again pays nothing more.
        var held = Held(6);
        _game.Tap(Next);
        _game.Tap("Header/Close Button");
        _game.Tap(Next);
        _game.WaitFor(eMenuPages.SMUGGLER_RECRUIT);
        Assert.Equal((5120, held), (_game.Player.m_iBucks, Held(6)));
    }

    /// <summary>
    /// Nobody is behind bars either because the smuggler got through or because the getaway car
    /// freed the one who was caught.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, GetawayCar)]
    public void WithNobodyBehindBarsTheDayLeadsToTheMap(bool caught, int powerUp)
    {
        var mission = _game.StartSmugglingDay(Listing(7, null, powerUp: powerUp));
        _game.GameMaster.Pause(true);
        if (caught)
            _game.Catch(mission.m_Smuggler);
        _game.GameMaster.ShowSmugglingResults();
        _game.Tap(Next);

        Assert.Equal(eMenuPages.WIPE, _game.Top);
        // The one flag is expected twice: the mission records the catch, and the collectable is
        // kept just when there was one, even though the smuggler then escaped.
        Assert.Equal((caught, caught), (mission.WasCaught, Held(7) > 0));
        Assert.True(SavedPlayer().isSmugglingMissionCompleted(7));
    }

    /// <summary>
    /// For the sender the getaway is told only when the mission failed with the car. For the
    /// receiver the car alone is enough, even if the smuggler got through.
    /// </summary>
    [Theory]
    [InlineData(false, FAILED, GetawayCar, true)]
    [InlineData(false, FAILED, 0, false)]
    [InlineData(false, SUCCESSFULL, GetawayCar, false)]
    [InlineData(true, FAILED, GetawayCar, true)]
    [InlineData(true, SUCCESSFULL, GetawayCar, true)]
    public void TheGetawayIsToldBesideTheSmugglersStatus(
        bool incoming, eSmugglingMissionCompletionStatus result, int powerUp, bool told)
    {
        const string Section = "Body/PlayersPanel/Outcome/SmugglerSection";
        if (incoming)
        {
            var mission = _game.StartSmugglingDay(Listing(8, null, powerUp: powerUp));
            _game.GameMaster.Pause(true);
            // The outcome of an incoming mission is not listed but acted out: a catch stands for
            // FAILED, and no catch for SUCCESSFULL.
            if (result == FAILED)
                _game.Catch(mission.m_Smuggler);
            _game.GameMaster.ShowSmugglingResults();
            _game.WaitFor(eMenuPages.SMUGGLING_RESULTS);
        }
        else
        {
            _game.ListOnMap(Listing(8, Crew[0], result, powerUp));
            OpenFirstReport();
        }

        Assert.Equal((true, told), (_game.Find($"{Section}/Status").Active, _game.Find($"{Section}/Escape").Active));
        Assert.NotEmpty(_game.TextOf($"{Section}/Status/Text"));
    }

    [Fact]
    public void TheMissionListShowsTheFinishedMissionsFirstAndOnlyTheyCanBeRead()
    {
        _game.Player.AddSmuggler(new Smuggler(1));
        _game.Player.AddSmuggler(new Smuggler(2));
        _game.ListOnMap(
            Listing(1, Crew[0], powerUp: 3), Listing(2, Crew[1], SUCCESSFULL), Listing(3, Crew[2]),
            Listing(4, Crew[3], FAILED), Listing(5, Crew[4], TIMEOUT, powerUp: GetawayCar));
        _game.Tap("Daytime/Smuggling Button");
        _game.WaitFor(eMenuPages.SMUGGLING_MISSIONS);

        // Finished missions come first and each group keeps its listed order, so 1 to 5 turn into
        // 2, 4, 5, 1, 3.
        var panels = Enumerable.Range(0, 5).Select(i => _game.Find($"Body/Scroll View/Content/Page_{i}")).ToList();
        Assert.Equal(
            ["1/5 #002", "2/5 #004", "3/5 #005", "4/5 #001", "5/5 #003"],
            panels.Select(panel => $"{panel.Find<Label>("Title").Text} {panel.Find<Label>("Collectable Number").Text}"));
        Assert.Equal(
            [true, true, true, false, false], panels.Select(panel => panel.Find("Status/Results Button").Active));
        // The power-up number reads as a set of bits, one for each icon: 4 lights icon 3 on the
        // third panel, and 3, being 1 + 2, lights icons 1 and 2 on the fourth.
        Assert.Equal(
            ["", "", "3", "12", ""],
            panels.Select(panel => string.Concat(panel.Find("PowerUps").Children.Where(icon => icon.Active).Select(icon => icon.Name))));
    }

    [Fact]
    public void ASmugglerWhoseMissionIsNoLongerListedComesHome()
    {
        _game.ListOnMap(Listing(1, Crew[0]), Listing(2, Crew[1]), Listing(3, Crew[2]));
        // The second listing leaves out mission 2, which frees its smuggler. With the others still
        // away, that one becomes the current smuggler.
        _game.App.UpdateSmugglingMissions(Json.Array(Listing(1, Crew[0]), Listing(3, Crew[2])));

        Assert.Equal([true, false, true], Crew.Select(smuggler => smuggler.isOnMission()));
        Assert.Same(Crew[1], _game.Player.m_CurrentSmuggler);
    }

    [Fact]
    public void TheStatusPageShowsNoTimeThatItCannotKnowAndDoesNotOpenEmpty()
    {
        // One date cannot be parsed and the other lies in the future; both must read as zero time
        // rather than fail or go negative.
        var (garbled, early) = (Listing(2, Crew[1]), Listing(3, Crew[2]));
        (garbled["sCreationDate"], early["sCreationDate"]) = ("soon", "2099-01-01 00:00:00");
        _game.ListOnMap(Listing(1, Crew[0]), garbled, early);
        _game.Page<SmugglerStatusMenu>().m_Airport = Airport.GetAirport(AirportId);
        _game.Open(eMenuPages.SMUGGLER_STATUS);
        // Going back from the first mission wraps round to the last, so the order is 1, 3, 2 and
        // then 1 again.
        foreach (var time in (string[])["26 h 5 min", "0 h 0 min", "0 h 0 min", "26 h 5 min"])
        {
            Assert.Equal($"Sent {time} ago", _game.TextOf("Body/Mission/Status/Waiting/Time"));
            _game.Tap("Body/Previous Button");
        }

        _game.ListOnMap();
        // The page is pushed directly because it is not expected to come up: with no missions the
        // stack must still hold the map alone.
        _game.Menus.PushPage(eMenuPages.SMUGGLER_STATUS);
        Assert.Equal([eMenuPages.MAIN], _game.Stack);
        _game.WaitForMap();
    }

    [Fact]
    public void OnTheStatusPageAPendingReportIsGreyAndDeadAndAFinishedOneOpens()
    {
        const string Report = "Body/Mission/Status/Results Button";
        _game.ListOnMap(Listing(1, Crew[0]), Listing(2, Crew[1], SUCCESSFULL));
        _game.Page<SmugglerStatusMenu>().m_Airport = Airport.GetAirport(AirportId);
        _game.Open(eMenuPages.SMUGGLER_STATUS);
        var (grey, green) = (_game.App.GetUISprite(eUISprite.BUTTON_GREY), _game.App.GetUISprite(eUISprite.BUTTON_GREEN));

        // Both missions are visited whichever comes first, and each visit works out from the
        // waiting panel what the button should look like.
        for (var shown = 0; shown < 2; shown++)
        {
            var (button, pending) = (_game.Find(Report), _game.Find("Body/Mission/Status/Waiting").Active);
            Assert.Equal((true, !pending, pending ? grey : green),
                (button.Active, button.Get<Button>().Enabled, button.First<Image>().Sprite));
            if (pending)
            {
                // The press goes to the screen position, as a player's would, and half a second
                // passes in which a page could open.
                _game.TapAt(_game.PositionOf(button));
                _game.Run(0.5f);
                Assert.Equal(eMenuPages.SMUGGLER_STATUS, _game.Top);
            }

            _game.Tap("Body/Next Button");
        }

        // Two steps through two missions lead back to the first one shown; if that is the pending
        // one, another step reaches the finished one.
        if (_game.Find("Body/Mission/Status/Waiting").Active)
            _game.Tap("Body/Next Button");
        _game.Tap(Report);
        _game.WaitFor(eMenuPages.SMUGGLING_RESULTS);
    }

    /// <summary>What a crash would leave, since leaving properly saves anyway.</summary>
    internal static Player SavedPlayer()
    {
        // A fresh Player knows only what was written, so a change still held in memory alone does
        // not show.
        var player = new Player();
        player.Load();
        return player;
    }

    /// <summary>
    /// A collectable that the player does not own counts as zero.
    /// </summary>
    private int Held(int collectableId) => _game.Player.GetCollectable(collectableId)?.m_nQuantity ?? 0;

    /// <summary>
    /// Needs a finished mission on the map. Finished ones are listed first, so the first panel has
    /// a report to open.
    /// </summary>
    private void OpenFirstReport()
    {
        _game.Tap("Daytime/Smuggling Button");
        _game.Tap("Body/Scroll View/Content/Page_0/Status/Results Button");
        _game.WaitFor(eMenuPages.SMUGGLING_RESULTS);
    }
}
