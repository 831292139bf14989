/*
 * Photographs the pages around a working day in two booted games. The first serves Training, which
 * loses a day and then wins it. The second has the Veteran profile and is shared by Briefings,
 * ItemLog, Results and Courtroom, in that order. These four hand on their state: ItemLog starts
 * the mission that Briefings set last, and Courtroom leaves from the page where Results ended.
 */
namespace ClearToBoard.Dev;

/// <summary>The pages before, during and after a day.</summary>
public sealed class DayPagesLeg : ITourLeg
{
    private const string ItemLogButton = "Scanner/ScannerButtons/Item Log Button";

    public string Name => "day-pages";

    public void Run(Tour tour)
    {
        Training(tour, tour.Boot(new GameSetup { Profile = DayStart.KnowAllTips }));
        var game = tour.Boot(new GameSetup { Profile = Veteran });
        Briefings(tour, game);
        ItemLog(tour, game);
        Results(tour, game);
        Courtroom(tour, game);
    }

    /// <summary>
    /// Profile for the second game. The XP comes before ClearNewRank, since it is the XP that can
    /// bring a new rank to clear. The log book receives an entry for each item of the NORMAL
    /// category, which gives ItemLog something to show.
    /// </summary>
    private static void Veteran(Player player)
    {
        player.KnowAllTips();
        player.AddXP(Player.s_aRankXP[(int)ePlayerRank.PRO]);
        player.ClearNewRank();
        foreach (var item in Item.s_Items.Where(item => item.m_eCategory == eItemCategory.NORMAL))
            player.AddLogBookEntry(item.m_iId, false);
    }

    /// <summary>
    /// Plays through welcome, pause, defeat and second chance, then returns to the welcome page and
    /// lets a DayBot win the day. The welcome page is thus met three times, as new, again and
    /// praise, and its state depends on the result just before it.
    /// </summary>
    private static void Training(Tour tour, GameDriver game)
    {
        const string Continue = "backdrop/Image Container/Image/ground/Continue Button";
        game.Tap("Continue Button");
        tour.Visit(eMenuPages.WELCOME_MENU);
        game.Tap(Continue);
        // Short enough to catch the welcome page while it is still closing; the wait for isPlaying
        // below lets it finish.
        game.Run(0.35f);
        tour.Photograph("closing");
        game.RunUntil(() => game.GameMaster.isPlaying);
        game.Tap(ItemLogButton);
        tour.Visit(eMenuPages.ITEM_LOG, "empty");
        game.Tap("Header/Close Button");
        game.Tap("HUD/Pause Button");
        tour.Visit(eMenuPages.PAUSE_MENU);
        game.Tap("Body/Resume Button");
        game.WaitFor(eMenuPages.INGAME_MENU);

        game.LoseDay(eGameOverCondition.OUT_OF_TIME);
        tour.Visit(eMenuPages.SECOND_CHANCE, "time");
        game.Tap("Body/No Thanks Button");
        tour.Visit(eMenuPages.MISSION_COMPLETE, "failed", 2);
        game.Tap("Body/Continue Button");
        tour.Visit(eMenuPages.WELCOME_MENU, "again");
        game.Tap(Continue);
        game.RunUntil(() => game.GameMaster.isPlaying);
        new DayBot(game).Play();
        tour.Visit(eMenuPages.MISSION_COMPLETE, settleSeconds: 3);
        game.Tap("Body/Continue Button");
        tour.Visit(eMenuPages.WELCOME_MENU, "praise");
    }

    private static void Briefings(Tour tour, GameDriver game)
    {
        // The airport with the most missions gives the fullest selection page. If several tie,
        // MaxBy takes the first of them.
        var (home, largest) = (game.Player.m_CurrentAirport, Airport.s_Airports.MaxBy(airport => airport.GetNumMissions())!);
        Wipe.GoTo(eWipeDestination.MAP);
        game.WaitFor(eMenuPages.MAIN);
        // Progress is written straight into the player's status instead of being played, and
        // before Select opens the page that shows it.
        game.Player.GetAirportStatus(home.m_iId)!.UpdateMissionStatus(0, eMissionStatus.COMPLETED, 2, 0);
        Select(home, null);
        Brief("Mission Select 1", null);

        game.Player.GetAirportStatus(home.m_iId)!.UpdateMissionStatus(1, eMissionStatus.COMPLETED, 3, 0);
        game.App.m_CoinRewardAirport = home;
        Select(home, "coins");
        Brief("Free Play", "coins");

        // First finds an airport that is linked to the largest one and throws if there is none. It
        // is added to the player's connections before the largest is unlocked.
        game.Player.AddConnectingAirports(Airport.s_Airports.First(airport => airport.IsIdConnected(largest.m_iId)).m_iId);
        game.Player.UnlockAirport(largest);
        game.ReceiveSmuggler(largest);
        Select(largest, "full");
        Brief("Smuggling Mission", "smuggler");
        foreach (var allowed in (bool[])[true, false])
        {
            // Picks the mission whose first day has the longest list of the wanted kind. A missing
            // list has a null length, which ranks below every number, so lengths of null, 2 and 5
            // lead to the mission with 5. The allowed list goes first, so the prohibited one is
            // the mission left set at the end.
            var mission = Mission.s_Missions.MaxBy(
                each => (allowed ? each.GetDay(0).m_aAllowedItems : each.GetDay(0).m_aProhibitedItems)?.Length)!;
            game.GameMaster.SetMission(mission, largest, 1);
            game.Open(eMenuPages.MISSION_INTRO);
            tour.Visit(eMenuPages.MISSION_INTRO, allowed ? "allowed" : "prohibited");
        }

        // The airport must be set on the page before it is opened. The page is left open, since
        // Brief taps an entry on it.
        void Select(Airport airport, string? state)
        {
            game.Page<MissionSelectMenu>().SetAirport(airport);
            game.Open(eMenuPages.MISSION_SELECT);
            tour.Visit(eMenuPages.MISSION_SELECT, state);
        }

        // Expects the selection page to be open with the named entry on it, and returns there, so
        // that another Select or Brief can follow.
        void Brief(string entry, string? state)
        {
            game.Tap($"Body/Contents/{entry}/Button");
            tour.Visit(eMenuPages.MISSION_INTRO, state);
            game.Tap("Header/Close Button");
            game.WaitFor(eMenuPages.MISSION_SELECT);
        }
    }

    /// <summary>
    /// Starts the day of the mission set last in Briefings, the one with the longest prohibited
    /// list, and photographs the log by rule, by item and as X-ray.
    /// </summary>
    private static void ItemLog(Tour tour, GameDriver game)
    {
        game.StartChosenDay();
        // Marks the last illegal entry as new before the log is opened. The list must not be
        // empty, or the index throws.
        game.Player.m_lLogBookIllegalItems[^1].m_bNew = true;
        game.Tap(ItemLogButton);
        tour.Visit(eMenuPages.ITEM_LOG, "rule");
        game.Tap("Header/Tabs/Prohibited");
        tour.Visit(eMenuPages.ITEM_LOG);
        game.Tap("Header/Tabs/Allowed");
        game.Tap("Header/Button");
        game.Drag("BodyBehind/Allowed Scroll View", new Vector2(0, 280), rest: 0.3f);
        tour.Visit(eMenuPages.ITEM_LOG, "xray");
    }

    private static void Results(Tour tour, GameDriver game)
    {
        var director = game.GameMaster;
        // Replaces the mission left over from Briefings with free play, and both days started
        // below use it.
        director.SetMission(Mission.GetMission(Mission.FreePlayId), game.Player.m_CurrentAirport, -1, null, true);
        game.StartChosenDay();
        game.LoseDay(eGameOverCondition.SECURITY_BREACH);
        tour.Visit(eMenuPages.SECOND_CHANCE);

        game.StartChosenDay();
        director.SetColorGameCompleted(1);
        director.SetColorGameCompleted(3);
        // Traced through, the three smugglers get the collectables at positions 0, 12 and 24, and
        // only the middle one, i = 1, is not caught. The list of collectables therefore needs at
        // least 25 entries.
        for (var i = 0; i < 3; i++)
        {
            var smuggler = director.GetNextSmuggler(bForce: true)!;
            (smuggler.m_bCaught, smuggler.m_Collectable) = (i != 1, Collectable.s_Collectables.ElementAt(i * 12));
        }

        game.WinDay();
        tour.Visit(eMenuPages.MISSION_COMPLETE, "smugglers", 3.5f);
        game.Tap("Body/Continue Button");
        // Gives the page that follows the results time to appear, as the picture below is taken
        // without waiting for a named page.
        game.Run(1.5f);
        tour.Photograph();
    }

    private static void Courtroom(Tour tour, GameDriver game)
    {
        var court = game.Page<CourtroomMenu>();
        // A wipe that is still active has to end before the next one is asked for.
        game.RunUntil(() => !game.Menus.isPageActive(eMenuPages.WIPE));
        Wipe.GoTo(eWipeDestination.COURTROOM);
        tour.Visit(eMenuPages.COURTROOM_MENU, settleSeconds: 1.5f);
        // The card is tapped only once the room waits for a tap; the verdict picture depends on
        // that tap.
        game.RunUntil(() => court.m_eRoomState == eCourtRoomState.WAIT_TAP);
        game.TapAt(game.PositionOf(game.Find("CourtMinigame/CardSection/Cards/CardPosition1/card")));
        tour.Visit(eMenuPages.COURTROOM_MENU, "verdict", 1);
    }
}
