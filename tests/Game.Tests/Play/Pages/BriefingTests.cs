/*
 * Walks the pages between the title and a running day: the welcome page, the mission selection and
 * the mission's introduction. Tests set the player's XP, mission states or airport first, then
 * open a page and tap through it or read what it shows. Each test has its own game, so changes to
 * the profile do not reach the next one.
 */
using ClearToBoard.Dev;
using static ClearToBoard.Game.eMissionStatus;

namespace ClearToBoard.Game.Tests;

/// <summary>The pages that lead into a day.</summary>
public sealed class BriefingTests : IDisposable
{
    private readonly GameDriver _game = new(new GameSetup { Profile = DayStart.KnowAllTips });

    private Airport Home => _game.Player.m_CurrentAirport;
    private AirportStatus Status => _game.Player.GetAirportStatus(Home.m_iId)!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both conditions are needed: 5000 XP and a completed airport. One point less, or an open
    /// airport, leads to the tutorials page with an explanation instead.
    /// </summary>
    [Theory]
    [InlineData(4999, true, eMenuPages.TUTORIALS_MENU)]
    [InlineData(5000, false, eMenuPages.TUTORIALS_MENU)]
    [InlineData(5000, true, eMenuPages.MISSION_INTRO)]
    public void FreePlayNeedsTheRankAndTheAirportAndOtherwiseSaysSo(int xp, bool completed, eMenuPages opens)
    {
        (_game.Player.m_iXP, Status.m_bCompleted) = (xp, completed);
        OpenMissionSelect();

        _game.Tap("Body/Contents/Free Play/Button");

        Assert.Equal(opens, _game.Top);
    }

    [Fact]
    public void OnlyAnOpenMissionLeadsThroughItsIntroIntoTheDay()
    {
        OpenMissionSelect();
        // Obstacle names what keeps a button from being tapped, so a result other than null means
        // the second mission is closed.
        Assert.NotNull(_game.Obstacle(_game.Find("Body/Contents/Mission Select 1/Button")));

        _game.Tap("Body/Contents/Mission Select 0/Button");
        _game.Tap("Body/Continue Button");
        _game.RunUntil(() => _game.GameMaster.isPlaying);

        Assert.Same(Home.GetMission(0), _game.GameMaster.m_Mission);
    }

    [Fact]
    public void TheSpecialEntryOpensByItselfAndPrefersAWaitingSmuggler()
    {
        _game.ReceiveSmuggler(Home);
        // The index -1 asks for the special entry instead of a mission. The request is made before
        // the page opens, and the introduction must then follow without a tap.
        _game.Page<MissionSelectMenu>().OpenMissionInfo(-1);
        OpenMissionSelect();
        _game.WaitFor(eMenuPages.MISSION_INTRO);

        Assert.NotNull(_game.GameMaster.m_SmugglingMission);
        Assert.Equal((true, false), (_game.Find("Body/Contents/Pvp").Active, _game.Find("Body/Contents/MissionInfo").Active));
    }

    /// <summary>
    /// Length and colour are separate ratings. A short passenger time lights one part and a high
    /// speed all ten, yet both use the colour for a hard day.
    /// </summary>
    [Theory]
    [InlineData("""{ "fPassengerTime": 2 }""", "Time", 1, 0xe8503f)]
    [InlineData("""{ "fPassengerTime": 10 }""", "Time", 10, 0x35b86b)]
    [InlineData("""{ "fGameSpeed": 1 }""", "Speed", 1, 0x35b86b)]
    [InlineData("""{ "fGameSpeed": 3 }""", "Speed", 10, 0xe8503f)]
    [InlineData("""{ "afPassengerDifficultyWeights": [0.25, 0.5, 0.25, 0] }""", "Difficulty", 6, 0xffc43d)]
    public void TheBarsRateTheDay(string day, string bar, int lit, uint color)
    {
        _game.StartDay(day);
        _game.Open(eMenuPages.MISSION_INTRO);

        var parts = _game.Find($"Body/MissionStats/{bar}/Bar").Children;
        // Counting by colour checks both at once, since parts that are unlit or in another colour
        // are not counted.
        Assert.Equal(lit, parts.Count(part => part.Get<Image>().Color == Color.Hex(color)));
    }

    [Fact]
    public void TheWelcomeFollowsTheTrainingAndNoHeaderSticks()
    {
        (eMissionStatus First, eMissionStatus Second, bool FromTitle, int Message, string Header)[] visits =
        [
            (COMPLETED, PLAYED, true, 1, "WELCOME BACK!"),
            (AVAILABLE, LOCKED, true, 1, "WELCOME, OFFICER!"),
            (PLAYED, LOCKED, true, 2, "WELCOME BACK!"),
            (COMPLETED, AVAILABLE, true, 2, "WELCOME BACK!"),
            (COMPLETED, AVAILABLE, false, 2, "NICE WORK!"),
            (PLAYED, LOCKED, false, 4, "CHIN UP!"),
            (COMPLETED, PLAYED, false, 4, "CHIN UP!"),
            (COMPLETED, COMPLETED, true, 3, "YOU'RE CLEARED!"),
        ];
        // All visits use the same game, so a header left over from the visit before would show up
        // as a wrong text.
        foreach (var (first, second, fromTitle, message, header) in visits)
        {
            Status.m_aeMissionStatus = [first, second];
            // The page tells an arrival from the title by what lies below it on the stack, so the
            // stack is emptied and the title put back only where the row asks for it.
            _game.Menus.ClearStack();
            if (fromTitle)
                _game.Open(eMenuPages.FRONT_END);
            _game.Open(eMenuPages.WELCOME_MENU);

            // Single also fails if the message of an earlier visit is still active beside the new
            // one.
            var shown = Assert.Single(
                _game.Find("backdrop").Children,
                child => child.Active && child.Name.StartsWith("Message", StringComparison.Ordinal));
            Assert.Equal(($"Message{message}", header), (shown.Name, shown.First<Label>().Text));
        }

        // This acts on the page left by the last row, where both missions are completed.
        _game.Tap("backdrop/Image Container/Image/ground/Continue Button");
        _game.RunUntil(() => _game.Menus.isPageActive(eMenuPages.MAIN));
    }

    [Fact]
    public void ThePictureFollowsTheAirport()
    {
        // The query is lazy: the visits happen while Distinct runs through it below, and a second
        // enumeration would repeat them. The first airport is set before the page opens, the
        // second while it is open, so the picture must follow both ways.
        var pictures = Airport.s_Airports.Where(airport => airport.GetNumMissions() <= 2).Take(2).Select(airport =>
        {
            _game.Page<MissionSelectMenu>().SetAirport(airport);
            if (_game.Top != eMenuPages.MISSION_SELECT)
                _game.Open(eMenuPages.MISSION_SELECT);
            _game.Run(0.1f);
            return _game.Find("Body/Contents/Illustration/View/Land").Get<Image>().Sprite!.Name;
        });

        Assert.Equal(2, pictures.Distinct().Count());
    }

    private void OpenMissionSelect()
    {
        // The airport is set first so that the page opens on it.
        _game.Page<MissionSelectMenu>().SetAirport(Home);
        _game.Open(eMenuPages.MISSION_SELECT);
    }
}
